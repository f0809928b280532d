namespace Volleyball.Engine;

/// <summary>Keeps every error the log receives that nobody declared expected, so a test can fail on it while the game
/// itself logs and goes on.</summary>
/// <remarks>Sees errors whichever sink is set. Off until a test process turns it on; threads that make art or read files
/// in the background log here too.</remarks>
public static class ErrorWatch
{
    static readonly object gate = new();
    static readonly List<string> seen = [];
    static readonly List<(string part, bool met)> expected = [];

    /// <summary>Whether errors are kept; a test process turns it on once, before its first test.</summary>
    public static bool listening { get; set; }

    /// <summary>Declares that the current test provokes errors containing <paramref name="part"/>: they are not faults,
    /// and at least one must come.</summary>
    public static void Expect(string part)
    {
        ArgumentException.ThrowIfNullOrEmpty(part);
        lock (gate)
            expected.Add((part, false));
    }

    /// <summary>Keeps an error that was logged: <see cref="Log.Error"/> calls it, and so may a test's bridge from another
    /// logger (a web host's, say).</summary>
    public static void Saw(string text)
    {
        if (!listening)
            return;
        lock (gate)
            seen.Add(text);
    }

    /// <summary>What went wrong since the last call: each error no declaration covers, and each declared error that
    /// never came. Forgets the errors and the declarations.</summary>
    public static List<string> Take()
    {
        lock (gate)
        {
            var faults = new List<string>();
            foreach (var text in seen)
            {
                var covered = false;
                for (var i = 0; i < expected.Count; i++)
                    if (text.Contains(expected[i].part, StringComparison.Ordinal))
                        (expected[i], covered) = ((expected[i].part, true), true);
                if (!covered)
                    faults.Add("error logged: " + text);
            }
            foreach (var (part, met) in expected)
                if (!met)
                    faults.Add($"no error containing \"{part}\" was logged, though one was expected");
            seen.Clear();
            expected.Clear();
            return faults;
        }
    }

    /// <summary>Throws when <see cref="Take"/> finds anything wrong, listing it: the end of each test calls this.</summary>
    public static void Check()
    {
        if (Take() is { Count: > 0 } faults)
            throw new UnexpectedErrorsException(string.Join(Environment.NewLine, faults));
    }
}
