/*
 * Writes each jingle as note text, gathers the parsed parts into a Song and renders it once to a
 * stereo clip. Each public method picks its own tempo and parts, then passes the Song to Render
 * with the seconds of tail to leave. Parts line up only through their beat numbers, so changing a
 * tune's length means moving the chords and hits that land on its last note.
 */
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>Short tunes played once, all in C major: victory, defeat, the reward fanfare, the level-up and the star chimes.</summary>
internal static class Jingles
{
    const float peak = 0.8f;

    public static AudioClip Victory(string name)
    {
        const float bpm = 140f;
        var tune = Phrase.Melody("C6:0.5 E6:0.5 G6:0.5 E6:0.5 G6:1 C7:1 A6:0.5 G6:0.5 F6:1 D6:0.5 E6:0.5 F6:0.5 D6:0.5 C7:3", 0f, 0.85f);
        var chords = Phrase.Chords("E4.G4.C5 E4.G4.C5 F4.A4.C5 D4.G4.B4 E4.G4.C5", 2f, 0f, 0.55f);
        var bass = Phrase.Melody("C3:1 G2:1 C3:1 G2:1 F2:1 C3:1 G2:1 D3:1 C2:3", 0f, 0.85f);
        // Beat 8 is the goal: the tune reaches its long C7 there, the bass its C2, the last chord
        // starts, the two-bar grids end, and the extra kick and chime chord strike. For shaker,
        // clap and kick the pitch is only a noise seed; the conga's is a real note.
        var parts = new List<Part>
        {
            new(Mallet.steelPan, tune, -3f, 0.15f, 0.3f, 0.2f),
            new(new Brass(), Phrase.Shift(tune, 0f, -12).ToList(), -15f, -0.15f, 0.3f),
            new(new Pad(0.05f, 0.8f), chords, -12f, 0f, 0.4f),
            new(new PluckBass(), bass, -4f, 0f, 0.05f),
            new(Drums.shaker, Phrase.Cycle(Phrase.Grid("xoxo xoxo xoxo xoxo", 70, 2, velocity: 0.6f), 4), -17f, 0.4f, 0.1f),
            new(Drums.clap, Phrase.Grid(".... x... .... x...", 1, 2, velocity: 0.6f), -15f, 0.1f, 0.4f),
            new(Drums.conga, Phrase.Grid("..x. .x.. ..x. .xx.", Pitch.Of("E4"), 2, velocity: 0.55f), -13f, 0.3f, 0.15f),
            new(Drums.kick, Phrase.Grid("x... x... x... x...", 1, 2, velocity: 0.8f).Append(new Note(8f, 1f, 1, 0.9f)).ToList(), -8f),
            new(Mallet.chime, Phrase.Chords("C7.E7.G7", 1f, 8f, 0.35f), -16f, 0f, 0.5f),
        };
        return Render(name, new Song(bpm, 1, parts, 11), 2f);
    }

    public static AudioClip Defeat(string name)
    {
        const float bpm = 100f;
        // The pad's three lines sound together as F, G and A minor. They are written as melodies
        // because Phrase.Chords is given a single length, and here the last chord is held for 2
        // beats after two of 1.
        var parts = new List<Part>
        {
            new(Mallet.marimba, Phrase.Melody("C5:0.5 A4:0.5 B4:0.5 G4:0.5 A4:2", 0f, 0.7f), -3f, 0.1f, 0.35f, 0.2f),
            new(new Pad(0.08f, 0.9f, 3f), Phrase.Melody("F3:1 G3:1 A3:2", 0f, 0.5f, 1f)
                .Concat(Phrase.Melody("A3:1 B3:1 C4:2", 0f, 0.5f, 1f)).Concat(Phrase.Melody("C4:1 D4:1 E4:2", 0f, 0.5f, 1f)).ToList(), -9f, 0f, 0.5f),
            new(new PluckBass(), Phrase.Melody("F2:1 G2:1 A1:2", 0f, 0.75f), -5f),
        };
        return Render(name, new Song(bpm, 1, parts) { echoFeedback = 0.2f }, 1.4f);
    }

