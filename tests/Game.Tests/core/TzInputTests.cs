/*
 * Checks how touches and the mouse become swipes, and when the interface keeps a press for itself.
 * The constructor lays out a 1280 × 720 screen with a button on the left half and a strip of game
 * input above it in depth. TzInput picks the finger to follow in GetIsButtonDown; the caller then
 * sets trackingTouch, and position and release refer to that finger. InputControl keeps its own
 * static button state, which changes from frame to frame.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class TzInputTests : IDisposable
{
    readonly GameHost g = new();
    readonly Node gameArea;

    public TzInputTests()
    {
        // The left half of the screen is a button; the bottom strip, drawn above it, belongs to game input.
        var root = new Node("UI").AddComponent<UIRoot>();
        // Widget positions count from the screen centre while touches count from the bottom left,
        // so this box covers x from 0 to 640.
        Box(root.node, "Button", new Vector2(-320, 0), new Vector2(640, 720), 0);
        // Covers y from 0 to 100. Its greater depth puts it above the button where the two
        // overlap.
        gameArea = Box(root.node, "GameArea", new Vector2(0, -310), new Vector2(1280, 100), 1);
        gameArea.AddComponent<InputControl>();
    }

    public void Dispose() => g.Dispose();

    static Node Box(Node parent, string name, Vector2 centre, Vector2 size, int depth)
    {
        var box = WidgetTools.Add<Sprite>(parent, name);
        box.node.localPosition = new Vector3(centre, 0f);
        box.SetSize(size.X, size.Y);
        box.depth = depth;
        WidgetCollider.On(box.node);
        return box.node;
    }

    static Camera HalfScreenCamera()
    {
        var camera = new Node("Cam").AddComponent<Camera>();
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        return camera;
    }

    /// <summary>
    /// At (300, 50) both boxes lie under the finger, and the upper one, being game input, lets the
    /// swipe start. At (300, 400) only the button is there and blocks it.
    /// </summary>
    [Theory]
    [InlineData(300, 400, false)]
    [InlineData(300, 50, true)]
    [InlineData(900, 400, true)]
    [InlineData(900, 50, true)]
    public void A_touch_starts_a_swipe_unless_it_begins_on_an_interface_control(float x, float y, bool starts)
    {
        var input = new TzInput();
        Input.SetTouches([new Touch(7, new Vector2(x, y), TouchPhase.Began)]);
        Assert.Equal(starts, input.GetIsButtonDown());
        Assert.Equal(starts ? 7 : -1, input.trackingFingerId);
    }

    [Theory]
    [InlineData(639, false)]
    [InlineData(640, true)]
    [InlineData(1280, true)]
    public void A_touch_outside_the_camera_view_starts_no_swipe_and_one_on_its_edge_does(float x, bool starts)
    {
        // With the interface off, the button on the left half cannot be what rejects x = 639; only
        // the camera view can.
        Scenes.Find<UIRoot>()!.enabled = false;
        var input = new TzInput { myCamera_ = HalfScreenCamera() };
        Input.SetTouches([new Touch(1, new Vector2(x, 360), TouchPhase.Began)]);
        Assert.Equal(starts, input.GetIsButtonDown());
    }

    [Fact]
    public void A_tracked_finger_is_followed_until_it_lifts()
    {
        var input = new TzInput();
        // Finger 2 comes first but is not in its Began phase, so finger 4 is the one to follow.
        Input.SetTouches([new Touch(2, new Vector2(700, 300), TouchPhase.Stationary), new Touch(4, new Vector2(800, 300), TouchPhase.Began)]);
        Assert.True(input.GetIsButtonDown());
        input.trackingTouch = true;
        Assert.Equal(2, input.GetTouchCount());

        // The followed finger is found by id and not by its place in the list, and a new finger
        // cannot take over while tracking is on.
        Input.SetTouches([new Touch(5, new Vector2(900, 300), TouchPhase.Began), new Touch(4, new Vector2(820, 310), TouchPhase.Moved)]);
        Assert.False(input.GetIsButtonDown());
        Assert.Equal(4, input.trackingFingerId);
        Assert.Equal(new Vector3(820, 310, 0), input.MousePosition());
        Assert.False(input.GetIsButtonUp());

        Input.SetTouches([new Touch(4, new Vector2(830, 310), TouchPhase.Ended)]);
        Assert.True(input.GetIsButtonUp());
        // A touch that has ended is still in the list but is no longer counted.
        Assert.Equal(0, input.GetTouchCount());
    }

    [Fact]
    public void The_mouse_swipes_without_a_finger_id()
    {
        var input = new TzInput();
        g.host.Press(new Vector2(900, 300));
        g.host.Frame();
        Assert.True(input.GetIsButtonDown());
        // The mouse has no finger id, so -1 remains even though a swipe has started; do not read
        // it as no swipe.
        Assert.Equal(-1, input.trackingFingerId);
        input.trackingTouch = true;

        g.host.Move(new Vector2(950, 350));
        g.host.Frame();
        Assert.Equal(new Vector3(950, 350, 0), input.MousePosition());
        Assert.False(input.GetIsButtonUp());

        g.host.Release(new Vector2(950, 350));
        g.host.Frame();
        Assert.True(input.GetIsButtonUp());
    }

    [Fact]
    public void A_press_on_a_game_input_control_holds_until_the_button_is_released()
    {
        var control = gameArea.GetComponent<InputControl>()!;
        g.host.Press(new Vector2(10, 10));
        g.host.Frame();
        control.OnPress(true);
        Assert.True(InputControl.buttonDown);
        Assert.True(InputControl.mouseButton);

        // buttonDown lasts for one frame, while mouseButton stays true for as long as the button
        // is held.
        g.host.Frame();
        Assert.False(InputControl.buttonDown);
        Assert.True(InputControl.mouseButton);

        // buttonUp is already false again once the frames have run, so a component has to watch
        // for it from inside them.
        var probe = new Node("Probe").AddComponent<UpProbe>();
        g.host.Release(new Vector2(10, 10));
        g.host.Frame(2);
        Assert.True(probe.sawUp);
        Assert.False(InputControl.buttonUp);
        Assert.False(InputControl.mouseButton);
    }

    sealed class UpProbe : Component
    {
        public bool sawUp;

        /// <summary>
        /// Once seen, the release stays recorded, even when later frames report false.
        /// </summary>
        protected override void Frame() => sawUp |= InputControl.buttonUp;
    }
}
