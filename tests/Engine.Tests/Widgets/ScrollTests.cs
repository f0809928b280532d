/*
 * Drives a vertical scroll view with simulated drags, wheel steps and pointer moves, and checks
 * where its items end up. The constructor puts ten 50-unit items into a 200-unit clip window, so
 * the content overflows by 300 units. Scrolling moves the node that carries both the panel and the
 * items, while the clip window must stay put on screen. Input takes effect as the host runs
 * frames, so the tests let time pass before they read positions.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Scroll views: centring on an item, dragging with spring-back, and the wheel.</summary>
[Collection("World")]
public sealed class ScrollTests
{
    readonly UiFixture ui = new();
    readonly ScrollView view;
    readonly List<Sprite> items = new();

    public ScrollTests()
    {
        var n = WidgetTools.AddNode(ui.rootNode, "List");
        var panel = n.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-150f, -100f, 300f, 200f));
        view = n.AddComponent<ScrollView>();
        view.movement = ScrollView.Movement.Vertical;
        for (var i = 0; i < 10; i++)
        {
            // Item 0 spans y 50 to 100, flush with the window's top edge at 100; item 9 ends at
            // -400, which is 300 below the bottom edge.
            var item = UiFixture.Box(n, "Item" + i, new Vector2(0f, 75f - 50f * i), 280f, 50f);
            items.Add(item);
        }
        ui.host.Frame();
    }

    Vector2 WindowCentre() => new(view.panel.worldCorners.center.X, view.panel.worldCorners.center.Y);

    [Fact]
    public void CentringOnAChildSpringsItToTheWindowCentreWhileTheWindowStays()
    {
        var window = view.panel.worldCorners;
        var done = 0;
        view.CenterOn(items[6].node).WhenDone(() => done++);
        ui.host.Frame();
        var mid = items[6].worldCorners.center;
        // After one frame the item must still be on its way, which proves that the view glides
        // there instead of jumping.
        Assert.True(Vector2.Distance(new(mid.X, mid.Y), WindowCentre()) > 1f);
        ui.host.RunFor(2f);
        mid = items[6].worldCorners.center;
        Assert.Equal(WindowCentre().Y, mid.Y, 0.1f);
        // The node has moved, so the clip window must have been shifted the other way to stay in
        // place.
        Assert.Equal(window, view.panel.worldCorners);
        Assert.Equal(1, done);
        Assert.Equal(0f, view.node.localPosition.X);
    }

    [Fact]
    public void DraggingScrollsAndTheContentSpringsBackInsideTheWindow()
    {
        var start = items[0].worldCorners.topLeft.Y;
        ui.host.Drag(ui.Screen(new Vector2(0f, -50f)), ui.Screen(new Vector2(40f, 100f)), 0.25f);
        var moved = items[0].worldCorners.topLeft.Y - start;
        // The pointer travels 150 units up, and the range accepts some deviation. Its 40 units of
        // sideways travel must not move a vertical view.
        Assert.InRange(moved, 100f, 200f);
        Assert.Equal(0f, view.node.localPosition.X);

        // Pulling down 400 units goes well past the top of the list, so the view has to spring
        // back until item 0 is flush again.
        ui.host.Drag(ui.Screen(new Vector2(0f, 0f)), ui.Screen(new Vector2(0f, -400f)), 0.25f);
        ui.host.RunFor(2f);
        Assert.Equal(view.panel.worldCorners.topLeft.Y, items[0].worldCorners.topLeft.Y, 0.5f);
        Assert.Equal(Vector2.Zero, view.ConstrainOffset());
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerWithinItsBounds()
    {
        ui.host.Move(ui.Screen(new Vector2(0f, 0f)));
        Input.PushWheel(-1f);
        ui.host.RunFor(1f);
        Assert.Equal(view.scrollStep, view.node.localPosition.Y, 0.5f);
        // Twenty more steps ask for more travel than the content has; the view stops with the last
        // item's bottom on the window's bottom edge.
        for (var i = 0; i < 20; i++)
            Input.PushWheel(-1f);
        ui.host.RunFor(2f);
        Assert.Equal(view.panel.worldCorners.bottomLeft.Y, items[^1].worldCorners.bottomLeft.Y, 0.5f);
        // x = 400 lies outside the window, which ends at 150, so the wheel must leave the view
        // alone.
        ui.host.Move(ui.Screen(new Vector2(400f, 0f)));
        Input.PushWheel(5f);
        var before = view.node.localPosition;
        ui.host.RunFor(1f);
        Assert.Equal(before, view.node.localPosition);
    }

    [Fact]
    public void HoverFollowsTheItemUnderAStillPointerWhenTheListScrolls()
    {
        var probes = items.ConvertAll(i => i.node.AddComponent<PointerProbe>());
        ui.host.Move(ui.Screen(new Vector2(0f, 75f)));
        ui.host.Frame(2);
        Assert.Same(items[0].node, InterfaceEvents.hoveredObject);

        Input.PushWheel(-1f);
        ui.host.RunFor(1f);
        Assert.NotSame(items[0].node, InterfaceEvents.hoveredObject);
        Assert.Equal(["enter", "exit"], probes[0].log);

        ui.host.Drag(ui.Screen(new Vector2(0f, 0f)), ui.Screen(new Vector2(0f, -90f)), 0.25f);
        ui.host.RunFor(2f);
        // The raycast supplies the expected item, so the check does not depend on where exactly
        // the list came to rest.
        InterfaceEvents.Raycast(ui.Screen(new Vector2(0f, 75f)), out var under);
        ui.host.Move(ui.Screen(new Vector2(0f, 75f)));
        ui.host.Frame(2);
        Assert.Same(under, InterfaceEvents.hoveredObject);
        // Probes log presses as well, so the last entry decides: exactly one item may still count
        // as hovered.
        Assert.Single(probes, p => p.log.Count > 0 && p.log[^1] == "enter");
    }
}
