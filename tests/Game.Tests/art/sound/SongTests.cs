/*
 * Renders short pieces and single notes and measures the samples, and checks how note text is
 * turned into pitches and beats. The loop test takes its parts from Parts and compares RenderLoop
 * with the second half of the same music rendered twice through. The two instrument tests get
 * their instrument by name from Voice; one looks at the first samples of a note, the other hands
 * the note to StrongestCents, which searches for its pitch. The remaining tests compare parsed
 * notes with numbers worked out by hand. Nothing is shared between tests, so they can run in any
 * order.
 */
using Volleyball.Engine.Audio;
using Volleyball.Game.Art.Sound;

namespace Volleyball.Game.Tests.Art.Sound;

/// <summary>The sequencer: a loop is the music running on, instruments are in tune, notes fall on their beats.</summary>
public sealed class SongTests
{
    /// <summary>
    /// A beat lasts half a second, so the two bars of four beats make a loop of 8 beats, or 4
    /// seconds.
    /// </summary>
    const float bpm = 120f;
    const int bars = 2;

    /// <summary>Two bars with a chord held over the loop's end, a ringing note on the last beat, drums, echo and reverb.</summary>
    static List<Part> Parts(float shiftBeats) =>
    [
        new(new Pad(), Phrase.Shift(Phrase.Chords("C4.E4.G4", 3f, 6f), shiftBeats).ToList(), 0f, -0.3f, 0.5f, 0.4f),
        new(Mallet.steelPan, Phrase.Shift(Phrase.Melody("E5:1 G5:1 r:5 C6:1", 0f), shiftBeats).ToList(), -3f, 0.4f, 0.3f, 0.5f),
        new(Drums.clap, Phrase.Grid(".... x... .... x...", 1, bars, startBeat: shiftBeats), -6f, 0f, 0.6f),
        new(new PluckBass(), Phrase.Shift(Phrase.Melody("C2:2 G2:2 A2:2 F2:2", 0f), shiftBeats).ToList()),
    ];

