using System.Globalization;

namespace Volleyball.Game.Art.Sound;

/// <summary>Writes parts as text: melodies as "A5:1 C6:0.5 r:0.5", drum bars as a grid of steps, chords as stacks of names.</summary>
internal static class Phrase
{
    /// <summary>
    /// Notes one after another from <paramref name="startBeat"/>: each token is name:beats, a rest is r:beats, a name may
    /// carry a velocity as name:beats:velocity. <paramref name="legato"/> is the part of each length actually held.
    /// </summary>
    public static List<Note> Melody(string text, float startBeat = 0f, float velocity = 0.8f, float legato = 0.9f)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length is < 2 or > 3)
                throw new FormatException($"'{token}' is not name:beats.");
            var beats = Number(parts[1], token);
            if (parts[0] != "r")
            {
                var v = parts.Length == 3 ? Number(parts[2], token) : velocity;
                notes.Add(new Note(beat, beats * legato, Pitch.Of(parts[0]), v));
            }
            beat += beats;
        }
        return notes;
    }

    /// <summary>
    /// A step grid, repeated <paramref name="bars"/> times: x is a hit, o a soft one, . a rest. Each character lasts
    /// <paramref name="stepBeats"/>; a grid of one bar of sixteenths has sixteen characters.
    /// </summary>
    public static List<Note> Grid(string grid, int pitch, int bars, float beatsPerBar = 4f, float stepBeats = 0.25f,
        float velocity = 0.8f, float soft = 0.4f, float startBeat = 0f)
    {
        var steps = grid.Replace(" ", "", StringComparison.Ordinal);
        var notes = new List<Note>();
        for (var bar = 0; bar < bars; bar++)
            for (var i = 0; i < steps.Length; i++)
            {
                var v = steps[i] switch { 'x' => velocity, 'o' => velocity * soft, _ => 0f };
                if (v > 0f)
                    notes.Add(new Note(startBeat + bar * beatsPerBar + i * stepBeats, stepBeats, pitch, v));
            }
        return notes;
    }

    /// <summary>Chords held for <paramref name="beats"/> each, one after another: "A3.C4.F4 G3.C4.E4".</summary>
    public static List<Note> Chords(string text, float beats, float startBeat = 0f, float velocity = 0.6f, float legato = 1f)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        foreach (var chord in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (chord != "r")
                foreach (var name in chord.Split('.'))
                    notes.Add(new Note(beat, beats * legato, Pitch.Of(name), velocity));
            beat += beats;
        }
        return notes;
    }

    /// <summary>The notes with their pitches stepping through <paramref name="variants"/> neighbours in turn (a shaker's grains).</summary>
    public static List<Note> Cycle(IEnumerable<Note> notes, int variants) =>
        notes.Select((n, i) => n with { pitch = n.pitch + i % variants }).ToList();

    /// <summary>Copies of <paramref name="notes"/> shifted later by <paramref name="beats"/> and in pitch by <paramref name="semitones"/>.</summary>
    public static IEnumerable<Note> Shift(IEnumerable<Note> notes, float beats, int semitones = 0) =>
        notes.Select(n => n with { beat = n.beat + beats, pitch = n.pitch + semitones });

    static float Number(string text, string token) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f
            ? v
            : throw new FormatException($"'{token}' has a bad number.");
}
