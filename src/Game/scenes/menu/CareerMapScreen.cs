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
    static readonly Vector2 windowSize = new(1180f, 560f);
    static readonly Vector2 stageSize = new(116f, 116f);
    static readonly Vector2 cardSize = new(300f, 150f);
    const float lineWidth = 10f;

    public static PlayerCareerLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CareerMap");
        var layer = screen.node.AddComponent<PlayerCareerLayer>();
        var back = Kit.BackButton(screen.node, Vector2.Zero, MenuContext.Back);
        Kit.PinTop(Kit.PinLeft(back.targetWidget!, 24f), 24f);
        var title = Kit.Text(screen.node, "Title", "生涯", TextStyle.Display, Ink.Light, Pivot.TopLeft);
        Kit.PinTop(Kit.PinLeft(title, 100f), 30f);
        var quick = Kit.Button(screen.node, "QuickMatch", "快速比赛", ButtonStyle.Sea, Vector2.Zero, new Vector2(220f, 60f), MenuContext.Open<QuickMatchLayer>, "play");
        Kit.PinTop(Kit.PinRight(quick.targetWidget!, 24f), 24f);

        var sheet = Kit.Card(screen.node, "Sheet", new Vector2(0f, -40f), windowSize, CardStyle.Glass);
        var view = Kit.Group(sheet.node, "View", Vector2.Zero);
        var panel = view.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-windowSize.X / 2f, -windowSize.Y / 2f + 8f, windowSize.X, windowSize.Y - 16f));
        panel.clipSoftness = new Vector2(0f, 24f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Vertical;
        layer.scroll = scroll;
        var container = Kit.Group(view, "Road", new Vector2(0f, windowSize.Y / 2f - 110f));
        layer.container = container;
        layer.lineColour = Palette.seaLight;
        var lines = Kit.Group(container, "Lines", Vector2.Zero);
        var stages = Kit.Group(container, "Stages", Vector2.Zero);

        foreach (var header in PlayerCareerStages.instance?.stageGroups ?? [])
            BuildHeader(container, header);

        layer.makeLine = () =>
        {
            var s = Kit.Rounded(lines, "Line", Vector2.Zero, new Vector2(lineWidth, 10f), Color.white, 5);
            s.pivot = Pivot.Bottom;
            // Under the buttons and their shadows.
            s.depth = 0;
            return s;
        };
        layer.makeButton = stage => stage.tournamentGroupIndex >= 0 ? BuildGateway(stages, stage, layer) : BuildStage(stages, stage);

        var marker = Kit.Icon(container, "Marker", "user", Vector2.Zero, 44f, Palette.coral);
        marker.depth = 9;
        layer.marker = marker.node;
        var coach = Kit.Card(container, "Coach", Vector2.Zero, new Vector2(360f, 96f), CardStyle.Sand);
        coach.depth = 10;
        layer.coachBoard = coach.node;
        var face = Kit.Rounded(coach.node, "Face", new Vector2(-140f, 0f), new Vector2(64f, 64f), Palette.seaLight, 20);
        face.depth = 11;
        Kit.Icon(face.node, "Icon", "user", Vector2.Zero, 44f, Palette.sea).depth = 12;
        layer.coachLabel = Kit.Paragraph(coach.node, "Text", "", TextStyle.Caption, Ink.Dark, 250f, new Vector2(36f, 0f), Pivot.Center);
        layer.coachLabel.depth = 12;
        coach.node.SetActive(false);

        StageMenuScreen.Build(ctx);
        CareerDialogScreen.Build(ctx);
        QuickMatchScreen.Build(ctx);
        return ctx.Register(layer);
    }

    static void BuildHeader(Node container, PlayerCareerStageDefinition.StageGroupDefinition header)
    {
        var band = Kit.Rounded(container, "Header", new Vector2(header.position.X, header.position.Y), new Vector2(windowSize.X - 80f, 44f), header.color.WithAlpha(0.85f), 22);
        band.depth = 1;
        Kit.Text(band.node, "Label", header.name.ToUpperInvariant(), TextStyle.Heading, Ink.Light).depth = 2;
    }

    static PlayerCareerButton BuildStage(Node parent, PlayerCareerStageDefinition.StageDefinition stage)
    {
        var size = stage.isOptional ? stageSize * 0.85f : stageSize;
        PlayerCareerButton? b = null;
        var kb = Kit.Button(parent, stage.stageId, "", stage.isOptional ? ButtonStyle.Secondary : ButtonStyle.Tile, Vector2.Zero, size, () => b?.OnClick());
        b = kb.node.AddComponent<PlayerCareerButton>();
        b.widget = kb.targetWidget;
        b.background = kb.targetWidget as Sprite;
        b.lockedColor = Palette.seaLight;
        var ring = Kit.Rounded(kb.node, "Ring", Vector2.Zero, size + new Vector2(12f, 12f), Palette.coral, Kit.cornerRadius + 4, outline: true);
        ring.depth = 1;
        b.ring = ring.node;
        kb.label!.fontSize = stage.isOptional ? TypeScale.caption : TypeScale.display;
        kb.label.node.localPosition = new Vector3(0f, 10f, 0f);
        b.titleLabel = kb.label;
        b.stars = Kit.Stars(kb.node, "Stars", new Vector2(0f, -size.Y / 2f + 20f), size.X - 16f, 26f, 0, 3);
        var lockIcon = Kit.Icon(kb.node, "Lock", "lock", new Vector2(size.X / 2f - 16f, size.Y / 2f - 16f), 24f, Palette.inkSoft);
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