    [Fact]
    public void ALoopIsTheMusicAsItWouldRunOn()
    {
        // The chord phrase starts at beat 3 and holds for 6, so it ends at beat 9, one beat past
        // the loop's 8. RenderLoop has to fold that last beat back onto the start.
        var (loopL, loopR) = new Song(bpm, bars, Parts(0f)).RenderLoop();
        // The same two bars played twice through: the second time round carries the first's ring-out and tails.
        var twice = new Song(bpm, bars * 2, Parts(0f).Zip(Parts(bars * 4f), (a, b) => a with { notes = a.notes.Concat(b.notes).ToList() }).ToList());
        // The shifted copy begins at beat 8, exactly where the first pass ends. The render must be
        // twice the loop's length to the frame, or loopL.Length + i would not be the same musical
        // moment as i.
        var (onceL, onceR) = twice.RenderOnce(0f);
        Assert.Equal(loopL.Length * 2, onceL.Length);
        // The allowed difference is a share of this peak, and the floor of 0.1 keeps two silent
        // renders from agreeing.
        var peak = loopL.Max(MathF.Abs);
        Assert.True(peak > 0.1f);
        var worst = 0f;
        for (var i = 0; i < loopL.Length; i++)
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(loopL[i] - onceL[loopL.Length + i]), MathF.Abs(loopR[i] - onceR[loopL.Length + i])));
        Assert.True(worst < 1e-3f * peak, $"The loop strays {worst / peak:0.00000} of its peak from the music running on.");
        // And the held chord really does sound across the wrap.
        Assert.True(loopL.Take(Synth.Frames(0.05f)).Max(MathF.Abs) > 0.05f * peak);
    }

    public static TheoryData<string, string> Voices => new()
    {
        { "bass", "A1" }, { "bass", "E2" }, { "marimba", "C5" }, { "marimba", "A5" }, { "steel pan", "G5" }, { "steel pan", "C6" },
        { "chime", "E6" }, { "pad", "A3" }, { "pad", "F4" }, { "brass", "C5" },
    };

    /// <summary>
    /// A name without an arm of its own gives the kick, so a new voice needs its arm here before a
    /// test can use it.
    /// </summary>
    static Instrument Voice(string voice) => voice switch
    {
        "bass" => new PluckBass(),
        "marimba" => Mallet.marimba,
        "steel pan" => Mallet.steelPan,
        "chime" => Mallet.chime,
        "pad" => new Pad(),
        "brass" => new Brass(),
        "shaker" => Drums.shaker,
        "conga" => Drums.conga,
        "clap" => Drums.clap,
        _ => Drums.kick,
    };

    [Fact]
    public void EveryNoteRisesFromSilence()
    {
        // A note that starts on a full-level sample clicks every time it is played; a sharp attack still takes a few.
        const int edge = 3;
        // The bass is tried in its low range and the others higher up, three notes an octave apart
        // each, since the shape of an attack may depend on pitch.
        foreach (var voice in new[] { "bass", "marimba", "steel pan", "chime", "pad", "brass", "shaker", "conga", "clap", "kick" })
            foreach (var pitch in voice == "bass" ? new[] { 28, 40, 52 } : [57, 69, 81])
            {
                var s = Voice(voice).Play(pitch, 0.5f, 1f);
                var start = s.Take(edge).Max(MathF.Abs);
                Assert.True(start <= 0.1f * s.Max(MathF.Abs), $"{voice} at {pitch} opens at {start:0.000}");
            }
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void InstrumentsPlayInTune(string voice, string note)
    {
        var instrument = Voice(voice);
        var pitch = Pitch.Of(note);
        var s = instrument.Play(pitch, 1.5f, 0.8f);
        // The first 0.04 seconds are skipped so that the attack does not blur the measured pitch.
        var cents = StrongestCents(s, Pitch.Hz(pitch), from: 0.04f, seconds: 0.9f);
        Assert.InRange(cents, -8, 8);
    }

    /// <summary>Where, in cents around <paramref name="hz"/>, the windowed spectrum peaks.</summary>
    static int StrongestCents(float[] s, float hz, float from, float seconds)
    {
        var start = Synth.Frames(from);
        var n = Math.Min(Synth.Frames(seconds), s.Length - start);
        var (best, bestPower) = (0, 0.0);
        // Steps of one cent, 1200 to the octave: 8 cents above 440 Hz is about 442 Hz. A note more
        // than 60 cents out peaks at or near an end of the search, well outside the 8 allowed.
        for (var cents = -60; cents <= 60; cents++)
        {
            var w = 2.0 * Math.PI * hz * Math.Pow(2.0, cents / 1200.0) / Synth.rate;
            double re = 0, im = 0;
            for (var i = 0; i < n; i++)
            {
                // A Hann window brings both ends of the excerpt to zero, so that cutting it out of
                // a longer note does not smear the spectrum and shift its peak.
                var x = s[start + i] * (0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (n - 1)));
                re += x * Math.Cos(w * i);
                im -= x * Math.Sin(w * i);
            }
            // Squared magnitude is enough to find the peak, and of two equal peaks the lower one
            // in cents stays.
            if (re * re + im * im > bestPower)
                (best, bestPower) = (cents, re * re + im * im);
        }
        return best;
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb1", 34)]
    [InlineData("C-1", 0)]
    public void NoteNamesGiveTheirMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Of(name));

    /// <summary>
    /// In "A5:1 C6" the first note is well formed, yet the missing length of the second refuses the
    /// whole phrase.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("A5:1 C6")]
    [InlineData("A5:-1")]
    public void MisspeltNotesAreRefused(string text) => Assert.Throws<FormatException>(() => Phrase.Melody(text));

    [Fact]
    public void PhrasesPlaceNotesOnTheirBeats()
    {
        // A5 starts at beat 4 and the rest ends at 4 + 1 + 0.5 = 5.5, where C6 starts. Legato 0.5
        // halves the sounding lengths to 0.5 and 0.25 without moving the starts, and the 0.3
        // written on C6 replaces the phrase's 0.8.
        var tune = Phrase.Melody("A5:1 r:0.5 C6:0.5:0.3", 4f, 0.8f, legato: 0.5f);
        Assert.Equal([new Note(4f, 0.5f, 81, 0.8f), new Note(5.5f, 0.25f, 84, 0.3f)], tune);
        // Four cells share a bar of one beat, so a cell is a quarter beat: x falls on 0 and o on
        // 0.5, and the second bar repeats them one beat later.
        var hits = Phrase.Grid("x.o.", 40, bars: 2, beatsPerBar: 1f, velocity: 1f, soft: 0.5f);
        Assert.Equal([0f, 0.5f, 1f, 1.5f], hits.Select(h => h.beat));
        Assert.Equal([1f, 0.5f, 1f, 0.5f], hits.Select(h => h.velocity));
        Assert.Equal([60, 64, 67, 62, 65, 69], Phrase.Chords("C4.E4.G4 D4.F4.A4", 2f).Select(n => n.pitch));
    }
}
