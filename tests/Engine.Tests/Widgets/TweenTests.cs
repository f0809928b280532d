/*
 * Starts tweens on a sprite's node, lets the host run for a set time and reads back the animated
 * values and callback counts. Tweens run on unscaled time unless told otherwise, so the first test
 * can pause the game and see which ones still move. Both tests wait longer than the tween lasts,
 * so end values can be compared exactly.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Tweens on unscaled and scaled time, directions, delays and completion callbacks.</summary>
[Collection("World")]
public sealed class TweenTests
{
    readonly UiFixture ui = new();

    [Fact]
    public void InterfaceTweensFinishWhileTheGameIsPaused()
    {
        var w = UiFixture.Add<Sprite>(ui.rootNode, "Fade");
        Time.scale = 0f;
        var finished = 0;
        var once = 0;
        var fade = Tween.Alpha(w.node, 0f, 0.3f);
        fade.onFinished += () => finished++;
        fade.WhenDone(() => once++);
        var move = Tween.Position(w.node, new Vector3(100f, 0f, 0f), 0.3f, Ease.EaseOut);
        var scaled = Tween.Scale(w.node, new Vector3(2f), 0.3f);
        // This tween follows game time, so it stays at its start until Time.scale goes back to 1.
        scaled.ignoreTimeScale = false;
        ui.host.RunFor(0.5f);
        Assert.Equal(0f, w.alpha);
        Assert.Equal(new Vector3(100f, 0f, 0f), w.node.localPosition);
        Assert.Equal(1, finished);
        Assert.Equal(1, once);
        Assert.False(fade.enabled);
        Assert.Equal(Vector3.One, w.node.localScale);
        Time.scale = 1f;
        ui.host.RunFor(0.5f);
        Assert.Equal(new Vector3(2f), w.node.localScale);

        fade.PlayReverse();
        ui.host.RunFor(0.5f);
        Assert.Equal(1f, w.alpha);
        // onFinished fires again for the reverse run, while a WhenDone callback is used up by the
        // first finish.
        Assert.Equal(2, finished);
        Assert.Equal(1, once);
    }

    [Fact]
    public void DelaysZeroDurationsAndValueTweens()
    {
        var w = UiFixture.Add<Sprite>(ui.rootNode, "W");
        var c = TweenColor.Begin(w.node, 0f, Color.red);
        // With no duration the end value is applied inside Begin, before any frame runs.
        Assert.Equal(Color.red, w.color);
        Assert.False(c.enabled);

        var values = new List<float>();
        var t = Tween.To(w.node, 0f, 10f, 0.2f, values.Add);
        t.delay = 0.1f;
        ui.host.Frame(3);
        // Nothing is reported during the delay, not even the start value.
        Assert.Empty(values);
        ui.host.RunFor(0.3f);
        Assert.Equal(10f, values[^1]);
        Assert.True(values.Zip(values.Skip(1)).All(p => p.First <= p.Second));

        var loop = Tween.Rotation(w.node, new Vector3(0f, 0f, 90f), 0.1f);
        loop.style = Tweener.Style.PingPong;
        // One second covers about ten passes of 0.1 s, and a ping-pong tween must not switch
        // itself off after any of them.
        ui.host.RunFor(1f);
        Assert.True(loop.enabled);
    }
}
