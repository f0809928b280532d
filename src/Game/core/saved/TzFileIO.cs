using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>File storage under a root folder; this base stores nothing and reads nothing.</summary>
public class TzFileIO
{
    static TzFileIO? instance_;

    /// <summary>The game's file storage, made on first use as files under the private files directory.</summary>
    public static TzFileIO instance
    {
        get => instance_ ??= new TzFileIOEngine();
        internal set => instance_ = value;
    }

    public virtual void Write(string path, string text)
    {
    }

    public virtual void Write(string path, byte[] bytes)
    {
    }

    public virtual string? ReadText(string path)
    {
        Log.Info("Read Text Path: " + path);
        return null;
    }

    public virtual byte[]? Read(string path)
    {
        Log.Info("Read From Path: " + path);
        return null;
    }

    public virtual bool FileExists(string path) => false;

    public virtual DateTime LastWriteTimeUTC(string path) => WallClock.utcNow;

    public virtual Stream? FileReadStream(string path)
    {
        Log.Info("Read Stream From Path: " + path);
        var bytes = Read(path);
        return bytes == null ? null : new MemoryStream(bytes, writable: false);
    }
}