    public static AudioClip Fanfare(string name)
    {
        const float bpm = 150f;
        var triplet = 1f / 3f;
        // Each triplet is written as 0.33333, so three of them reach beat 0.99999 and the held G5
        // seems to start exactly with the chord, chime and kick placed at beat 1.
        var tune = Phrase.Melody($"G4:{T(triplet)} C5:{T(triplet)} E5:{T(triplet)} G5:2", 0f, 0.9f, 1f);
        var parts = new List<Part>
        {
            new(new Brass(), tune, -2f, 0f, 0.3f),
            new(new Brass(), Phrase.Chords("C4.E4.G4", 2f, 1f, 0.7f), -9f, 0f, 0.3f),
            new(Mallet.chime, Phrase.Melody("C7:0.25 E7:0.25 G7:1", 1f, 0.4f), -16f, 0.3f, 0.5f, 0.3f),
            new(Drums.kick, [new Note(1f, 1f, 1, 0.9f)], -8f),
        };
        return Render(name, new Song(bpm, 1, parts, 3) { echoFeedback = 0.2f }, 1.2f);
    }

    public static AudioClip LevelUp(string name)
    {
        const float bpm = 150f;
        // Six quarter-beat notes put C7 at beat 1.5, where the brass and pad chords begin.
        var run = Phrase.Melody("C5:0.25 E5:0.25 G5:0.25 C6:0.25 E6:0.25 G6:0.25 C7:2", 0f, 0.75f, 1f);
        var parts = new List<Part>
        {
            new(Mallet.chime, run, -5f, 0.1f, 0.4f, 0.25f),
            new(Mallet.steelPan, Phrase.Shift(run, 0f, -12).ToList(), -8f, -0.2f, 0.3f),
            new(new Brass(), Phrase.Chords("E4.G4.C5", 2f, 1.5f, 0.75f), -8f, 0f, 0.35f),
            new(new Pad(0.1f, 1f), Phrase.Chords("C3.G3.E4", 2.5f, 1.5f, 0.6f), -12f, 0f, 0.5f),
        };
        return Render(name, new Song(bpm, 1, parts) { echoFeedback = 0.25f }, 1.4f);
    }

    /// <summary>A rising three-note chime; each further star climbs higher, the third with a sparkle on top.</summary>
    public static AudioClip Star(string name, int stars)
    {
        const float bpm = 120f;
        string[] runs = ["C6:0.12 E6:0.12 G6:1.2", "E6:0.12 G6:0.12 C7:1.4", "G6:0.12 C7:0.12 E7:1.6"];
        // Zero or fewer stars gets the first run, more than three the third.
        var run = Phrase.Melody(runs[Math.Clamp(stars, 1, 3) - 1], 0f, 0.7f, 1f);
        var parts = new List<Part>
        {
            new(Mallet.chime, run, -3f, 0f, 0.35f, 0.25f),
            new(Mallet.marimba, Phrase.Shift(run, 0f, -12).ToList(), -12f, 0f, 0.2f),
        };
        // The count is not clamped here, so 4 also gets the sparkle. It enters at beat 0.3, just
        // after the run's last note at 0.24.
        if (stars >= 3)
            parts.Add(new(Mallet.chime, Phrase.Melody("C8:0.1 G7:0.1 E8:0.1 C8:1", 0.3f, 0.3f), -14f, 0.4f, 0.5f, 0.4f));
        return Render(name, new Song(bpm, 1, parts, 2) { echoBeats = 0.5f, echoFeedback = 0.25f }, 1f);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point that the note text uses; a system set to
    /// German would otherwise write 0,33333.
    /// </summary>
    static string T(float beats) => beats.ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture);

    static AudioClip Render(string name, Song song, float tailSeconds)
    {
        var (left, right) = song.RenderOnce(tailSeconds);
        return Finish.OneShotStereo(name, left, right, peak);
    }
}
