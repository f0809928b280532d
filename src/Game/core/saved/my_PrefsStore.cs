using System.Diagnostics.CodeAnalysis;
using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>Encodes saved records as Base64 text of their binary object stream and keeps them in the preference store.</summary>
public static class my_PrefsStore
{
    /// <summary>What a read of a key found.</summary>
    public enum ReadResult
    {
        /// <summary>The key holds no text.</summary>
        Absent,
        Decoded,
        /// <summary>The key holds text that is not a stored record of the type asked for.</summary>
        Undecodable,
    }

    /// <summary>Longest stored text accepted, in characters (Base64 of the longest stream the reader takes).</summary>
    const int MaxTextLength = (NrbfRecordReader.MaxStreamBytes + 2) / 3 * 4;

    /// <summary>Stores <paramref name="data"/> under <paramref name="key"/> and flushes the store, or leaves the flush to an open <see cref="SaveBatch"/>.</summary>
    /// <returns>False, with the reason logged, when the record could not be encoded (the key's text is left as it was) or the flush failed.</returns>
    public static bool SetObj<T>(string key, T data) where T : class
    {
        var text = Encode(data);
        if (text == null)
            return false;
        Preferences.SetString(key, text);
        if (SaveBatch.isOpen)
        {
            SaveBatch.Defer();
            return true;
        }
        if (!Preferences.Flush())
        {
            Log.Error("Saving " + key + ": the preference store could not be written");
            return false;
        }
        return true;
    }

    /// <summary>The record stored under <paramref name="key"/>, or <paramref name="defaultOut"/> when there is none that decodes.</summary>
    public static T? GetObj<T>(string key, T? defaultOut) where T : class =>
        TryGetObj<T>(key, out var data) == ReadResult.Decoded ? data : defaultOut;

    public static ReadResult TryGetObj<T>(string key, out T? data) where T : class
    {
        data = null;
        var text = Preferences.GetString(key);
        if (string.IsNullOrEmpty(text))
            return ReadResult.Absent;
        return TryDecode(text, out data) ? ReadResult.Decoded : ReadResult.Undecodable;
    }

    /// <summary>The stored text of a record, or null (logged) when it cannot be encoded.</summary>
    public static string? Encode(object data)
    {
        try
        {
            return Convert.ToBase64String(NrbfRecordWriter.Write(data));
        }
        catch (Exception e)
        {
            Log.Error("Cannot encode a " + data.GetType() + ": " + e.Message);
            return null;
        }
    }

    public static bool TryDecode<T>(string text, [NotNullWhen(true)] out T? data) where T : class
    {
        data = null;
        if (text.Length > MaxTextLength)
            return false;
        var bytes = new byte[text.Length / 4 * 3 + 3];
        return Convert.TryFromBase64String(text, bytes, out var length)
            && NrbfRecordReader.TryRead(bytes.AsSpan(0, length).ToArray(), out data);
    }
}
