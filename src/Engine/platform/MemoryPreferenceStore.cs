namespace Volleyball.Engine.Platform;

/// <summary>A preference store that lives only in memory (headless runs and tests).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>How many flushes were asked for.</summary>
    public int flushCount { get; private set; }

    /// <summary>When set, flushes fail (to test callers' failure paths).</summary>
    public bool failFlush { get; set; }

    public string GetString(string key) => values.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public bool Flush()
    {
        flushCount++;
        return !failFlush;
    }

    public IReadOnlyDictionary<string, string> snapshot => values;
}
