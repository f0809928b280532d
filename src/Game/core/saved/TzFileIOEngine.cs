using System.Text;

namespace Volleyball.Game.Core;

/// <summary>File storage over real files under the private files directory; I/O errors reach the caller.</summary>
public class TzFileIOEngine : TzFileIO
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public override void Write(string path, string text) => Write(path, utf8.GetBytes(text));

    public override void Write(string path, byte[] bytes) => TzFileWrite.Replace(FullPath(path), bytes);

    public override string? ReadText(string path) => File.ReadAllText(FullPath(path), utf8);

    public override byte[]? Read(string path) => File.ReadAllBytes(FullPath(path));

    public override bool FileExists(string path) => File.Exists(FullPath(path));

    public override DateTime LastWriteTimeUTC(string path) => File.GetLastWriteTimeUtc(FullPath(path));

    public override Stream? FileReadStream(string path) => new FileStream(FullPath(path), FileMode.Open, FileAccess.Read, FileShare.Read);

    // The root is asked for on every call, so a host that moves the data folder is followed at once.
    static string FullPath(string path) => AppPaths.dataDir + "/" + path;
}
