namespace Volleyball.Game.Art.Sound;

/// <summary>Parts that follow a chord progression: a bass figure over each bar's root, broken chords, off-beat stabs.</summary>
internal static class Harmony
{
    /// <summary>One stroke of a figure: when in the bar, how long, how far above the root (semitones), how hard.</summary>
    public readonly record struct Stroke(float beat, float beats, int interval, float velocity);

    /// <summary>The figure played over each root in turn, one bar each, from <paramref name="startBar"/>.</summary>
    public static List<Note> OverRoots(IReadOnlyList<string> roots, IReadOnlyList<Stroke> figure, int startBar = 0, float beatsPerBar = 4f)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < roots.Count; bar++)
        {
            var root = Pitch.Of(roots[bar]);
            var at = (startBar + bar) * beatsPerBar;
            foreach (var s in figure)
                notes.Add(new Note(at + s.beat, s.beats, root + s.interval, s.velocity));
        }
        return notes;
    }

    /// <summary>
    /// Broken chords, one chord a bar: each step plays the chord tone at that index of <paramref name="order"/>,
    /// lasting <paramref name="stepBeats"/>; the first step of each beat is a little stronger.
    /// </summary>
    public static List<Note> Arpeggio(IReadOnlyList<string> chords, int[] order, float stepBeats, float velocity, int startBar = 0,
        float beatsPerBar = 4f)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < chords.Count; bar++)
        {
            var tones = Tones(chords[bar]);
            for (var i = 0; i < order.Length; i++)
            {
                var beat = i * stepBeats;
                var accent = MathF.Abs(beat - MathF.Round(beat)) < 1e-3f ? 1f : 0.75f;
                notes.Add(new Note((startBar + bar) * beatsPerBar + beat, stepBeats * 1.5f, tones[order[i] % tones.Length], velocity * accent));
            }
        }
        return notes;
    }

    /// <summary>Every tone of each bar's chord struck together at each of <paramref name="beats"/> in the bar.</summary>
    public static List<Note> Stabs(IReadOnlyList<string> chords, float[] beats, float length, float velocity, int startBar = 0,
        float beatsPerBar = 4f)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < chords.Count; bar++)
            foreach (var b in beats)
                foreach (var tone in Tones(chords[bar]))
                    notes.Add(new Note((startBar + bar) * beatsPerBar + b, length, tone, velocity));
        return notes;
    }

    /// <summary>A list repeated: the progression of one phrase over several.</summary>
    public static List<string> Repeat(int times, params string[] items) =>
        Enumerable.Range(0, times).SelectMany(_ => items).ToList();

    static int[] Tones(string chord) => chord.Split('.').Select(Pitch.Of).ToArray();
}
