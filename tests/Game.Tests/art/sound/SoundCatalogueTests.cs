/*
 * Checks each clip of the shared Catalogue against limits on level, offset, ends, wrap and build
 * time, then checks the names and the asset store. xUnit builds the Catalogue once for the class
 * and passes it to the constructor, so the tests read the same clips and timings and must not
 * alter them. The sample tests collect their faults in a list and assert that it is empty at the
 * end, so one run names all the clips that fail. The last test leaves the Catalogue aside and
 * compares SoundNames, GameSounds and AssetStore with one another.
 */
using System.Reflection;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art.Sound;

namespace Volleyball.Game.Tests.Art.Sound;

/// <summary>Levels, offsets, click-free ends, seamless loops and build times over the whole catalogue; names and registration.</summary>
public sealed class SoundCatalogueTests(Catalogue catalogue) : IClassFixture<Catalogue>
{
    /// <summary>
    /// Peaks and offsets are in sample units, where full scale is 1.
    /// </summary>
    const float loudestPeak = 0.9f, quietestPeak = 0.1f, largestOffset = 0.002f;

    /// <summary>An effect is made when a screen first asks for it, so it must be quick; loops and music may take longer.</summary>
    const double oneShotBudgetMs = 150, loopBudgetMs = 300;

    [Fact]
    public void EveryClipIsAudibleNeverClipsAndCarriesNoOffset()
    {
        var faults = new List<string>();
        foreach (var (name, clip) in catalogue.clips)
        {
            var peak = 0f;
            // NaN compares false with both limits and would slip through, so a sample that is not
            // finite becomes infinity, which Max then keeps until the upper limit catches it.
            foreach (var v in clip.samples)
                peak = float.IsFinite(v) ? MathF.Max(peak, MathF.Abs(v)) : float.PositiveInfinity;
            if (peak is > loudestPeak or < quietestPeak)
                faults.Add($"{name}: peak {peak:0.000}");
            for (var c = 0; c < clip.channels; c++)
            {
                // Channels are averaged apart, because opposite offsets on left and right would
                // cancel in a common mean.
                var mean = Catalogue.Channel(clip, c).Average(v => (double)v);
                if (Math.Abs(mean) > largestOffset)
                    faults.Add($"{name}: channel {c} offset {mean:0.00000}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void OneShotsRiseFromSilenceAndFallBackToIt()
    {
        // A quarter of a millisecond at either end: a fade is still near silence there, a cut-off sound is not.
        var edge = Synth.Frames(0.00025f);
        var faults = new List<string>();
        foreach (var name in catalogue.oneShots)
        {
            var clip = catalogue.clips[name];
            for (var c = 0; c < clip.channels; c++)
            {
                var s = Catalogue.Channel(clip, c);
                var peak = s.Max(MathF.Abs);
                var start = s.Take(edge).Max(MathF.Abs);
                var end = s.TakeLast(edge).Max(MathF.Abs);
                // The outermost samples have a fixed limit of 0.001, while the edges are judged
                // against the clip's own peak: a peak of 0.5 allows 0.05 there.
                if (MathF.Abs(s[0]) > 1e-3f || MathF.Abs(s[^1]) > 1e-3f || start > 0.1f * peak || end > 0.1f * peak)
                    faults.Add($"{name}: channel {c} starts at {s[0]:0.0000} (edge {start:0.000}), ends at {s[^1]:0.0000} (edge {end:0.000})");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void LoopsRunOnAcrossTheWrapWithoutAJump()
    {
        // The step from the last frame to the first must look like the steps either side of it.
        var around = Synth.Frames(0.005f);
        var faults = new List<string>();
        foreach (var name in catalogue.loops)
        {
            var clip = catalogue.clips[name];
            Assert.Equal(2, clip.channels);
            for (var c = 0; c < clip.channels; c++)
            {
                // Steps are taken within one channel, since neighbouring values in the interleaved
                // samples belong to different channels.
                var s = Catalogue.Channel(clip, c);
                var wrap = MathF.Abs(s[0] - s[^1]);
                var largest = 0f;
                // Index i walks forward from the start and backward from the end at once. The wrap
                // step itself is left out, or it would be measured against itself.
                for (var i = 1; i < around; i++)
                    largest = MathF.Max(largest, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
                // With a largest step of 0.02 the wrap may jump 0.0301. The small constant keeps a
                // nearly silent loop from failing on rounding.
                if (wrap > 1.5f * largest + 1e-4f)
                    faults.Add($"{name}: channel {c} jumps {wrap:0.0000} at the wrap, at most {largest:0.0000} around it");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void MusicLoopsWholeBarsOfHalfAMinuteToAMinute()
    {
        Assert.True(catalogue.tracks.Count >= 3);
        foreach (var (name, track) in catalogue.tracks)
        {
            Assert.Equal(name, track.name);
            Assert.InRange(track.clip.length, 30f, 60f);
            // Seconds times beats per minute over 60 gives beats, and four beats make a bar: 40
            // seconds at 120 bpm is 80 beats, or 20 bars.
            var bars = track.clip.length * track.bpm / 60f / 4f;
            Assert.Equal(MathF.Round(bars), bars, 0.01f);
        }
    }

    [Fact]
    public void EachClipIsMadeWithinItsBudget()
    {
        // The times were taken while the Catalogue was built. With a slowdown of 4 the limits
        // become 600 ms for an effect and 1200 ms for a loop.
        var slow = catalogue.milliseconds
            .Where(e => e.Value > (catalogue.loops.Contains(e.Key) ? loopBudgetMs : oneShotBudgetMs) * Catalogue.slowdown)
            .Select(e => $"{e.Key}: {e.Value:0} ms");
        Assert.Empty(slow);
    }

    [Fact]
    public void EveryNameHasASoundAndTheStoreHandsOutTheCataloguesOwn()
    {
        // IsLiteral keeps the constants only; the Footsteps and Stars lists are checked separately
        // below.
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!).ToList();
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled name
        // fails.
        Assert.Equal(constants.Order(), GameSounds.soundNames.Concat(GameSounds.musicNames).Order());
        Assert.All(SoundNames.Footsteps.Concat(SoundNames.Stars), n => Assert.Contains(n, GameSounds.soundNames));
        Assert.All(GameSounds.loopNames, n => Assert.Contains(n, GameSounds.soundNames));

        // Registration has to come before the lookups in the store that follow.
        GameSounds.RegisterAll();
        Assert.All(constants, n => Assert.True(AssetStore.IsRegistered(n), n));
        Assert.Same(GameSounds.Clip(SoundNames.Click), AssetStore.LoadStrict<AudioClip>(SoundNames.Click));
        Assert.Equal(SoundNames.Click, GameSounds.Clip(SoundNames.Click).name);
        // A music name leads to a MusicTrack in the store, while GameSounds.Clip gives that
        // track's own clip for the same name.
        var shop = AssetStore.LoadStrict<MusicTrack>(SoundNames.ShopMusic);
        Assert.Same(GameSounds.Track(SoundNames.ShopMusic), shop);
        Assert.Same(shop.clip, GameSounds.Clip(SoundNames.ShopMusic));
        Assert.Throws<KeyNotFoundException>(() => GameSounds.Clip("sound/ui/nothing"));
    }
}
