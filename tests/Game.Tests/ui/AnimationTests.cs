/*
 * Plays interface animation elements on a headless host and checks their state as frames pass. The
 * test class is built anew for each test, giving a fresh node with a sprite, and Element adds
 * animations to that node. Tests call Play, advance the host by frames or seconds, then read
 * isPlaying and the node's position or alpha. Time.scale separates elements on unscaled time from
 * the delay, which follows game time.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>Interface animation elements and routines: unscaled steps ending on an exact final value, composites, and the one element on game time.</summary>
[Collection("World")]
public sealed class AnimationTests
{
    readonly HeadlessHost host = new();
    readonly Node node;
    readonly Sprite sprite;

    public AnimationTests()
    {
        node = new Node("Animated");
        sprite = node.AddComponent<Sprite>();
        host.Frame();
    }

    /// <summary>
    /// Settings are applied right after the component is added, before another frame runs or Play
    /// is called.
    /// </summary>
    T Element<T>(Action<T>? set = null) where T : UIAnimationElement, new()
    {
        var e = node.AddComponent<T>();
        set?.Invoke(e);
        return e;
    }

    /// <summary>
    /// The first fade is given no duration and reaches its final alpha inside Play, with no frame
    /// in between. The second has no sprite to fade, yet still plays at 0.05 s of its 0.1 s and is
    /// over by 0.15 s.
    /// </summary>
    [Fact]
    public void A_zero_length_fade_ends_inside_play_and_a_fade_without_target_still_takes_its_time()
    {
        var fade = Element<UIFadeFromToAnimation>(f => (f.fadeFrom, f.fadeTo) = (1f, 0.25f));
        fade.Play();
        Assert.False(fade.isPlaying);
        Assert.Equal(0.25f, sprite.alpha);

        var empty = new Node("Empty").AddComponent<UIFadeFromToAnimation>();
        host.Frame();
        empty.duration = 0.1f;
        empty.Play();
        host.RunFor(0.05f);
        Assert.True(empty.isPlaying);
        host.RunFor(0.1f);
        Assert.False(empty.isPlaying);
    }

    [Fact]
    public void A_serial_runs_set_fade_and_delay_in_turn_and_a_paused_game_holds_only_the_delay()
    {
        var set = Element<UISetAnimation>(s => s.position = new Vector3(5f, 6f, 0f));
        var fade = Element<UIFadeFromToAnimation>(f => (f.fadeFrom, f.fadeTo, f.duration) = (0f, 1f, 0.5f));
        var delay = Element<UIDelayAnimation>(d => d.duration = 1f);
        var serial = Element<UISerialAnimation>(s => s.elements.AddRange([set, fade, delay]));
        // Game time stands still from here, so whatever advances must be running on unscaled time.
        Time.scale = 0f;
        serial.Play();
        // Play applies the set element and goes straight on to the fade within the same call.
        Assert.Equal(new Vector3(5f, 6f, 0f), node.localPosition);
        Assert.True(fade.isPlaying);
        // The fade has already taken its first step: one frame of 1/60 s over 0.5 s gives an alpha
        // of about 0.0333.
        Assert.Equal(1f / 60f / 0.5f, sprite.alpha, 4);
        host.RunFor(0.6f);
        Assert.Equal(1f, sprite.alpha);
        Assert.True(delay.isPlaying);
        // Two seconds exceed the delay's one second, but none of it counts while the scale is 0.
        host.RunFor(2f);
        Assert.True(serial.isPlaying);
        Time.scale = 1f;
        // Once game time runs again, the delay is unfinished at 0.9 s and over by 1.1 s.
        host.RunFor(0.9f);
        Assert.True(serial.isPlaying);
        host.RunFor(0.2f);
        Assert.False(serial.isPlaying);
    }

    /// <summary>
    /// The fade lasts 1 s and the move 2 s. At 1.5 s only the move keeps the composite playing, and
    /// at 2.1 s both have ended.
    /// </summary>
    [Fact]
    public void A_parallel_plays_while_its_longest_element_plays_and_empty_composites_end_at_once()
    {
        var fade = Element<UIFadeFromToAnimation>(f => f.duration = 1f);
        var move = Element<UIMoveFromToAnimation>(m => (m.moveTo, m.duration) = (Vector3.UnitX, 2f));
        var parallel = Element<UIParalelAnimation>(p => p.elements.AddRange([fade, move]));
        parallel.Play();
        host.RunFor(1.5f);
        Assert.True(parallel.isPlaying);
        Assert.False(fade.isPlaying);
        host.RunFor(0.6f);
        Assert.False(parallel.isPlaying);
        Assert.Equal(Vector3.UnitX, node.localPosition);

        var emptySerial = Element<UISerialAnimation>();
        emptySerial.Play();
        Assert.False(emptySerial.isPlaying);
        Assert.False(Element<UIParalelAnimation>().isPlaying);
    }

    /// <summary>
    /// At 0.2 s the 0.1 s fade is over and the move is under way. Stop ends the serial at once but
    /// not the move, which still reaches its target.
    /// </summary>
    [Fact]
    public void Stopping_a_serial_lets_the_running_element_finish_and_starts_no_more()
    {
        var first = Element<UIFadeFromToAnimation>(f => f.duration = 0.1f);
        var second = Element<UIMoveFromToAnimation>(m => (m.moveTo, m.duration) = (Vector3.UnitY, 0.3f));
        var third = Element<UISetAnimation>(s => s.position = new Vector3(9f, 9f, 9f));
        var serial = Element<UISerialAnimation>(s => s.elements.AddRange([first, second, third]));
        serial.Play();
        host.RunFor(0.2f);
        Assert.True(second.isPlaying);
        serial.Stop();
        Assert.False(serial.isPlaying);
        host.RunFor(0.5f);
        // Had the third element started, the node would be at (9, 9, 9).
        Assert.Equal(Vector3.UnitY, node.localPosition);
    }

    [Fact]
    public void A_curve_may_overshoot_a_move_that_still_ends_on_its_target()
    {
        var move = Element<UIMoveFromToAnimation>(m =>
        {
            (m.moveTo, m.duration, m.useCurve) = (new Vector3(10f, 0f, 0f), 1f, true);
            // The curve reaches 1.5 at half time, which carries the move past its target of 10
            // before it returns to 1.
            m.curve = new Curve((0f, 0f), (0.5f, 1.5f), (1f, 1f));
        });
        move.Play();
        var furthest = 0f;
        while (move.isPlaying)
        {
            host.Frame();
            furthest = MathF.Max(furthest, node.localPosition.X);
        }
        Assert.True(furthest > 10f);
        // Compared without a tolerance, because the end position must be the target itself and not
        // a value close to it.
        Assert.Equal(10f, node.localPosition.X);
    }

    [Fact]
    public void A_counting_label_shows_whole_counts_and_ends_on_its_target()
    {
        var label = new Node("Count").AddComponent<Label>();
        host.Frame();
        var seen = new HashSet<string>();
        label.StartRoutine(UIAnimTools.DoFillLabelFromTo(label, 0, 10, "{0}", 1f));
        // Seventy frames of 1/60 s last about 1.17 s, enough for the 1 s count to finish. The text
        // is sampled before each frame, so the label must already show a count as soon as the
        // routine starts.
        for (var i = 0; i < 70; i++)
        {
            seen.Add(label.text);
            host.Frame();
        }
        Assert.Equal("10", label.text);
        // Set equality works both ways: each number from 0 to 10 must appear, and no other text
        // may.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToHashSet(), seen.Append(label.text).ToHashSet());
    }
}
