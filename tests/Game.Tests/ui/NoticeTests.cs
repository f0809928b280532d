/*
 * Covers StatusText, which types out a text step by step, and UINotification, a bubble placed from
 * a point in the world. Box wires up the first by hand, while the bubble tests build their own
 * camera, UIRoot and widgets. Both kinds of notice advance with the host's frames, so a test shows
 * something, runs frames or seconds, and then reads texts, active flags or corners. xUnit creates
 * the class anew for each test, so no host is shared.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>Typed notices and the bubble pinned to the world: letter timing, taps, and a bubble that keeps to the screen.</summary>
[Collection("World")]
public sealed class NoticeTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Label and marker are assigned before the first frame, so the component has both by the time
    /// the host runs it.
    /// </summary>
    StatusText Box()
    {
        var n = new Node("Status");
        var box = n.AddComponent<StatusText>();
        box.label = WidgetTools.Add<Label>(n, "Label");
        box.tapToContinue = WidgetTools.Add<Widget>(n, "Tap");
        host.Frame();
        return box;
    }

    [Fact]
    public void Typing_adds_one_token_a_step_with_longer_pauses_after_commas_and_full_stops()
    {
        // Frames of 5 ms keep the measured times fine enough for the 45 to 60 ms range checked
        // below.
        host.frameSeconds = 0.005f;
        var box = Box();
        const string text = "A,[FF0000]B[-].";
        box.Read(text);
        var shown = new List<(string text, double at)>();
        // The coroutine field turns null when typing ends. A text that appeared in that very frame
        // would not be recorded, so the last token has to show while the coroutine still runs.
        while (box.readTextCoroutine is not null)
        {
            if (shown.Count == 0 || shown[^1].text != box.label!.text)
                shown.Add((box.label!.text, Time.unscaledNow));
            host.Frame();
        }
        // A colour tag such as [FF0000] or [-] arrives whole, as one token, so the label never
        // holds half a tag.
        Assert.Equal(["", "A", "A,", "A,[FF0000]", "A,[FF0000]B", "A,[FF0000]B[-]", "A,[FF0000]B[-]."], shown.Select(s => s.text));
        double Gap(int i) => shown[i + 1].at - shown[i].at;
        // Gap(i) is how long text i stayed. Gap(2) follows the comma and Gap(3) an ordinary token,
        // so their difference is the comma's extra pause.
        Assert.InRange(Gap(2) - Gap(3), 0.045, 0.06);
        Assert.True(box.tapToContinue!.node.activeSelf);
    }

    [Fact]
    public void A_tap_completes_the_typing_and_a_later_tap_hides_the_box()
    {
        var box = Box();
        box.Read("Hello, player.");
        host.Frame(3);
        box.OnClick();
        Assert.Equal("Hello, player.", box.label!.text);
        Assert.True(box.tapToContinue!.node.activeSelf);
        Assert.True(box.isActive);
        host.RunFor(0.3f);
        box.OnClick();
        Assert.False(box.isActive);
    }

    [Fact]
    public void Show_during_typing_leaves_a_tap_that_only_shows_the_marker()
    {
        var box = Box();
        box.Read("A long sentence, typed slowly.");
        host.Frame(3);
        box.Show("Now.");
        Assert.Equal("Now.", box.label!.text);
        // Half a second more would let the interrupted typing overwrite the new text if it were
        // still running.
        host.RunFor(0.5f);
        Assert.Equal("Now.", box.label.text);
        box.OnClick();
        Assert.True(box.isActive);
        Assert.True(box.tapToContinue!.node.activeSelf);
        box.OnClick();
        Assert.False(box.isActive);
    }

    [Fact]
    public void A_bubble_opens_away_from_the_near_edge_stays_under_the_top_and_a_later_world_notice_stays()
    {
        var cam = new Node("MainCamera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.position = new Vector3(0f, 0f, -10f);
        var ui = new Node("UI");
        ui.AddComponent<UIRoot>();
        var bubble = WidgetTools.Add<Sprite>(ui, "Bubble");
        bubble.SetSize(200f, 80f);
        var note = bubble.node.AddComponent<UINotification>();
        note.text = WidgetTools.Add<Label>(bubble.node, "Text");
        host.Frame();

        // From the camera at z -10 the offset (2, 0, 10) reaches world (2, 0, 0), to the right of
        // the centre; the next notice mirrors it on the left.
        note.ShowOnTransform(cam, new Vector3(2f, 0f, 10f), "右边", 2f);
        var right = bubble.worldCorners;
        Assert.True(right.topRight.X < Screen.width);
        note.ShowOnWorld(new Vector3(-2f, 0f, 0f), "左边");
        Assert.True(bubble.worldCorners.bottomLeft.X > Screen.width / 2f - 300f);
        // A point 40 units up would carry the bubble past the top, so this checks that it is held
        // back, with one pixel of slack.
        note.ShowOnWorld(new Vector3(0f, 40f, 0f), "上面");
        Assert.True(bubble.worldCorners.topLeft.Y <= Screen.height + 1f);

        // A notice shown over a point after a timed one had run out must not vanish at once.
        note.ShowOnTransform(cam, Vector3.UnitZ, "限时", 0.1f);
        host.RunFor(0.3f);
        Assert.False(note.node.activeSelf);
        note.ShowOnWorld(Vector3.Zero, "不限时");
        host.RunFor(0.05f);
        Assert.True(note.node.activeSelf);
        // At time scale zero the 0.1 s countdown stands still, so the notice outlasts a whole
        // second of frames.
        Time.scale = 0f;
        note.ShowOnTransform(cam, Vector3.UnitZ, "暂停", 0.1f);
        host.RunFor(1f);
        Assert.True(note.node.activeSelf);
    }

    /// <summary>
    /// One text is short, one can wrap at spaces, and one has no spaces, so it must break between
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("好球!")]
    [InlineData("Swipe or Left Click and Drag in the direction you want the ball to go")]
    [InlineData("当球接近时滑动，不要早或晚！等等，再等等，现在滑动，把球打到对面的场地上去！")]
    public void The_bubble_grows_round_its_text_and_a_long_text_wraps_inside_it(string message)
    {
        var cam = new Node("MainCamera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var ui = new Node("UI");
        ui.AddComponent<UIRoot>();
        var bubble = WidgetTools.Add<Widget>(ui, "Bubble");
        bubble.SetSize(360f, 80f);
        var back = WidgetTools.Add<Sprite>(bubble.node, "Back");
        back.SetSize(360f, 80f);
        var note = bubble.node.AddComponent<UINotification>();
        note.text = WidgetTools.Add<Label>(bubble.node, "Text");
        note.text.fontSize = 24f;
        note.sizedToText = [bubble, back];
        host.Frame();

        note.ShowOnTransform(cam, Vector3.UnitZ * 10f, message, -1f);
        host.Frame();
        var text = note.text.printedSize;
        Assert.False(note.text.isTruncated);
        // The lower bound of 1 rejects a text that was not laid out at all; the upper one keeps it
        // inside the backing.
        Assert.InRange(text.X, 1f, back.width - 2f);
        Assert.InRange(text.Y, 1f, back.height - 2f);
        // The bubble starts 360 wide and may grow to 640; beyond that the text has to wrap.
        Assert.True(back.width <= 640f, $"the bubble is {back.width} wide");
        Assert.Equal(back.width, bubble.width);
    }
}
