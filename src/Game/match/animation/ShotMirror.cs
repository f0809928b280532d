namespace Volleyball.Game.Match;

/// <summary>The mirrored form of a shot that reaches to one side (the dive): its phases' triggers and its reach, left for right.</summary>
public static class ShotMirror
{
    /// <summary>The mirrored phase's trigger is the phase's own with this ending.</summary>
    public const string suffix = "Mirrored";

    /// <summary>A shot whose ball lies farther than this to the side at the contact can be played to either side (metres).</summary>
    public const float sideReach = 0.05f;

    static readonly Dictionary<string, string> names = new(StringComparer.Ordinal);

    /// <summary>The trigger of the mirrored phase; the name is made once, so asking again allocates nothing.</summary>
    public static string Trigger(string trigger)
    {
        lock (names)
        {
            if (!names.TryGetValue(trigger, out var mirrored))
                names[trigger] = mirrored = trigger + suffix;
            return mirrored;
        }
    }
}
