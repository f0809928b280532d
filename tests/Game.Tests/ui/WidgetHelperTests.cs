/*
 * Exercises the static UITools helpers and the layout components on small node trees built by
 * hand. The constructor makes a UIRoot that most tests hang their widgets under; they then set the
 * component's fields and run frames, because layouts and fitters do their work during frames, not
 * when they are added. Expected positions and scales are worked out from the window and widget
 * sizes given in each test. The fitters also switch themselves off when done, so their enabled
 * flag is checked along with the result.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The widget helpers and the small layout widgets that every screen leans on.</summary>
[Collection("World")]
public sealed class WidgetHelperTests
{
    readonly HeadlessHost host = new();
    readonly Node ui;

    public WidgetHelperTests()
    {
        InterfaceArt.Install();
        ui = new Node("UI");
        ui.AddComponent<UIRoot>();
    }

    [Fact]
    public void Texts_and_sprites_change_only_when_they_differ_and_missing_targets_are_ignored()
    {
        var label = WidgetTools.Add<Label>(ui, "L");
        // A null text is shown as the empty string, both on a fresh label and on one that already
        // has text.
        UITools.ChangeText(label, null);
        Assert.Equal("", label.text);
        label.text = "有字";
        UITools.ChangeText(label, null);
        Assert.Equal("", label.text);
        UITools.ChangeText(null, "x");
        // The casts pick the overload, since a bare null would be ambiguous. These calls have no
        // assertions: they pass by not throwing.
        UITools.SetActive((Widget?)null, true);
        UITools.SetActive((Node?)null, true);
        UITools.SetActive((Component?)null, true);
        UITools.ChangeSprite(null, "x");
        UITools.CenterOnScroll(null, null);
    }

    /// <summary>
    /// Angles count anticlockwise from straight up. From (0,0) to (10,10) the line leans 45 degrees
    /// clockwise, hence -45; the reverse direction is half a turn away, at 135.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 10f, -45f)]
    [InlineData(10f, 10f, 0f, 0f, 135f)]
    [InlineData(0f, 0f, 0f, 20f, 0f)]
    public void A_line_sprite_turns_towards_its_end(float x0, float y0, float x1, float y1, float degrees)
    {
        var s = WidgetTools.Add<Sprite>(new Node("World"), "Line");
        // With the pivot at the bottom, the sprite's position is the start of the line and its
        // height reaches to the end.
        s.pivot = Pivot.Bottom;
        s.SetSize(4f, 10f);
        UITools.Line(s, new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f));
        var turned = Vector3.Transform(Vector3.UnitY, s.node.rotation);
        var expected = new Vector3(-MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f), 0f);
        Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"{turned} vs {expected}");
        // Height is a whole number: the diagonal of 14.14 becomes 14.
        Assert.Equal(MathF.Round(Vector3.Distance(new(x0, y0, 0f), new(x1, y1, 0f)), MidpointRounding.ToEven), s.height);
        Assert.Equal(new Vector3(x0, y0, 0f), s.node.position);
    }

    [Fact]
    public void Aligning_an_item_on_a_horizontal_list_moves_only_across_and_a_repeat_aligns_on_each_frame()
    {
        var view = WidgetTools.AddNode(ui, "View");
        view.AddComponent<Panel>().SetClipWindow(new Rect(-200f, -50f, 400f, 100f));
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Horizontal;
        var item = WidgetTools.Add<Sprite>(view, "Item");
        item.SetSize(80f, 80f);
        item.node.localPosition = new Vector3(300f, 30f, 0f);
        host.Frame();
        UITools.AlignToLeftOnScroll(item, scroll, 10f, true);
        // The item's left edge lies at 300 - 40 = 260 and should land at -200 + 10 = -190, so the
        // view moves by -450. Y stays 0 although the item sits at 30, because the list scrolls
        // only horizontally.
        Assert.Equal(new Vector3(-(300f - 40f) - 200f + 10f, 0f, 0f), view.localPosition);
        // World X is measured from the screen's left edge here, so half the screen width is taken
        // off to compare with the centred window.
        Assert.Equal(-200f + 10f, item.worldCorners.bottomLeft.X - Screen.width / 2f, 3);

        var steps = 0;
        var counter = WidgetTools.Add<Widget>(ui, "Counter");
        counter.StartRoutine(Count(UITools.DoAlignToTopOnScroll(item, scroll, -5f, 4), () => steps++));
        // The first step runs inside StartRoutine, before a frame has passed. Five more frames are
        // more than the remaining three steps need, so a final count of 4 shows that the routine
        // stops.
        Assert.Equal(1, steps);
        host.Frame(5);
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// Calls each after every advance of the inner routine, including the last one that ends it,
    /// and passes on what it yields so that its waits are kept.
    /// </summary>
    static System.Collections.IEnumerator Count(System.Collections.IEnumerator inner, Action each)
    {
        while (true)
        {
            if (!inner.MoveNext())
            {
                each();
                yield break;
            }
            each();
            yield return inner.Current;
        }
    }

    /// <summary>
    /// Cells are whole units: 100 / 7 is cut to 14, so seven cells fill 98 and the last 2 units on
    /// the right stay empty.
    /// </summary>
    [Theory]
    [InlineData(300, 3, 100)]
    [InlineData(100, 7, 14)]
    public void A_horizontal_layout_gives_its_children_equal_cells(int width, int count, int cell)
    {
        var container = WidgetTools.Add<Widget>(ui, "Row");
        container.SetSize(width, 40f);
        for (var i = 0; i < count; i++)
            WidgetTools.Add<Sprite>(container.node, "C" + i);
        var layout = container.node.AddComponent<TzUIHorizontalLayout>();
        layout.container = container;
        host.Frame(2);
        var left = -width / 2f;
        for (var i = 0; i < count; i++)
        {
            var c = layout.children[i];
            Assert.Equal(cell, c.GetComponent<Widget>()!.width);
            // Children sit at the centres of their cells: in the 100-wide row the first is at -50
            // + 7 = -43.
            Assert.Equal(left + i * cell + cell / 2f, c.localPosition.X);
        }
    }

    [Fact]
    public void Stars_share_the_container_width_and_hidden_ones_are_kept()
    {
        var box = WidgetTools.Add<Widget>(ui, "Box");
        box.SetSize(120f, 20f);
        var table = WidgetTools.AddNode(box.node, "Table").AddComponent<Table>();
        // The template hangs under a node of its own, outside the box, so it is not laid out with
        // the stars.
        var template = WidgetTools.Add<Sprite>(new Node("Templates"), "Star");
        template.SetSize(20f, 20f);
        var stars = box.node.AddComponent<StarsTable>();
        (stars.table, stars.starTemplate, stars.container) = (table, template.node, box);
        stars.InitWithStars(3);
        Assert.Equal([10f, 10f, 10f], stars.stars.Select(s => s.GetComponent<Widget>()!.width));
        Assert.Same(stars.stars[2], stars.lastStar);
        stars.InitWithStars(1);
        // Asking for fewer stars deactivates the surplus nodes but leaves them in the list. With
        // zero stars there is no last one, so lastStar is null.
        Assert.Equal([true, false, false], stars.stars.Select(s => s.activeSelf));
        stars.InitWithStars(0);
        Assert.Null(stars.lastStar);
    }

    [Fact]
    public void The_on_off_look_and_the_name_with_its_flag_show_what_they_are_given()
    {
        var button = WidgetTools.Add<Sprite>(ui, "Button");
        var view = button.node.AddComponent<ButtonViewUpdate>();
        (view.label, view.sprite, view.onSpriteName, view.offSpriteName) = (WidgetTools.Add<Label>(button.node, "Text"), button, "on", "off");
        view.UpdateButtonView("Notifications", false);
        Assert.Equal(("Notifications : Off", "off"), (view.label.text, button.spriteName));

        var who = WidgetTools.AddNode(ui, "Who").AddComponent<PlayerNameAndCountry>();
        who.playerNameLabel = WidgetTools.Add<Label>(who.node, "Name");
        who.flagSprite = WidgetTools.Add<Sprite>(who.node, "Flag");
        who.Set("ann", 3);
        // The name is shown in capitals, and the flag sprite comes from the country that
        // GameConstants finds for the flag number.
        Assert.Equal("ANN", who.playerNameLabel.text);
        Assert.Equal(GameConstants.Instance!.CountryForFlag(3).spriteName, who.flagSprite.spriteName);
    }

    /// <summary>Content of the given size in a panel whose window is 400 by 200 around its centre.</summary>
    T Fitted<T>(float width, float height) where T : ScaleToFit, new()
    {
        var window = WidgetTools.AddNode(ui, "Window");
        window.AddComponent<Panel>().SetClipWindow(new Rect(-200f, -100f, 400f, 200f));
        var content = WidgetTools.AddNode(window, "Content");
        // Starts off-centre on both axes, so a test can tell which axis was centred and which was
        // left alone.
        content.localPosition = new Vector3(30f, 20f, 0f);
        // A width of zero adds no sprite at all, which gives the fitter empty content.
        if (width > 0f)
            WidgetTools.Add<Sprite>(content, "Box").SetSize(width, height);
        return content.AddComponent<T>();
    }

    /// <summary>
    /// Content is fitted to nine tenths of the 400-wide window, 360 units: 360 / 800 = 0.45 and 360
    /// / 200 = 1.8. With schrinkOnly set, the enlargement is refused and the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(800f, false, 0.45f)]
    [InlineData(200f, false, 1.8f)]
    [InlineData(200f, true, 1f)]
    public void Fitting_across_scales_content_to_its_share_of_the_window_and_centres_it(float width, bool shrinkOnly, float scale)
    {
        var fit = Fitted<ScaleToFitHorizontally>(width, 50f);
        fit.centerHorizontally = true;
        fit.schrinkOnly = shrinkOnly;
        // The fitter is still enabled after five frames and switches itself off on the sixth, so
        // these frame counts are part of what is checked.
        host.Frame(5);
        Assert.Equal(scale, fit.node.localScale.X, 4);
        Assert.Equal(scale, fit.node.localScale.Y, 4);
        Assert.Equal(0f, fit.node.localPosition.X, 3);
        Assert.Equal(20f, fit.node.localPosition.Y);
        Assert.True(fit.enabled);
        host.Frame();
        Assert.False(fit.enabled);
    }

    [Fact]
    public void Fitting_down_scales_to_the_window_height_and_without_centring_changes_nothing()
    {
        var fit = Fitted<ScaleToFitInPanel>(100f, 400f);
        fit.centerVertically = true;
        // With runOnlyOnce the fitter is already off after two frames. The scale is 200 * 0.9 /
        // 400 = 0.45, this time from the heights.
        fit.runOnlyOnce = true;
        host.Frame(2);
        Assert.Equal(0.45f, fit.node.localScale.Y, 4);
        Assert.Equal(0f, fit.node.localPosition.Y, 3);
        Assert.False(fit.enabled);

        // With no centring flag set, even content wider than the window keeps its scale, and the
        // fitter still switches itself off.
        var still = Fitted<ScaleToFitHorizontally>(800f, 50f);
        host.Frame(8);
        Assert.Equal(Vector3.One, still.node.localScale);
        Assert.False(still.enabled);
        // Empty content has no width to fit: it keeps trying.
        var empty = Fitted<ScaleToFitHorizontally>(0f, 0f);
        empty.centerHorizontally = true;
        host.Frame(8);
        Assert.True(empty.enabled);
        Assert.Equal(Vector3.One, empty.node.localScale);
    }
}
