/*
 * Builds the match interface in code and returns the MatchUI that holds references to its pieces.
 * Build creates the MatchUI node and an Interface node with the UIRoot, then passes both through a
 * run of builders, which add widgets and store them in MatchUI fields and lists. Layer depths ten
 * apart leave room for layers in between, such as the online pieces at 11 and the career screens
 * from 31. The ball trail and the aim arrow are drawn in the world, so they hang beside the
 * Interface node, not under it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Presentation;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the match overlay: the single-player HUD, the split-screen halves, texts, bubbles, intro, result, pause dialog and ball trail.</summary>
public static partial class MatchOverlay
{
    /// <summary>Depths of the overlay's layers, bottom to top.</summary>
    const int hudDepth = 0, textDepth = 10, introDepth = 20, resultDepth = 30, dialogDepth = 40;

    public static MatchUI Build(CameraController cameraController)
    {
        // Runs before any widget is made; the timing bar further down takes its thumb and ring
        // from InterfaceArt.Shapes.
        InterfaceArt.Install();
        var node = new Node("MatchUI");
        var ui = node.AddComponent<MatchUI>();
        ui.cameraController = cameraController;
        var root = WidgetTools.AddNode(node, "Interface");
        root.AddComponent<UIRoot>();

        ui.singlesUINode = FullScreen(root, "Singles", hudDepth).node;
        var landscape = FullScreen(ui.singlesUINode, "Landscape", 0);
        ui.singlesUI.Add(landscape.node);
        BuildScoreBar(ui, landscape.node);
        BuildButtons(ui, landscape.node);
        BuildTimingBar(ui, landscape.node);
        BuildSplitScreen(ui, root);
        BuildTexts(ui, root);
        BuildBubbles(ui, root);
        BuildMasterServe(ui, root);
        BuildOnline(ui, root);
        BuildIntro(ui, root, cameraController);
        BuildResult(ui, root);
        // Has to follow whatever sets ui.gameDoneDialog, which it reads once to attach the
        // newspaper. It uses depths 31 and 32, above the result and below the pause dialog at 40.
        CareerResultScreens.Build(ui, root, resultDepth + 1);
        BuildDialog(ui, root);
        BuildTrail(ui, node);
        BuildPointer(ui, node);
        return ui;
    }

    /// <summary>A container stretched over its parent's rectangle, on a panel of its own depth.</summary>
    internal static Widget FullScreen(Node parent, string name, int depth)
    {
        var w = WidgetTools.Add<Widget>(parent, name);
        w.SetAnchor(null, 0f, 0f, 0f, 0f);
        // Depth 0 adds no panel, so the container stays on the panel of its ancestors, as
        // Landscape does inside Singles.
        if (depth != 0)
            w.node.AddComponent<Panel>().depth = depth;
        return w;
    }

    /// <summary>A fixed-size container pinned to a point of its parent.</summary>
    static Widget Pinned(Node parent, string name, float x, float y, Vector2 offset, float width, float height)
    {
        // The position passed here is only a placeholder for Pin, where x and y are fractions of
        // the parent with y upwards. The score bar's (0.5, 1) with offset (0, -50) puts its centre
        // 50 below the top edge, which leaves 12 above its 76 height.
        var w = S.Add<Widget>(parent, name, Vector2.Zero, width, height);
        S.Pin(w, x, y, offset);
        return w;
    }

    /// <summary>
    /// Builds one bar with two mirrored boards. It appends to ui.scoreBoards and ui.displays, so
    /// each call adds another pair and two more displays, team 0 first.
    /// </summary>
    internal static void BuildScoreBar(MatchUI ui, Node hud)
    {
        // The drills look this node up by the name "ScoreBar" for their hits display, so a rename
        // must be made there too.
        var bar = Pinned(hud, "ScoreBar", 0.5f, 1f, new Vector2(0f, -50f), 640f, 76f);
        S.Shadow(bar.node, "Shadow", Vector2.Zero, 640f, 76f);
        S.Panel(bar.node, "Back", Vector2.Zero, 640f, 76f, S.glass, 24);
        var pair = new PlayerScoreBoards();
        for (var team = 0; team < 2; team++)
        {
            // Mirrors every x offset: team 0's flag, name, chip and digits sit at -282, -252, -118
            // and -52, team 1's at the same distances on the right.
            var side = team == 0 ? -1f : 1f;
            var board = WidgetTools.AddNode(bar.node, "Team" + team).AddComponent<UIPlayerScoreBoard>();
            board.flag = S.Flag(board.node, "Flag", new Vector2(side * 282f, 0f), 30f);
            // The pivot makes each name grow towards the middle. From 252 to the chip's edge at
            // 140 there are 112 units before they meet.
            board.name = S.Text(board.node, "Name", "", new Vector2(side * 252f, 0f), 26f, S.ink, bold: true, team == 0 ? Pivot.Left : Pivot.Right);
            var chip = S.Panel(board.node, "SetsChip", new Vector2(side * 118f, 0f), 44f, 44f, S.sea, 12);
            board.sets = S.Text(chip.node, "Sets", "0", Vector2.Zero, 24f, S.sand, bold: true);
            board.sets.depth = 1;
            S.Text(chip.node, "Caption", "局", new Vector2(0f, -30f), 12f, S.inkSoft).depth = 1;
            // The visible points are the segment digits added below; this label only fills
            // board.pts and is hidden at once.
            board.pts = S.Text(board.node, "Points", "0", new Vector2(side * 62f, 0f), 1f, S.ink);
            board.pts.node.SetActive(false);
            pair.scoreBoards.Add(board);
            ui.displays.Add(SegmentDisplay(board.node, "Digits", new Vector2(side * 52f, 0f), team == 0 ? S.sand : S.ink));
        }
        S.Text(bar.node, "Colon", ":", new Vector2(0f, 3f), 40f, S.inkSoft, bold: true);
        ui.scoreBoards.Add(pair);
    }

    /// <summary>Two seven-segment digits side by side.</summary>
    static Display SegmentDisplay(Node parent, string name, Vector2 at, Color lit)
    {
        const float digitWidth = 30f, gap = 6f;
        var display = S.Add<Widget>(parent, name, at, 2f * digitWidth + gap, 52f).node.AddComponent<Display>();
        for (var i = 0; i < 2; i++)
        {
            var letterNode = WidgetTools.AddNode(display.node, "Digit" + i);
            // Puts the digit centres at -18 and 18, the left digit first in display.letters.
            letterNode.localPosition = new Vector3((i - 0.5f) * (digitWidth + gap), 0f, 0f);
            var letter = letterNode.AddComponent<DisplayLetter>();
            letter.lit = lit;
            // Upper-left, top, upper-right, lower-right, bottom, lower-left, middle.
            (Vector2 at, bool horizontal)[] segments =
            [
                (new(-11f, 10.5f), false), (new(0f, 21f), true), (new(11f, 10.5f), false), (new(11f, -10.5f), false),
                (new(0f, -21f), true), (new(-11f, -10.5f), false), (new(0f, 0f), true),
            ];
            // A segment's index in letter.digits is its identity for the letter, so the order
            // listed above must stay as it is.
            for (var s = 0; s < segments.Length; s++)
            {
                var (p, horizontal) = segments[s];
                // Bars are 20 by 6 lying and 6 by 19 standing. The upper standing ones span 1 to
                // 20, the top one 18 to 24, so a digit is 48 tall inside the 52 box.
                var seg = S.Panel(letterNode, "Segment" + s, p, horizontal ? 20f : 6f, horizontal ? 6f : 19f, Color.white, 4);
                letter.digits.Add(seg);
            }
            // Comes after the lit colour and all seven segments are set, so the letter starts as a
            // zero instead of seven white bars.
            letter.SetDigit(0);
            display.letters.Add(letter);
        }
        return display;
    }

    /// <summary>
    /// The handlers are methods of ui itself, so MatchUI must exist before the buttons. The two
    /// 62-wide buttons at 40 and -36 leave a gap of 14.
    /// </summary>
    static void BuildButtons(MatchUI ui, Node hud)
    {
        var box = Pinned(hud, "Buttons", 1f, 1f, new Vector2(-92f, -50f), 150f, 70f);
        ui.pauseButton = S.IconButton(box.node, "Pause", "pause", new Vector2(40f, 0f), 62f, ui.OnPauseButton).node;
        var camera = S.IconButton(box.node, "Camera", "refresh", new Vector2(-36f, 0f), 62f, ui.OnSinglePlayerCamera).node;
        ui.cameraButton = camera;
        // The same node is held in both ui.cameraButton and this list, so hiding it through one
        // affects the other.
        ui.singlesCameras.Add(camera);
    }

    /// <summary>
    /// Stacks the bar by depth: track 1, yellow 2, green 3, thumb 5, ring 6. Green therefore covers
    /// yellow where they overlap, and the thumb stays visible over both.
    /// </summary>
    static void BuildTimingBar(MatchUI ui, Node hud)
    {
        const float length = 420f, thickness = 16f;
        var holder = Pinned(hud, "Timing", 0.5f, 0f, new Vector2(0f, 52f), length + 120f, 56f);
        S.Panel(holder.node, "Back", Vector2.Zero, length + 120f, 56f, S.glass, 24);
        var bck = S.Panel(holder.node, "Bar", Vector2.Zero, length, thickness, S.deepSea, 8);
        bck.depth = 1;
        var slider = bck.node.AddComponent<UITimingSlider>();
        slider.bck = bck;
        slider.yellow = S.Panel(bck.node, "Yellow", Vector2.Zero, length, thickness, S.good, 8);
        slider.yellow.depth = 2;
        slider.green = S.Panel(bck.node, "Green", Vector2.Zero, length, thickness, S.great, 8);
        slider.green.depth = 3;
        var thumb = S.Add<Sprite>(bck.node, "Thumb", Vector2.Zero, 26f, 26f);
        thumb.Set(InterfaceArt.Shapes, "circle");
        thumb.depth = 5;
        // A child of the thumb, so it travels with it without being moved separately.
        var ring = S.Add<Sprite>(thumb.node, "Ring", Vector2.Zero, 26f, 26f);
        ring.Set(InterfaceArt.Shapes, "ring");
        ring.color = S.deepSea;
        ring.depth = 6;
        slider.thumb = thumb;
        // The bar ends at 210 on each side and the holder at 270, so the captions at 240 sit in
        // the middle of the margins.
        S.Text(holder.node, "Early", "早", new Vector2(-length / 2f - 30f, 0f), 20f, S.inkSoft, bold: true).depth = 1;
        S.Text(holder.node, "Late", "晚", new Vector2(length / 2f + 30f, 0f), 20f, S.inkSoft, bold: true).depth = 1;
        ui.timingSlider = slider;
        // Called last because the slider needs its track and both zones assigned; until then the
        // zones are as long as the whole bar.
        slider.SetRange(0.5f, 0.2f);
    }

    /// <summary>
    /// The tail is what the ball covered in the last 0.35 s, narrowing from 0.16 to nothing as it
    /// fades. The follower on the same node holds the trail, and the sparks hang under it so that
    /// they move along.
    /// </summary>
    static void BuildTrail(MatchUI ui, Node parent)
    {
        var n = new Node("BallTrail");
        n.SetParent(parent, false);
        var trail = n.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.16f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.08f;
        trail.colorGradient = Gradient.Linear(Color.white.WithAlpha(0.85f), Color.white.WithAlpha(0f));
        trail.castShadows = false;
        trail.sharedMaterial = new Material(ShaderKind.Transparent, Color.white) { name = "BallTrail", renderQueue = 10 };
        var follower = n.AddComponent<PositionFollower>();
        follower.myTrailRenderer = trail;
        follower.disableRenderWhenBallNotInGame = true;
        BuildMasterSparks(follower);
        ui.trail = n;
        ui.positionFollower = follower;
    }

    /// <summary>The master serve's sparks: a burst where the ball is struck and a stream of sparks behind it in flight.</summary>
    static void BuildMasterSparks(PositionFollower follower)
    {
        var stream = new Node("MasterSparks");
        stream.SetParent(follower.node, false);
        var sparks = Sparks(stream, loop: true);
        // With lifetimes of 0.2 to 0.4 s, 60 sparks a second keep about 12 to 24 alive at a time.
        sparks.rateOverTime = 60f;
        sparks.startLifetime = new FloatRange(0.2f, 0.4f);
        sparks.startSpeed = new FloatRange(0.2f, 0.8f);
        sparks.startColor = new ColorRange(S.masterShot, Color.Hex("CFF1FF"));
        stream.SetActive(false);
        follower.particles = stream;

        var burst = new Node("MasterBurst");
        burst.SetParent(follower.node, false);
        var flash = Sparks(burst, loop: false);
        // No steady rate: all 30 sparks come from the single burst at time 0.
        flash.rateOverTime = 0f;
        flash.bursts.Add(new ParticleBurst(0f, 30));
        flash.startLifetime = new FloatRange(0.2f, 0.45f);
        flash.startSpeed = new FloatRange(2f, 5f);
        flash.startColor = new ColorRange(Color.Hex("FFD34D"), Color.Hex("FF8A1F"));
        burst.SetActive(false);
        follower.particlesToPlay.Add(flash);
    }

    /// <summary>
    /// The loop flag also decides playOnAwake: the looping stream starts when its node is switched
    /// on, while the burst waits to be played. World space leaves emitted sparks where they were
    /// born, which makes the moving stream a tail.
    /// </summary>
    static ParticleSystem Sparks(Node n, bool loop)
    {
        var ps = n.AddComponent<ParticleSystem>();
        ps.loop = loop;
        ps.playOnAwake = loop;
        ps.startSize = new FloatRange(0.04f, 0.09f);
        ps.colorOverLifetime = Gradient.Linear(Color.white, Color.white.WithAlpha(0f));
        ps.shape = EmitShape.Sphere;
        ps.radius = 0.12f;
        ps.gravityModifier = 0.3f;
        ps.simulationSpace = SimulationSpace.World;
        ps.sharedMaterial = new Material(ShaderKind.Additive, Color.white) { name = "MasterSparks", renderQueue = 11 };
        return ps;
    }

    /// <summary>The aim arrow laid on the sand, pointing the way the swipe sends the ball.</summary>
    static void BuildPointer(MatchUI ui, Node parent)
    {
        // Two nodes: the outer one, given to MatchUI, is what gets placed, turned and shown, while
        // the inner one only carries the mesh.
        var n = new Node("AimPointer");
        n.SetParent(parent, false);
        var arrow = new Node("Arrow");
        arrow.SetParent(n, false);
        var r = arrow.AddComponent<MeshRenderer>();
        r.mesh = ArrowMesh();
        r.castShadows = false;
        r.receiveShadows = false;
        r.sharedMaterial = new Material(ShaderKind.Transparent, S.sand.WithAlpha(0.85f)) { name = "AimPointer", doubleSided = true, renderQueue = 4 };
        n.SetActive(false);
        ui.pointer = n;
        var finger = new Node("FingerTrail");
        finger.SetParent(parent, false);
        finger.SetActive(false);
        ui.fingerTrail = finger;
    }

    /// <summary>A flat arrow in the node's x-y plane, pointing along -x, 2.4 m long: the pointer's rotation lays it on the
    /// court, where its yaw turns -x onto the aim.</summary>
    static Mesh ArrowMesh()
    {
        // The first four points are the shaft, 1.7 long and 0.24 wide; the last three are the
        // head, 0.76 wide at -0.5 with its tip at -1.2.
        Vector3[] v =
        [
            new(1.2f, -0.12f, 0f), new(-0.5f, -0.12f, 0f), new(-0.5f, 0.12f, 0f), new(1.2f, 0.12f, 0f),
            new(-0.5f, -0.38f, 0f), new(-1.2f, 0f, 0f), new(-0.5f, 0.38f, 0f),
        ];
        // Triangles 0-2-3 and 0-1-2 fill the shaft, 4-5-6 the head, all wound the same way to face
        // -z like the normals. A single uv point is enough for a plain colour.
        var mesh = new Mesh
        {
            name = "AimArrow",
            vertices = v,
            normals = [.. v.Select(_ => -Vector3.UnitZ)],
            uv = [.. v.Select(_ => new Vector2(0.5f, 0.5f))],
            triangles = [0, 2, 3, 0, 1, 2, 4, 5, 6],
        };
        mesh.MarkChanged();
        return mesh;
    }
}
