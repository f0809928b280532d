/*
 * Resolves relative paths against the data directory on each call, writes text as UTF-8 without a
 * byte order mark through TzFileWrite.Replace, and lets I/O exceptions reach the caller.
 */
using System.Text;
using Volleyball.Game.Core;

namespace TzEngineUtilWP;

/// <summary>Static file operations over the persistent data directory, kept for another platform; nothing calls them.</summary>
public static class TzFileIOWP
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void Write(string path, string text) => Write(path, utf8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => TzFileWrite.Replace(FullPath(path), bytes);

    public static string ReadText(string path) => File.ReadAllText(FullPath(path), utf8);

    public static byte[] Read(string path) => File.ReadAllBytes(FullPath(path));

    public static bool FileExists(string path) => File.Exists(FullPath(path));

    /// <summary>
    /// A missing file gives the platform's fixed early date here, whereas the two reads throw.
    /// </summary>
    public static DateTime LastWriteTimeUTC(string path) => File.GetLastWriteTimeUtc(FullPath(path));

    static string FullPath(string path) => AppPaths.dataDir + "/" + path;
}
