/*
 * Places boxes with colliders on a fresh UiFixture and checks which one the pointer reaches and
 * what it is told. The first tests call InterfaceEvents.Raycast directly and need no frame between
 * a change and the next query. The others send presses, drags and keys through ui.host, which runs
 * frames, and then read a PointerProbe log or a widget's own callbacks. Positions are given
 * relative to the root's centre and turned into screen positions by ui.Screen.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Hit testing through panels and depths, and delivery of presses, clicks, hovers, drags and focus.</summary>
[Collection("World")]
public sealed class InteractionTests
{
    readonly UiFixture ui = new();

    [Fact]
    public void TheTopMostColliderWinsByPanelDepthThenWidgetDepthThenOrder()
    {
        var low = UiFixture.Box(ui.rootNode, "Low", Vector2.Zero, depth: 5);
        var later = UiFixture.Box(ui.rootNode, "Later", Vector2.Zero, depth: 5);
        var p = Vector2.Zero;
        Assert.True(InterfaceEvents.Raycast(ui.Screen(p), out var hit));
        // With equal depths the box added later wins; raising the other to 6 reverses that.
        Assert.Same(later.node, hit);
        low.depth = 6;
        InterfaceEvents.Raycast(ui.Screen(p), out hit);
        Assert.Same(low.node, hit);

        var layer = WidgetTools.AddNode(ui.rootNode, "Layer");
        layer.AddComponent<Panel>().depth = 1;
        var inLayer = UiFixture.Box(layer, "InLayer", Vector2.Zero, depth: -10);
        InterfaceEvents.Raycast(ui.Screen(p), out hit);
        // Panel depth is compared first, so a widget of depth -10 in the higher panel still beats
        // one of depth 6 in the root.
        Assert.Same(inLayer.node, hit);

        // Visibility, node activity and the collider's enabled flag each take a box out of the
        // search, and the ray falls through to the next one. Once none is left, Raycast returns
        // false.
        inLayer.visible = false;
        InterfaceEvents.Raycast(ui.Screen(p), out hit);
        Assert.Same(low.node, hit);
        low.node.SetActive(false);
        later.GetComponent<WidgetCollider>()!.enabled = false;
        Assert.False(InterfaceEvents.Raycast(ui.Screen(p), out _));
        Assert.False(InterfaceEvents.Raycast(ui.Screen(new Vector2(300f, 0f)), out _));
    }

    [Fact]
    public void ClippingPanelsHideTheirContentFromThePointerOutsideTheWindow()
    {
        var view = WidgetTools.AddNode(ui.rootNode, "View");
        var panel = view.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-100f, -100f, 200f, 200f), Panel.Clipping.HardClip);
        var inside = UiFixture.Box(view, "Inside", new Vector2(0f, 50f), 100f, 40f);
        // Spans y from 130 to 170, wholly above the window's top edge at 100. The part of the box
        // that is clipped away must not catch the pointer, so the hit goes to "Behind" in spite of
        // its depth of -1.
        var outside = UiFixture.Box(view, "Outside", new Vector2(0f, 150f), 100f, 40f);
        var behind = UiFixture.Box(ui.rootNode, "Behind", new Vector2(0f, 150f), 100f, 40f, depth: -1);
        Assert.True(InterfaceEvents.Raycast(ui.Screen(new Vector2(0f, 50f)), out var hit));
        Assert.Same(inside.node, hit);
        Assert.True(InterfaceEvents.Raycast(ui.Screen(new Vector2(0f, 150f)), out hit));
        Assert.Same(behind.node, hit);
        Assert.NotSame(outside.node, hit);
    }

    [Fact]
    public void AFullScreenBlockerSwallowsClicksBelowIt()
    {
        var button = UiFixture.Box(ui.rootNode, "Button", Vector2.Zero);
        var probe = button.node.AddComponent<PointerProbe>();
        var modal = WidgetTools.AddNode(ui.rootNode, "Modal");
        modal.AddComponent<Panel>().depth = 10;
        var blocker = UiFixture.Add<Sprite>(modal, "Blocker");
        blocker.SetAnchor(null, 0, 0, 0, 0);
        // Nearly transparent but still visible: a faint widget blocks the pointer, whereas one
        // with visible set to false would let it through.
        blocker.alpha = 0.01f;
        WidgetCollider.On(blocker.node);
        ui.host.Frame();
        ui.host.Click(ui.Screen(Vector2.Zero));
        Assert.Equal(0, probe.clicks);
        // The same click now reaches the button, which shows that the blocker alone had stopped it
        // before.
        modal.SetActive(false);
        ui.host.Click(ui.Screen(Vector2.Zero));
        Assert.Equal(1, probe.clicks);
    }

    [Fact]
    public void AClickShorterThanAFrameStillClicksAndReportsItsPress()
    {
        var button = UiFixture.Box(ui.rootNode, "Button", Vector2.Zero);
        var probe = button.node.AddComponent<PointerProbe>();
        var pressed = new List<bool>();
        InterfaceEvents.onPress += (_, down) => pressed.Add(down);
        // The press and the release fall within one frame, yet they are delivered on separate
        // frames: the click is still missing after this call and arrives with the next frame.
        ui.host.Click(ui.Screen(new Vector2(10f, 10f)), frames: 1);
        Assert.Equal(0, probe.clicks);
        ui.host.Frame();
        Assert.Equal(1, probe.clicks);
        Assert.Equal(["down", "up", "click"], probe.log.Where(x => x is "down" or "up" or "click"));
        // Hover is delivered after the press events, so "enter" is the last entry even though the
        // pointer was already over the button.
        Assert.Equal("enter", probe.log[^1]);
        Assert.Equal([true, false], pressed);
    }

    [Fact]
    public void PressAndReleaseOnDifferentCollidersOrAfterALongMoveIsNoClick()
    {
        var a = UiFixture.Box(ui.rootNode, "A", new Vector2(-200f, 0f)).node.AddComponent<PointerProbe>();
        var b = UiFixture.Box(ui.rootNode, "B", new Vector2(200f, 0f)).node.AddComponent<PointerProbe>();
        var wide = UiFixture.Box(ui.rootNode, "Wide", new Vector2(0f, 200f), 600f, 100f).node.AddComponent<PointerProbe>();
        ui.host.Drag(ui.Screen(new Vector2(-200f, 0f)), ui.Screen(new Vector2(200f, 0f)), 0.2f);
        // Starts and ends on the same collider, which reaches from -300 to 300, so only the 500
        // units of travel can rule out the click.
        ui.host.Drag(ui.Screen(new Vector2(-250f, 200f)), ui.Screen(new Vector2(250f, 200f)), 0.2f);
        ui.host.Frame();
        Assert.Equal(0, a.clicks + b.clicks + wide.clicks);
        Assert.Contains("down", a.log);
        // The release goes to the collider that took the press, though the pointer is over B by
        // then; B never sees a press.
        Assert.Contains("up", a.log);
        Assert.DoesNotContain("down", b.log);
    }

    [Fact]
    public void ButtonsTintTheirStatesAndRaiseClicksOnlyWhileEnabled()
    {
        var sprite = UiFixture.Box(ui.rootNode, "Button", Vector2.Zero);
        // Set before the Button is added, so the button has this colour to return to. The last
        // assertion checks that it comes back after the pressed, hover and disabled tints.
        sprite.color = new Color(0.2f, 0.4f, 0.8f);
        var button = sprite.node.AddComponent<Button>();
        var clicks = 0;
        button.onClick += () => clicks++;
        ui.host.Frame();
        ui.host.Press(ui.Screen(Vector2.Zero));
        // Half a second lets the tint and the scale finish; the colours are compared exactly and
        // would differ midway.
        ui.host.RunFor(0.5f);
        Assert.Equal(button.pressed, sprite.color);
        Assert.True(sprite.node.localScale.X < 1f);
        ui.host.Release(ui.Screen(Vector2.Zero));
        ui.host.RunFor(0.5f);
        Assert.Equal(1, clicks);
        // The pointer has not moved since the release, so the button settles on its hover tint,
        // not on its normal colour.
        Assert.Equal(button.hover, sprite.color);
        Assert.Equal(1f, sprite.node.localScale.X, 3);
        button.isEnabled = false;
        ui.host.RunFor(0.5f);
        Assert.Equal(button.disabledColor, sprite.color);
        // A disabled button ignores the click, and the count must still be 1.
        ui.host.Click(ui.Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
        button.isEnabled = true;
        ui.host.Move(ui.Screen(new Vector2(500f, 300f)));
        ui.host.RunFor(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f), sprite.color);
    }

    [Fact]
    public void TextFieldsTakeFocusTypingBackspaceAndEnter()
    {
        var box = UiFixture.Box(ui.rootNode, "Name", Vector2.Zero, 300f, 50f);
        var field = box.node.AddComponent<InputField>();
        field.label = UiFixture.Add<Label>(box.node, "Text");
        field.placeholder = "输入名字";
        field.maxLength = 6;
        string? submitted = null;
        field.onSubmit += v => submitted = v;
        ui.host.Frame();
        Assert.Equal("输入名字", field.label.text);
        // Typing before the field has focus is dropped, not kept for later.
        ui.host.Type("ignored");
        Assert.Equal("", field.value);
        ui.host.Click(ui.Screen(Vector2.Zero));
        Assert.True(field.isSelected);
        // Focus clears the placeholder from the label even while the value is still empty.
        Assert.Equal("", field.label.text);
        ui.host.Type("Ann[00FF00]");
        // The eleven typed characters are cut to maxLength: three letters and "[00". The stripped
        // text also has six, so the label shows the bracket as typed and does not treat it as
        // markup.
        Assert.Equal("Ann[00", field.value);
        Assert.Equal(6, field.label.strippedText.Length);
        // Removes "[00" and leaves "Ann", which makes room for one more character under the limit
        // of 6.
        for (var i = 0; i < 3; i++)
            ui.host.Key(Key.Backspace, frames: 2);
        ui.host.Type("李");
        Assert.Equal("Ann李", field.value);
        ui.host.Key(Key.Enter);
        Assert.Equal("Ann李", submitted);
        Assert.False(field.isSelected);
        // Clicking focuses the field again, so that Escape can be seen to release it as Enter did.
        ui.host.Click(ui.Screen(Vector2.Zero));
        ui.host.Key(Key.Escape);
        Assert.False(field.isSelected);
    }

    [Fact]
    public void SlidersFollowTheDragAlongTheBar()
    {
        var bar = UiFixture.Box(ui.rootNode, "Bar", Vector2.Zero, 200f, 20f);
        var slider = bar.node.AddComponent<Slider>();
        var fill = UiFixture.Add<Sprite>(bar.node, "Fill", default, 200f, 20f);
        fill.type = Sprite.Type.Filled;
        slider.foreground = fill;
        slider.thumb = WidgetTools.AddNode(bar.node, "Thumb");
        var values = new List<float>();
        slider.onChange += values.Add;
        ui.host.Frame();
        ui.host.Drag(ui.Screen(new Vector2(-50f, 0f)), ui.Screen(new Vector2(50f, 0f)), 0.1f);
        // The bar runs from -100 to 100, so x = 50 gives (50 + 100) / 200 = 0.75, and the press at
        // -50 gives the first reported value, 0.25.
        Assert.Equal(0.75f, slider.value, 2);
        Assert.Equal(0.25f, values[0], 2);
        Assert.Equal(0.75f, fill.fillAmount, 2);
        // The thumb sits at the value's place on the bar: 0.75 × 200 - 100 = 50.
        Assert.Equal(50f, slider.thumb.localPosition.X, 1f);
        ui.host.Drag(ui.Screen(new Vector2(0f, 0f)), ui.Screen(new Vector2(400f, 0f)), 0.1f);
        // The drag ends 300 units past the bar; the slider keeps following outside its collider
        // and stops at 1.
        Assert.Equal(1f, slider.value);
    }
}
