/*
 * Runs the widget layout code in a headless world and compares the resulting corners with
 * positions worked out by hand. Each test builds its own UiFixture, adds widgets, then lets a host
 * frame or an explicit Reposition call apply the layout before reading it back. Anchors, sizes and
 * offsets are in root units, while world corners come out in screen pixels, so expected values are
 * multiplied by the root's pixel scale. The shared "World" collection keeps these tests from
 * running in parallel with others that touch the same static engine state.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Fitting the reference layout to screens of many sizes, and anchoring widgets to their containers.</summary>
[Collection("World")]
public sealed class LayoutTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1280 and height / 720. For 2560x1080 that is
    /// min(2, 1.5) = 1.5, and for 1024x768 it is min(0.8, 1.07) = 0.8, so the root never gets
    /// smaller than 1280x720 units.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(3840, 2160, 3f)]
    public void AnchoredWidgetsHoldTheirEdgesOnEveryScreen(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.root.pixelScale, 4);
        Assert.True(ui.root.size.X >= 1280f - 0.01f && ui.root.size.Y >= 720f - 0.01f);

        var frame = UiFixture.Add<Sprite>(ui.rootNode, "Frame");
        frame.SetAnchor(null, 10f, 10f, -10f, -10f);
        var corner = UiFixture.Add<Sprite>(frame.node, "Close", default, 60f, 40f);
        // Only the right and top edges are anchored, so the widget keeps its own 60x40 size and
        // hangs from its top right corner.
        corner.pivot = Pivot.TopRight;
        corner.rightAnchor = AnchorEdge.At(1f, -5f);
        corner.topAnchor = AnchorEdge.At(1f, -5f);
        var half = UiFixture.Add<Sprite>(frame.node, "LeftHalf");
        half.leftAnchor = AnchorEdge.At(0f);
        half.rightAnchor = AnchorEdge.At(0.5f);
        half.bottomAnchor = AnchorEdge.At(0f);
        half.topAnchor = AnchorEdge.At(1f);
        ui.host.Frame();

        var f = frame.worldCorners;
        AssertNear(new Vector2(10f * scale, 10f * scale), f.bottomLeft);
        AssertNear(new Vector2(width - 10f * scale, height - 10f * scale), f.topRight);
        var c = corner.worldCorners;
        // Offsets add up through the parents: 10 units for the frame plus 5 for the corner make 15
        // units, or 22.5 pixels at scale 1.5.
        AssertNear(new Vector2(width - 15f * scale, height - 15f * scale), c.topRight);
        Assert.Equal(60f, corner.width);
        Assert.Equal(frame.width / 2f, half.width, 3);
        AssertNear(new Vector2(width / 2f, height - 10f * scale), half.worldCorners.topRight);
    }

    [Fact]
    public void LayoutsFollowTheWindowWhenItIsResized()
    {
        var ui = new UiFixture();
        var resized = 0;
        UIRoot.onScreenResize += () => resized++;
        var bar = UiFixture.Add<Sprite>(ui.rootNode, "Bar", default, 100f, 50f);
        bar.pivot = Pivot.Top;
        bar.leftAnchor = AnchorEdge.At(0f);
        bar.rightAnchor = AnchorEdge.At(1f);
        bar.topAnchor = AnchorEdge.At(1f);
        ui.host.Frame();
        // The event is static and the first frame may raise it too, so the count restarts here to
        // cover just the resize below.
        resized = 0;
        Screen.SetSize(2560, 1080);
        ui.host.Frame();
        Assert.Equal(1, resized);
        Assert.Equal(2560f / 1.5f, bar.width, 2);
        AssertNear(new Vector2(2560f, 1080f), bar.worldCorners.topRight);
        // The bar has no bottom anchor, so its height stays 50 units, which is 75 pixels at the
        // new scale of 1.5.
        AssertNear(new Vector2(0f, 1080f - 75f), bar.worldCorners.bottomLeft);
    }

    [Fact]
    public void GridAndTablePlaceChildrenInCells()
    {
        var ui = new UiFixture();
        var grid = WidgetTools.AddNode(ui.rootNode, "Grid").AddComponent<Grid>();
        grid.maxPerLine = 3;
        grid.cellWidth = 100f;
        grid.cellHeight = 50f;
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Add<Sprite>(grid.node, "c" + i, default, 80f, 40f)).ToList();
        // An inactive child takes up no cell: c2 moves into column 1, c3 into column 2, and c4
        // wraps to the second row at y = -50.
        cells[1].node.SetActive(false);
        grid.Reposition();
        Assert.Equal(new Vector3(0, 0, 0), cells[0].node.localPosition);
        Assert.Equal(new Vector3(100, 0, 0), cells[2].node.localPosition);
        Assert.Equal(new Vector3(0, -50, 0), cells[4].node.localPosition);
        grid.pivot = Pivot.Center;
        grid.Reposition();
        // Three columns and two rows span 200 by 50 between the first and last cell origins, so
        // centring moves the first cell by half of that, to (-100, 25).
        Assert.Equal(new Vector3(-100, 25, 0), cells[0].node.localPosition);

        var table = WidgetTools.AddNode(ui.rootNode, "Table").AddComponent<Table>();
        table.columns = 2;
        table.padding = new Vector2(5f, 5f);
        var a = UiFixture.Add<Sprite>(table.node, "a", default, 100f, 20f);
        var b = UiFixture.Add<Sprite>(table.node, "b", default, 40f, 60f);
        var c = UiFixture.Add<Sprite>(table.node, "c", default, 30f, 30f);
        table.Reposition();
        AssertNear(new Vector2(5f, -5f), a.worldCorners.topLeft - ui.rootNode.position);
        // A column is as wide as its widest child plus padding on both sides: 100 + 10 = 110, then
        // 5 of padding gives 115. Row heights work alike, so c starts at 60 + 10 + 5 = 75 below
        // the top.
        AssertNear(new Vector2(115f, -5f), b.worldCorners.topLeft - ui.rootNode.position);
        AssertNear(new Vector2(5f, -75f), c.worldCorners.topLeft - ui.rootNode.position);
    }

    [Fact]
    public void AddChildMakesAnIndependentCopyOfATemplate()
    {
        var ui = new UiFixture();
        var template = UiFixture.Add<Label>(ui.rootNode, "Row", new Vector2(50f, 50f));
        template.text = "模板";
        template.node.SetActive(false);
        var copy = WidgetTools.AddChild(ui.rootNode, template.node).GetComponent<Label>()!;
        copy.text = "第一行";
        ui.host.Frame();
        Assert.True(copy.node.activeSelf);
        // The template sits at (50, 50) and is inactive, yet the copy starts at the parent's
        // origin and active.
        Assert.Equal(Vector3.Zero, copy.node.localPosition);
        Assert.Equal("模板", template.text);
        Assert.True(copy.printedSize.X > template.printedSize.X);
        Assert.NotEmpty(UiFixture.draw.batches);
    }

    /// <summary>
    /// Passing 1f selects the tolerance overload, so one pixel of difference is accepted; an
    /// integer there would mean decimal places. Z is ignored.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1f);
        Assert.Equal(expected.Y, actual.Y, 1f);
    }
}
