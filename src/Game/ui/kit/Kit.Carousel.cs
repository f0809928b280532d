using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>A carousel of items <paramref name="itemWidth"/> apart in a window of <paramref name="size"/>, with arrows at its sides.</summary>
    public static Carousel ItemCarousel(Node parent, string name, Vector2 at, Vector2 size, float itemWidth)
    {
        var root = Add<Widget>(parent, name, at, size);
        // The whole window takes drags, also between the items.
        var grab = Add<Widget>(root.node, "DragArea", Vector2.Zero, new Vector2(size.X - 100f, size.Y));
        grab.node.AddComponent<WidgetCollider>();
        var view = Group(root.node, "View", Vector2.Zero);
        grab.node.AddComponent<CarouselDragRelay>().target = view;
        var panel = view.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-size.X / 2f + 50f, -size.Y / 2f, size.X - 100f, size.Y));
        panel.clipSoftness = new Vector2(24f, 0f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Horizontal;
        scroll.restrictWithinPanel = false;
        // The carousel steps by whole items on the wheel itself.
        scroll.scrollStep = 0f;
        var c = view.AddComponent<Carousel>();
        c.scroll = scroll;
        c.itemWidth = itemWidth;
        c.previous = IconButton(root.node, "Previous", "back", new Vector2(-size.X / 2f + 24f, 0f), c.Previous, 44f);
        c.next = IconButton(root.node, "Next", "back", new Vector2(size.X / 2f - 24f, 0f), c.Next, 44f);
        c.next.icon!.node.localRotation = Rotation.Euler(0f, 0f, 180f);
        return c;
    }
}
