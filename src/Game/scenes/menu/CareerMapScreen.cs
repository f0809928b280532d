using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The career map: a scrolling road of stage buttons and group cards under its title, with the way back and to the quick matches.</summary>
public static class CareerMapScreen
{
    static readonly Vector2 windowSize = new(1180f, 540f);
    static readonly Vector2 stageSize = new(116f, 116f);
    static readonly Vector2 cardSize = new(300f, 150f);
    const float dotTrailWidth = 12f, trailWidth = 34f, trailCap = 10f;

    /// <summary>Room between the sheet's edge and its wavelets, for the rounded corners.</summary>
    const float sheetInset = 14f;

    /// <summary>Sand reaching past the outermost stages on each side, and past the first and last ones.</summary>
    const float groundSide = 60f, groundTop = 160f, groundBottom = 220f;

    /// <summary>Spacing of the palms down each side of the beach, and how far in from the shore they stand.</summary>
    const float palmSpacing = 460f, palmInset = 16f;
    static readonly Vector2 nextMatchSize = new(460f, 64f);

    /// <summary>How far a group's band reaches past the outermost stages, in interface units.</summary>
    const int headerMargin = 180;

    public static PlayerCareerLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CareerMap");
        var layer = screen.node.AddComponent<PlayerCareerLayer>();
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.CornerTitle(screen.node, "生涯");
        var quick = Kit.Button(screen.node, "QuickMatch", "快速比赛", ButtonStyle.Sea, Vector2.Zero, new Vector2(220f, 60f), MenuContext.Open<QuickMatchLayer>, "play");
        Kit.PinTop(Kit.PinRight(quick.targetWidget!, 24f), 24f);

        BuildNextMatch(screen.node);

