/*
 * Arranges a 16-bar, 64-beat loop, about 37 seconds at 104 bpm, in four-bar sections: an opening
 * without melody, tuneA then tuneB on steel pan, and tuneA again on marimba. Build spreads the
 * chord tables with Harmony, parses the tunes with Phrase and returns the parts in a Song.
 */
namespace Volleyball.Game.Art.Sound;

/// <summary>The menu's tune: bright and relaxed, F major over F–C–Dm–B♭, steel pan over marimba, plucked bass and hand drums.</summary>
internal static class MenuTheme
{
    public const float bpm = 104f;
    const int bars = 16;

    /// <summary>
    /// The tables are read in step, one entry a bar, so entry n must be the same chord in each.
    /// </summary>
    static readonly string[] roots = ["F2", "C2", "D2", "Bb1"];
    static readonly string[] pads = ["A3.C4.F4", "G3.C4.E4", "A3.D4.F4", "Bb3.D4.F4"];
    static readonly string[] broken = ["F4.A4.C5.F5", "E4.G4.C5.E5", "D4.F4.A4.D5", "D4.F4.Bb4.D5"];

    /// <summary>
    /// Both tunes fill exactly 16 beats, the distance between their starts at 16, 32 and 48; a
    /// longer one would run into the next.
    /// </summary>
    const string tuneA = "A5:1 C6:0.5 A5:0.5 G5:0.5 F5:1.5 G5:1 E5:0.5 G5:0.5 C6:2 F5:0.5 E5:0.5 D5:1 A5:1 F5:1 D5:1 F5:0.5 G5:0.5 F5:2";
    const string tuneB = "C6:0.5 A5:0.5 F5:0.5 A5:0.5 C6:1 D6:0.5 C6:0.5 E6:1.5 D6:0.5 C6:1 G5:1 A5:1 D6:0.5 C6:0.5 A5:1 F5:1 G5:1 F5:0.5 D5:0.5 F5:1 r:1";

    static readonly Harmony.Stroke[] bassFigure =
    [
        new(0f, 0.75f, 0, 0.9f), new(1.5f, 0.4f, 0, 0.55f), new(2f, 0.75f, 7, 0.8f), new(3f, 0.4f, 12, 0.65f), new(3.5f, 0.4f, 7, 0.55f),
    ];

    public static Song Build()
    {
        var all = Harmony.Repeat(bars / 4, roots);
        // Three repeats cover 12 bars, so the arpeggio stops at beat 48 as the marimba takes the
        // tune. The order reaches index 3, so a three-note chord would wrap to its first tone
        // there.
        var arps = Harmony.Arpeggio(Harmony.Repeat(3, broken), [0, 1, 2, 3, 2, 1, 2, 1], 0.5f, 0.55f);
        var melody = Phrase.Melody(tuneA, 16f, 0.75f).Concat(Phrase.Melody(tuneB, 32f, 0.78f));
        // Congas and clap sit out the opening: they start at beat 16 and last bars - 4 = 12 bars,
        // ending with the loop. Moving their start means changing that bar count too.
        var parts = new List<Part>
        {
            new(new PluckBass(), Harmony.OverRoots(all, bassFigure), -3f, 0f, 0.05f),
            new(new Pad(), Phrase.Chords(string.Join(' ', Harmony.Repeat(bars / 4, pads)), 4f, 0f, 0.5f), -13f, 0f, 0.5f),
            new(Mallet.marimba, arps, -9f, -0.35f, 0.25f),
            new(Mallet.steelPan, melody.ToList(), -5f, 0.2f, 0.3f, 0.25f),
            // The last four bars hand the tune to the marimba alone, a breath before the loop comes round.
            new(Mallet.marimba, Phrase.Melody(tuneA, 48f, 0.7f), -6f, -0.1f, 0.3f, 0.2f),
            new(Drums.shaker, Phrase.Cycle(Phrase.Grid("xoxo xoxo xoxo xoxo", 70, bars, velocity: 0.6f, soft: 0.45f), 4), -17f, 0.45f, 0.1f),
            new(Drums.conga, Phrase.Grid("..x. ..x. ..x. .x.x", Pitch.Of("E4"), bars - 4, velocity: 0.55f, soft: 0.6f, startBeat: 16f), -13f, 0.3f, 0.15f),
            new(Drums.conga, Phrase.Grid("x... .... x.x. ....", Pitch.Of("A3"), bars - 4, velocity: 0.6f, startBeat: 16f), -12f, -0.25f, 0.15f),
            new(Drums.clap, Phrase.Grid(".... x... .... x...", 1, bars - 4, velocity: 0.5f, startBeat: 16f), -17f, 0.1f, 0.4f),
            new(Drums.kick, Phrase.Grid("x... .... x... ....", 1, bars, velocity: 0.7f), -10f, 0f, 0f),
        };
        return new Song(bpm, bars, parts) { echoBeats = 0.75f, echoFeedback = 0.3f };
    }
}
