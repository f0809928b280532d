/*
 * Arranges a 20-bar, 80-beat loop, about 38 seconds at 126 bpm: 16 bars of groove, then a 4-bar
 * break. Build parses the note text, has Harmony spread the figures over the chords, and returns
 * the parts in a Song. Chord tables, melodies and start beats are tied together by position alone,
 * so a change of length in one must be carried through the rest.
 */
namespace Volleyball.Game.Art.Sound;

/// <summary>The match's tune: energetic, G major over G–D–Em–C, a syncopated steel-pan riff, octave bass and a four-on-the-floor kick.</summary>
internal static class MatchTheme
{
    public const float bpm = 126f;
    const int bars = 20;

    /// <summary>
    /// Entry n of the four chord tables is the same chord (G, D, E minor, C), so a new chord must
    /// go into each table. No pad voice moves more than a whole tone between bars, even from the
    /// last chord back to the first.
    /// </summary>
    static readonly string[] roots = ["G2", "D2", "E2", "C2"];
    static readonly string[] pads = ["G3.B3.D4", "F#3.A3.D4", "G3.B3.E4", "G3.C4.E4"];
    static readonly string[] stabs = ["B4.D5.G5", "A4.D5.F#5", "B4.E5.G5", "C5.E5.G5"];
    static readonly string[] broken = ["G4.B4.D5.G5", "F#4.A4.D5.F#5", "E4.G4.B4.E5", "E4.G4.C5.E5"];

    const string riff = "B5:0.5 D6:0.5 r:0.5 B5:0.5 G5:0.5 A5:0.5 B5:1 A5:0.5 F#5:0.5 r:0.5 A5:0.5 D6:1 A5:1 " +
        "G5:0.5 B5:0.5 r:0.5 G5:0.5 E5:0.5 F#5:0.5 G5:1 E5:0.5 G5:0.5 r:0.5 C6:0.5 B5:1 A5:1";
    /// <summary>
    /// Matches riff up to its last two beats, where D6 and a rest leave a gap before tune enters at
    /// beat 32.
    /// </summary>
    const string riffEnd = "B5:0.5 D6:0.5 r:0.5 B5:0.5 G5:0.5 A5:0.5 B5:1 A5:0.5 F#5:0.5 r:0.5 A5:0.5 D6:1 A5:1 " +
        "G5:0.5 B5:0.5 r:0.5 G5:0.5 E5:0.5 F#5:0.5 G5:1 E5:0.5 G5:0.5 r:0.5 C6:0.5 D6:1 r:1";
    const string tune = "D6:1.5 B5:0.5 D6:1 E6:1 F#6:1.5 E6:0.5 D6:2 E6:1 D6:0.5 B5:0.5 G5:1 B5:1 C6:1 B5:0.5 A5:0.5 G5:1 A5:1";
    const string tuneEnd = "D6:1.5 B5:0.5 D6:1 E6:1 F#6:1.5 E6:0.5 D6:2 E6:1 D6:0.5 B5:0.5 G5:1 B5:1 C6:1 E6:1 D6:2";

    static readonly Harmony.Stroke[] octaves =
    [
        new(0f, 0.45f, 0, 0.9f), new(0.5f, 0.4f, 12, 0.55f), new(1f, 0.45f, 0, 0.8f), new(1.5f, 0.4f, 12, 0.55f),
        new(2f, 0.45f, 0, 0.85f), new(2.5f, 0.4f, 12, 0.55f), new(3f, 0.45f, 7, 0.8f), new(3.5f, 0.4f, 12, 0.6f),
    ];

    static readonly Harmony.Stroke[] held = [new(0f, 1.8f, 0, 0.85f), new(2f, 1.8f, 7, 0.7f)];

    public static Song Build()
    {
        // Keep both bars and groove multiples of 4: the tables repeat bars / 4 and groove / 4
        // times, and integer division would drop a remainder.
        const int groove = 16, breakBars = bars - groove;
        // The four strings are 16 beats each, so the melody ends at beat 64, where the break
        // begins.
        var melody = Phrase.Melody(riff, 0f, 0.8f, 0.8f)
            .Concat(Phrase.Melody(riffEnd, 16f, 0.8f, 0.8f))
            .Concat(Phrase.Melody(tune, 32f, 0.85f))
            .Concat(Phrase.Melody(tuneEnd, 48f, 0.85f));
        // The break drops the kick and the pan for three bars; a roll of claps brings the groove back round.
        var roll = Enumerable.Range(0, 8).Select(i => new Note(76f + i * 0.5f, 0.5f, 1, 0.35f + 0.08f * i));
        // Harmony takes its start in bars (groove), Grid in beats (groove * 4f = 64). The pan
        // rests for the whole break; the kick returns at beats 78 and 79, under the second half of
        // the clap roll, which climbs from velocity 0.35 at beat 76 to 0.91 at 79.5.
        var parts = new List<Part>
        {
            new(new PluckBass(), Harmony.OverRoots(Harmony.Repeat(groove / 4, roots), octaves), -3f, 0f, 0.05f),
            new(new PluckBass(), Harmony.OverRoots(Harmony.Repeat(1, roots), held, groove), -3f, 0f, 0.1f),
            new(new Pad(0.2f, 0.6f), Phrase.Chords(string.Join(' ', Harmony.Repeat(bars / 4, pads)), 4f, 0f, 0.45f), -16f, 0f, 0.5f),
            new(Mallet.marimba, Harmony.Stabs(Harmony.Repeat(groove / 4, stabs), [0.5f, 1.5f, 2.5f, 3.5f], 0.25f, 0.5f), -13f, -0.4f, 0.2f),
            new(Mallet.marimba, Harmony.Arpeggio(Harmony.Repeat(1, broken), [0, 1, 2, 3, 2, 1, 2, 3], 0.5f, 0.6f, groove), -8f, -0.3f, 0.3f, 0.3f),
            new(Mallet.steelPan, melody.ToList(), -5f, 0.2f, 0.25f, 0.2f),
            new(Drums.kick, Phrase.Grid("x... x... x... x...", 1, groove, velocity: 0.85f)
                .Concat(Phrase.Grid("x... x...", 1, 1, startBeat: 78f, velocity: 0.85f, beatsPerBar: 2f)).ToList(), -6f, 0f, 0f),
            new(Drums.clap, Phrase.Grid(".... x... .... x...", 1, groove, velocity: 0.7f).Concat(roll).ToList(), -13f, 0.1f, 0.35f),
            new(Drums.shaker, Phrase.Cycle(Phrase.Grid("xoxo xoxo xoxo xoxo", 70, bars, velocity: 0.7f, soft: 0.45f), 4), -16f, 0.45f, 0.1f),
            new(Drums.conga, Phrase.Grid("...x ..x. ...x ..x.", Pitch.Of("E4"), bars, velocity: 0.55f), -13f, 0.3f, 0.15f),
            new(Drums.conga, Phrase.Grid("x... .... x.x. ....", Pitch.Of("A3"), breakBars, velocity: 0.6f, startBeat: groove * 4f), -11f, -0.25f, 0.15f),
        };
        return new Song(bpm, bars, parts) { echoBeats = 0.75f, echoFeedback = 0.25f, roomSize = 0.78f };
    }
}