        // The map is a stretch of beach between two seas: the sheet is the water, the road runs on sand that scrolls over it.
        var sheet = Kit.Card(screen.node, "Sheet", new Vector2(0f, -30f), windowSize, CardStyle.Sea);
        sheet.color = Palette.sea;
        var waves = Kit.Tiled(sheet.node, "Waves", "map-waves", Vector2.Zero, windowSize - new Vector2(sheetInset * 2f, sheetInset * 2f), Palette.seaLight.WithAlpha(0.35f));
        waves.depth = 2;
        var view = Kit.Group(sheet.node, "View", Vector2.Zero);
        var panel = view.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-windowSize.X / 2f, -windowSize.Y / 2f + 8f, windowSize.X, windowSize.Y - 16f));
        panel.clipSoftness = new Vector2(0f, 12f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Vertical;
        layer.scroll = scroll;
        var container = Kit.Group(view, "Road", new Vector2(0f, windowSize.Y / 2f - 110f));
        layer.container = container;
        layer.lineColour = Palette.panel;
        layer.layoutGround = BuildGround(container);
        var lines = Kit.Group(container, "Lines", Vector2.Zero);
        var stages = Kit.Group(container, "Stages", Vector2.Zero);

        layer.makeGroupLine = () => BuildHeader(container);

        layer.makeLine = () =>
        {
            // The route is a row of footsteps on a trodden trail; the footsteps take the stage's state.
            var s = Kit.Tiled(lines, "Line", "map-dot", Vector2.Zero, new Vector2(dotTrailWidth, 10f), Color.white);
            s.pivot = Pivot.Bottom;
            // Under the buttons and their shadows.
            s.depth = 0;
            var bed = Kit.Rounded(s.node, "Trail", Vector2.Zero, new Vector2(trailWidth, 10f), Palette.sandTrodden, 12);
            bed.depth = -1;
            bed.SetAnchor(null, -(trailWidth - dotTrailWidth) / 2f, -trailCap, (trailWidth - dotTrailWidth) / 2f, trailCap);
            s.node.AddComponent<CareerLine>();
            return s;
        };
        layer.makeButton = stage => stage.tournamentGroupIndex >= 0 ? BuildGateway(stages, stage, layer) : BuildStage(stages, stage);

        var marker = Kit.Icon(container, "Marker", "user", Vector2.Zero, 44f, Palette.coral);
        marker.depth = 9;
        layer.marker = marker.node;
        var coach = Kit.Card(container, "Coach", Vector2.Zero, new Vector2(360f, 96f), CardStyle.Sand);
        coach.depth = 10;
        var board = coach.node.AddComponent<Development.CoachMessageBoard>();
        layer.coachMessageBoard = board;
        var face = Kit.Rounded(coach.node, "Face", new Vector2(-140f, 0f), new Vector2(64f, 64f), Palette.seaLight, 20);
        face.depth = 11;
        board.face = Kit.Portrait(face.node, "Icon", Vector2.Zero, 58f);
        board.face.depth = 12;
        board.label = Kit.Paragraph(coach.node, "Text", "", TextStyle.Caption, Ink.Dark, 250f, new Vector2(36f, 0f), Pivot.Center);
        board.label.depth = 12;
        board.Init();

        BuildGroupList(ctx);
        StageMenuScreen.Build(ctx);
        CareerDialogScreen.Build(ctx);
        QuickMatchScreen.Build(ctx);
        return ctx.Register(layer);
    }

    /// <summary>The next match of the group under way, between the title and the quick matches.</summary>
    static void BuildNextMatch(Node screen)
    {
        var chip = Kit.Card(screen, "NextMatch", Vector2.Zero, nextMatchSize, CardStyle.Glass);
        Kit.PinTop(chip, 24f);
        var display = chip.node.AddComponent<CareerMatchDisplay>();
        display.shown = chip.node;
        display.flag1 = Kit.Flag(chip.node, "Player", new Vector2(-nextMatchSize.X / 2f + 40f, 0f), 30f);
        display.flag2 = Kit.Flag(chip.node, "Opponent", new Vector2(nextMatchSize.X / 2f - 40f, 0f), 30f);
        display.flag1.depth = display.flag2.depth = 3;
        display.title = Kit.Fitted(chip.node, "Title", "", TextStyle.Label, Ink.Dark, new Vector2(nextMatchSize.X - 160f, 26f), new Vector2(0f, 12f));
        display.timeLabel = Kit.Fitted(chip.node, "Time", "", TextStyle.Caption, Ink.Sea, new Vector2(nextMatchSize.X - 160f, 24f), new Vector2(0f, -14f));
    }

    /// <summary>Every group's card in a row, with the way to online play; the workbench opens it.</summary>
    static void BuildGroupList(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CareerGroups");
        var layer = screen.node.AddComponent<CareerLayer>();
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.CornerTitle(screen.node, "巡回赛");
        var online = Kit.Button(screen.node, "Online", "在线比赛", ButtonStyle.Sea, Vector2.Zero, new Vector2(220f, 60f), layer.OnMultiplayer, "globe");
        Kit.PinTop(Kit.PinRight(online.targetWidget!, 24f), 24f);
        var table = Kit.Group(screen.node, "Cards", Vector2.Zero);
        layer.makeCard = i =>
        {
            var root = Kit.Group(table, TzFormatIndex(i), new Vector2((i % 3 - 1) * (cardSize.X + 24f), 90f - i / 3 * (cardSize.Y + 24f)));
            return GroupCard.Build(root, "Card", cardSize);
        };
        ctx.Register(layer);
    }

    /// <summary>The beach under the road: sand with its grain, foam along both shores, palms down the sides.</summary>
    static Action<Rect> BuildGround(Node container)
    {
        var ground = Kit.Rounded(container, "Ground", Vector2.Zero, Vector2.One, Palette.sand, 4);
        ground.depth = -4;
        // The sand takes the drags and the wheel, so the map scrolls wherever it is held.
        WidgetCollider.On(ground.node);
        var grain = Kit.Tiled(ground.node, "Grain", "map-sand", Vector2.Zero, Vector2.One, Color.white);
        grain.depth = -3;
        Kit.Fill(grain);
        var left = Kit.Tiled(ground.node, "ShoreLeft", "map-foam-left", Vector2.Zero, Vector2.One, Color.white);
        var right = Kit.Tiled(ground.node, "ShoreRight", "map-foam-right", Vector2.Zero, Vector2.One, Color.white);
        left.depth = right.depth = -3;
        var foam = Kit.shapes.GetSprite("map-foam-left") is { } f ? Kit.shapes.SizeOf(f).X : 20f;
        // Half of each foam strip lies on the sea beyond the sand.
        left.SetAnchor(null, -foam / 2f, 0f, 0f, 0f);
        left.rightAnchor = AnchorEdge.At(0f, foam / 2f);
        right.SetAnchor(null, 0f, 0f, foam / 2f, 0f);
        right.leftAnchor = AnchorEdge.At(1f, -foam / 2f);
        var palms = new List<Sprite>();
        return road =>
        {
            var rect = Rect.MinMax(road.x - groundSide - stageSize.X, road.y - groundBottom, road.xMax + groundSide + stageSize.X, road.yMax + groundTop);
            ground.node.localPosition = new Vector3(rect.center, 0f);
            ground.size = rect.size;
            var count = (int)(rect.height / palmSpacing);
            for (var i = 0; i < count; i++)
            {
                if (palms.Count <= i)
                {
                    var palm = Kit.Shape(ground.node, "Palm" + i.ToString(CultureInfo.InvariantCulture), "map-palm", Vector2.Zero, Color.white);
                    palm.depth = -2;
                    palms.Add(palm);
                }
                var onLeft = i % 2 == 0;
                var p = palms[i];
                var x = (rect.width / 2f - palmInset - p.size.X / 2f) * (onLeft ? -1f : 1f);
                p.node.localPosition = new Vector3(x, rect.height / 2f - palmSpacing * (i + 0.5f), 0f);
                // The palms lean towards the sea on both sides.
                p.node.localScale = new Vector3(onLeft ? -1f : 1f, 1f, 1f);
                p.node.SetActive(true);
            }
            for (var i = count; i < palms.Count; i++)
                palms[i].node.SetActive(false);
        };
    }

    static string TzFormatIndex(int i) => Core.TzFormat.IndexName(i);

    /// <summary>A group's bracket: a band in the group's colour with its name, laid across the map's stages.</summary>
    static StageGroupLine BuildHeader(Node container)
    {
        var root = Kit.Group(container, "Header", Vector2.Zero);
        var g = root.AddComponent<StageGroupLine>();
        g.additionalWidth = headerMargin;
        var band = Kit.Rounded(root, "Band", Vector2.Zero, new Vector2(windowSize.X - 80f, 44f), Color.white.WithAlpha(0.85f), 22);
        band.depth = 1;
        g.line2 = band;
        var edge = Kit.Rounded(root, "Edge", new Vector2(0f, -26f), new Vector2(windowSize.X - 80f, 4f), Palette.panel.WithAlpha(0.6f), 4);
        edge.depth = 1;
        g.line3 = edge;
        g.label = Kit.Text(root, "Label", "", TextStyle.Heading, Ink.Light);
        g.label.depth = 2;
        root.SetActive(false);
        return g;
    }

    static PlayerCareerButton BuildStage(Node parent, PlayerCareerStageDefinition.StageDefinition stage)
    {
        var size = stage.isOptional ? stageSize * 0.85f : stageSize;
        PlayerCareerButton? b = null;
        var kb = Kit.Button(parent, stage.stageId, "", stage.isOptional ? ButtonStyle.Secondary : ButtonStyle.Tile, Vector2.Zero, size, () => b?.OnClick());
        b = kb.node.AddComponent<PlayerCareerButton>();
        b.widget = kb.targetWidget;
        b.background = kb.targetWidget as Sprite;
        b.lockedColor = Palette.inkSoft;
        var ring = Kit.Rounded(kb.node, "Ring", Vector2.Zero, size + new Vector2(12f, 12f), Palette.coral, Kit.cornerRadius + 4, outline: true);
        ring.depth = 1;
        b.ring = ring.node;
        kb.label!.fontSize = stage.isOptional ? TypeScale.caption : TypeScale.display;
        kb.label.node.localPosition = new Vector3(0f, 10f, 0f);
        b.titleLabel = kb.label;
        b.stars = Kit.Stars(kb.node, "Stars", new Vector2(0f, -size.Y / 2f + 20f), size.X - 16f, 26f, 0, 3);
        var lockIcon = Kit.Icon(kb.node, "Lock", "lock", new Vector2(size.X / 2f - 16f, size.Y / 2f - 16f), 24f, Palette.sandLight);
        lockIcon.depth = 6;
        b.lockIcon = lockIcon.node;
        b.markerHeight = size.X / 2f + 34f;
        b.offsetForCoach = new Vector3(size.X / 2f + 200f, 0f, 0f);
        return b;
    }

    static PlayerCareerButton BuildGateway(Node parent, PlayerCareerStageDefinition.StageDefinition stage, PlayerCareerLayer layer)
    {
        var root = Kit.Group(parent, stage.stageId, Vector2.Zero);
        var b = root.AddComponent<PlayerCareerButton>();
        b.button = GroupCard.Build(root, "Card", cardSize);
        b.widget = b.button.widget;
        b.markerHeight = cardSize.X / 2f + 34f;
        b.offsetForCoach = new Vector3(cardSize.X / 2f + 200f, 0f, 0f);
        return b;
    }
}
