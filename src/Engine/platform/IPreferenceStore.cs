namespace Volleyball.Engine.Platform;

/// <summary>A key-value store of text values that survives restarts once flushed.</summary>
public interface IPreferenceStore
{
    /// <summary>The value of <paramref name="key"/>, or the empty text when it is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes every value to persistent storage; false (and the previous stored state kept whole) when that failed.</summary>
    bool Flush();
}
