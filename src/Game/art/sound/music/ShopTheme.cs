/*
 * Builds a 12-bar song from text patterns and a four-chord cycle, leaving the rendering to the
 * caller. The chord tables run in step, one entry a bar, so a changed chord must be changed in
 * roots, pads and broken alike. Percussion runs from the first bar, while the melody waits four
 * bars.
 */
namespace Volleyball.Game.Art.Sound;

/// <summary>The shop and career tune: calm, D major over D–Bm–G–A, a soft pad and marimba with an echoing steel-pan line.</summary>
internal static class ShopTheme
{
    public const float bpm = 84f;
    /// <summary>
    /// Keep this a multiple of 4: the chords repeat bars / 4 times, and integer division would
    /// leave any extra bars without them.
    /// </summary>
    const int bars = 12;

    static readonly string[] roots = ["D2", "B1", "G1", "A1"];
    static readonly string[] pads = ["F#3.A3.D4", "F#3.B3.D4", "G3.B3.D4", "E3.A3.C#4"];
    static readonly string[] broken = ["D4.F#4.A4.D5", "B3.D4.F#4.B4", "G3.B3.D4.G4", "A3.C#4.E4.A4"];

    /// <summary>
    /// Each tune adds up to 16 beats, or four bars; another length would leave a gap or an overlap
    /// where the next begins.
    /// </summary>
    const string tuneA = "F#5:1.5 E5:0.5 D5:1 A4:1 B4:1.5 C#5:0.5 D5:1 F#5:1 G5:1.5 F#5:0.5 E5:1 D5:1 E5:2 C#5:1 A4:1";
    const string tuneB = "A5:1.5 F#5:0.5 A5:1 D6:1 C#6:1 B5:1 F#5:2 G5:1 B5:1 D6:1 B5:1 A5:1.5 G5:0.5 E5:1 C#5:1";

    static readonly Harmony.Stroke[] bassFigure = [new(0f, 1.8f, 0, 0.8f), new(2f, 0.9f, 7, 0.55f), new(3f, 0.9f, 12, 0.5f)];

    public static Song Build()
    {
        var all = Harmony.Repeat(bars / 4, roots);
        // Tune A fills beats 16 to 32 and tune B beats 32 to 48, which is the end of the 12 bars.
        var melody = Phrase.Melody(tuneA, 16f, 0.55f).Concat(Phrase.Melody(tuneB, 32f, 0.6f));
        var parts = new List<Part>
        {
            new(new PluckBass(), Harmony.OverRoots(all, bassFigure), -5f, 0f, 0.1f),
            new(new Pad(0.6f, 1.2f, 3f), Phrase.Chords(string.Join(' ', Harmony.Repeat(bars / 4, pads)), 4f, 0f, 0.6f), -9f, 0f, 0.6f),
            new(Mallet.marimba, Harmony.Arpeggio(all.Select((_, i) => broken[i % 4]).ToList(), [0, 1, 2, 3, 2, 1, 2, 1], 0.5f, 0.45f),
                -11f, -0.35f, 0.35f),
            new(Mallet.steelPan, melody.ToList(), -7f, 0.25f, 0.4f, 0.35f),
            new(Drums.shaker, Phrase.Cycle(Phrase.Grid("x.o. x.o. x.o. x.o.", 70, bars, velocity: 0.45f, soft: 0.5f), 4), -19f, 0.45f, 0.2f),
            new(Drums.conga, Phrase.Grid("x... ..x. .... ....", Pitch.Of("A3"), bars, velocity: 0.5f), -15f, -0.2f, 0.25f),
            new(Drums.conga, Phrase.Grid(".... .... ..x. .x..", Pitch.Of("D4"), bars, velocity: 0.4f), -16f, 0.3f, 0.25f),
        };
        return new Song(bpm, bars, parts) { echoBeats = 0.75f, echoFeedback = 0.38f, roomSize = 0.85f, roomScale = 1.2f };
    }
}
