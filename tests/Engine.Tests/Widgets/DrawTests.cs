/*
 * Reads back the vertices that a frame writes to the shared draw list and checks their order,
 * colour, position and clipping. Each test gets its own UiFixture, adds widgets under its root
 * node and calls ui.host.Frame, since a change shows in the list only after a frame. Quads take
 * four consecutive vertices, and the root's origin lies at (640, 360) on the default screen. Two
 * tests also compare the thread's allocation counter or the quad count between frames.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>What the interface writes to the draw list: order, clipping, crisp text and no garbage on quiet frames.</summary>
[Collection("World")]
public sealed class DrawTests
{
    readonly UiFixture ui = new();

    /// <summary>
    /// The index counts quads, so quad 2 starts at vertex 8. The result is a copy and keeps its
    /// values when a later frame rewrites the list.
    /// </summary>
    static List<UiVertex> Quad(int index) => UiFixture.draw.vertices.Skip(index * 4).Take(4).ToList();

    [Fact]
    public void QuadsFollowPanelDepthThenWidgetDepthThenHierarchy()
    {
        var red = UiFixture.Add<Sprite>(ui.rootNode, "Red", new Vector2(-300f, 0f));
        red.color = Color.red;
        red.depth = 2;
        var green = UiFixture.Add<Sprite>(ui.rootNode, "Green", new Vector2(0f, 0f));
        green.color = Color.green;
        green.depth = 1;
        var top = WidgetTools.AddNode(ui.rootNode, "Top");
        top.AddComponent<Panel>().depth = 5;
        var blue = UiFixture.Add<Sprite>(top, "Blue", new Vector2(300f, 0f));
        blue.color = Color.blue;
        blue.depth = -3;
        var white = UiFixture.Add<Sprite>(ui.rootNode, "White", new Vector2(0f, 200f));
        white.depth = 1;
        ui.host.Frame();
        var colors = Enumerable.Range(0, UiFixture.draw.vertices.Count / 4).Select(i => Quad(i)[0].color with { a = 1f }).ToList();
        // Green and white share depth 1 and keep the order they were added in; red follows with
        // depth 2. Blue comes last despite its depth of -3, because the panel's depth of 5 is
        // compared before the widget's.
        Assert.Equal([Color.green, Color.white, Color.red, Color.blue], colors);
        var q = Quad(0);
        // Quad 0 is the green 100×100 sprite centred on the origin. Corner 0 has the smaller x and
        // y, and corner 2 is the opposite one.
        Assert.Equal(new Vector2(640f - 50f, 360f - 50f), q[0].position);
        Assert.Equal(new Vector2(640f + 50f, 360f + 50f), q[2].position);
        Assert.Equal(new Vector2(0f, 1f), q[0].uv);
    }

    [Fact]
    public void AlphaMultipliesDownTheTreeAndInvisibleWidgetsDrawNothing()
    {
        var group = UiFixture.Add<Widget>(ui.rootNode, "Group");
        group.alpha = 0.5f;
        var child = UiFixture.Add<Sprite>(group.node, "Child");
        child.alpha = 0.5f;
        var faded = WidgetTools.AddNode(ui.rootNode, "Faded");
        faded.AddComponent<Panel>().alpha = 0.5f;
        var inPanel = UiFixture.Add<Sprite>(faded, "InPanel");
        ui.host.Frame();
        Assert.Equal(0.25f, child.finalAlpha, 4);
        Assert.Equal(0.5f, inPanel.finalAlpha, 4);
        // 0.5 of the group times 0.5 of the child. The group is a plain Widget that writes no quad
        // itself, so the child's is the first.
        Assert.Equal(0.25f, Quad(0)[0].color.a, 4);
        Assert.Equal(0.25f, child.CalculateFinalAlpha(), 4);
        group.visible = false;
        ui.host.Frame();
        // Hiding the group also removes its child; only the sprite in the faded panel is left.
        Assert.Equal(1, UiFixture.draw.vertices.Count / 4);
    }

    [Fact]
    public void SoftClippingCutsQuadsAtTheWindowAndFadesTheirEdges()
    {
        var n = WidgetTools.AddNode(ui.rootNode, "Clip");
        var panel = n.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-100f, -100f, 200f, 200f));
        panel.clipSoftness = new Vector2(10f, 10f);
        UiFixture.Add<Sprite>(n, "Wide", default, 400f, 50f);
        ui.host.Frame();
        var list = UiFixture.draw;
        Assert.All(list.batches, b => Assert.Equal(new Rect(540f, 260f, 200f, 200f), b.clip));
        var xs = list.vertices.Select(v => v.position.X).ToList();
        // The sprite is 400 wide and would span 540 - 100 = 440 to 840; the 200 wide window cuts
        // it to 540 to 740. Alpha then climbs from 0 at the cut to 1 over the 10 units of
        // softness, at 550 and 730.
        Assert.Equal(540f, xs.Min());
        Assert.Equal(740f, xs.Max());
        Assert.All(list.vertices.Where(v => v.position.X is 540f or 740f), v => Assert.Equal(0f, v.color.a));
        Assert.All(list.vertices.Where(v => v.position.X is 550f or 730f), v => Assert.Equal(1f, v.color.a));
        var leftEdge = list.vertices.First(v => v.position.X == 540f);
        // Texture coordinates are cut along with the position: (540 - 440) / 400 = 0.25.
        Assert.Equal(0.25f, leftEdge.uv.X, 3);
    }

    [Fact]
    public void TextLandsOnWholePixelsAtEveryScale()
    {
        foreach (var (w, h) in new[] { (1280, 720), (960, 540), (2560, 1440) })
        {
            var fixture = new UiFixture(w, h);
            // The fractional position makes the whole-pixel check meaningful, as unsnapped text
            // would land between pixels.
            var label = UiFixture.Add<Label>(fixture.rootNode, "Text", new Vector2(0.37f, 10.2f));
            label.text = "[FFCC00]金币[-] Coins 123";
            label.effect = Label.Effect.Outline;
            fixture.host.Frame();
            var verts = UiFixture.draw.vertices;
            Assert.NotEmpty(verts);
            Assert.All(verts, v =>
            {
                Assert.Equal(MathF.Round(v.position.X), v.position.X, 3);
                Assert.Equal(MathF.Round(v.position.Y), v.position.Y, 3);
            });
            // Glyphs are looked up at the pixel size they have on screen, not at the font size: a
            // scale of 0.75 turns 24 into 18. Finding this glyph's uv among the vertices shows
            // that the text was not drawn from another size and stretched.
            var glyph = Font.regular.GetGlyph('金', (int)MathF.Round(24f * fixture.root.pixelScale));
            Assert.Contains(verts, v => MathF.Abs(v.uv.X - glyph.uv.x) < 1e-6f);
            // The text proper is written after its outline and has ten visible glyphs (2 + 5 + 3),
            // since spaces give no quad. The first is 金 in FFCC00, where CC is 204 / 255 = 0.8.
            var main = verts.Skip(verts.Count - 4 * 10).ToList();
            Assert.Equal(new Color(1f, 0.8f, 0f), main[0].color);
        }
    }

    [Fact]
    public void FramesWithNothingChangedAllocateNothing()
    {
        var atlas = new AtlasBuilder(2f).Add("round", 32, 32, ShapeArt.RoundedRect(32, 32, 10f, Color.white), 12, 12, 12, 12).Build("Shapes");
        for (var i = 0; i < 20; i++)
        {
            var s = UiFixture.Box(ui.rootNode, "Button" + i, new Vector2(-500f + 50f * i, 0f), 40f, 30f);
            s.Set(atlas, "round");
            s.type = Sprite.Type.Sliced;
            s.node.AddComponent<Button>();
            var l = UiFixture.Add<Label>(s.node, "Text");
            l.text = "按钮 " + i;
            l.effect = Label.Effect.Shadow;
        }
        var list = WidgetTools.AddNode(ui.rootNode, "List");
        list.AddComponent<Panel>().SetClipWindow(new Rect(-100f, -300f, 200f, 200f));
        list.AddComponent<ScrollView>();
        UiFixture.Box(list, "Row", new Vector2(0f, -200f), 180f, 40f);
        // The pointer is placed before the warm-up frames, so that hover changes and first-time
        // buffer growth are over when counting starts.
        ui.host.Move(ui.Screen(new Vector2(300f, 300f)));
        ui.host.Frame(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.host.Frame(30);
        // Taken before the assertion, whose interpolated message allocates a string itself.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes allocated in 30 quiet frames");
        // Guards against a pass with nothing drawn: 20 sliced sprites of nine quads make 720
        // vertices before any text is counted.
        Assert.True(UiFixture.draw.vertices.Count > 20 * 9 * 4);
    }

    [Fact]
    public void QuietFramesKeepTheListAndAnyChangeRedrawsIt()
    {
        var s = UiFixture.Add<Sprite>(ui.rootNode, "S");
        var l = UiFixture.Add<Label>(ui.rootNode, "L", new Vector2(0f, 200f));
        l.text = "分数 0";
        ui.host.Frame(3);
        // The baseline for the counts below. Every change is followed by just one frame, so a
        // redraw that came a frame late would fail.
        var quads = UiFixture.draw.vertices.Count / 4;
        s.color = Color.red;
        ui.host.Frame();
        Assert.Equal(Color.red, Quad(0)[0].color);
        s.node.localPosition = new Vector3(10f, 0f, 0f);
        ui.host.Frame();
        // The sprite is 100 wide and now centred at 650, so its left edge is at 600.
        Assert.Equal(640f - 40f, Quad(0)[0].position.X);
        s.alpha = 0.5f;
        ui.host.Frame();
        Assert.Equal(0.5f, Quad(0)[0].color.a);
        l.text = "分数 10";
        ui.host.Frame();
        // "10" has one digit more than "0", hence one more quad; hiding the sprite then takes one
        // away again.
        Assert.Equal(quads + 1, UiFixture.draw.vertices.Count / 4);
        s.visible = false;
        ui.host.Frame();
        Assert.Equal(quads, UiFixture.draw.vertices.Count / 4);
    }

    [Fact]
    public void WorldWidgetsFollowTheirNodeThroughTheCameraAndHideBehindIt()
    {
        var cam = new Node("Camera").AddComponent<Camera>();
        cam.node.position = new Vector3(0f, 2f, -10f);
        var player = new Node("Player");
        var tag = UiFixture.Add<Label>(ui.rootNode, "Tag");
        tag.text = "安娜";
        var follow = tag.node.AddComponent<WorldWidget>();
        follow.target = player;
        follow.worldOffset = new Vector3(0f, 2f, 0f);
        ui.host.Frame();
        // Player position plus offset lies straight ahead of the camera at the camera's own
        // height, which is why the tag also sits at mid-screen, y = 360.
        var expected = cam.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        Assert.True(follow.isInView);
        Assert.Equal(expected.X, tag.node.position.X, 0.01f);
        Assert.Equal(expected.Y, tag.node.position.Y, 0.01f);
        Assert.Equal(360f, tag.node.position.Y, 0.5f);
        Assert.NotEmpty(UiFixture.draw.vertices);
        player.position = new Vector3(3f, 0f, 0f);
        ui.host.Frame();
        Assert.True(tag.node.position.X > 640f);
        // The camera stands at z = -10 and faces the origin, so z = -20 is behind it. The tag is
        // the only widget, so hiding it empties the list.
        player.position = new Vector3(0f, 0f, -20f);
        ui.host.Frame();
        Assert.False(follow.isInView);
        Assert.Empty(UiFixture.draw.vertices);
    }
}
