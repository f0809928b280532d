using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The home screen: the 3D preview on the left with the team-mate and coach cards; on the right the way to the career map, the skill rows and a tile for every other place of the menu.</summary>
public static class SkillsScreen
{
    const float columnWidth = 520f, columnHeight = 560f;
    static readonly Vector2 careerSize = new(columnWidth, 60f);
    static readonly Vector2 rowSize = new(columnWidth, 50f);

    /// <summary>Tiles per row; three rows hold fifteen places.</summary>
    const int perRow = 5;
    const float tileGap = 8f;
    static readonly Vector2 tileSize = new((columnWidth - (perRow - 1) * tileGap) / perRow, 76f);
    static readonly Vector2 cardSize = new(210f, 150f);
    static readonly Vector2 coachSize = new(210f, 190f);
    const float gap = 10f;

    /// <summary>How far the glass sheet reaches into the left half, and its margin from the right edge.</summary>
    const float sheetOverlap = 12f, sheetRight = 16f;

    static readonly SkillLayer.DisplayeableSkillTypes[] shownRows =
    [
        SkillLayer.DisplayeableSkillTypes.Attack,
        SkillLayer.DisplayeableSkillTypes.Defense,
        SkillLayer.DisplayeableSkillTypes.Serve,
        SkillLayer.DisplayeableSkillTypes.Speed,
    ];

    public static SkillLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Skills");
        var layer = screen.node.AddComponent<SkillLayer>();
        layer.topNavigation = ctx.topBar;

        // A glass sheet over the right half: the preview fills the left half up to its edge.
        var sheet = Kit.Rounded(screen.node, "Sheet", Vector2.Zero, new Vector2(640f, 600f), Palette.panel.WithAlpha(0.35f), 24);
        sheet.depth = 0;
        Kit.Fill(sheet, 0f, 16f, sheetRight, Kit.topBarHeight + 28f);
        sheet.leftAnchor = AnchorEdge.At(0.5f, -sheetOverlap);

        // The column keeps to the right half and is centred on the sheet whatever the window's shape.
        var column = Kit.Add<Widget>(screen.node, "Column", Vector2.Zero, new Vector2(columnWidth, columnHeight));
        column.leftAnchor = AnchorEdge.At(0.75f, -columnWidth / 2f - (sheetOverlap + sheetRight) / 2f);
        column.bottomAnchor = AnchorEdge.At(0.5f, -columnHeight / 2f - 42f);

        var y = columnHeight / 2f - careerSize.Y / 2f;
        var career = Kit.Button(column.node, "Career", "生涯", ButtonStyle.Primary, new Vector2(0f, y), careerSize, MenuContext.Open<PlayerCareerLayer>, "trophy");
        career.label!.fontSize = TypeScale.title;
        y -= careerSize.Y / 2f + gap;

        foreach (var shown in shownRows)
        {
            layer.skillTypesToDisplay.Add(shown);
            layer.rows.Add(SkillRowBuilder.Build(column.node, shown.ToString(), new Vector2(0f, y - rowSize.Y / 2f), rowSize));
            y -= rowSize.Y + tileGap;
        }

        // One line a place; the grid below lays out however many there are.
        var tiles = new (string name, string text, string icon, Action open)[]
        {
            ("QuickMatch", "快速比赛", "bolt", MenuContext.Open<QuickMatchLayer>),
            ("StageGroups", "巡回赛", "flag", OpenStageGroups),
            ("SplitScreen", "双人同屏", "split", MenuContext.Open<PlayLayer>),
            ("Coaches", "教练", "users", MenuContext.Open<CoachShop>),
            ("Teammates", "队友", "star", MenuContext.Open<PlayersShop>),
            ("Looks", "外观", "user", MenuContext.Open<CharacterChoiceLayer>),
            ("Shop", "商店", "shop", MenuContext.Open<Volleyball.Game.Economy.ShopLayer>),
            ("Profile", "个人资料", "profile", MenuContext.Open<PlayerSettingsLayer>),
            ("Inbox", "邮件", "mail", MenuContext.OpenModal<MessagesDialog>),
            ("Settings", "设置", "settings", MenuContext.Open<ModularSettingsLayer>),
            ("ClassicMenu", "乒乓球", "paddle", MenuContext.Open<MainMenuLayer>),
            ("Online", "在线对战", "globe", static () => { }),
            ("SpecialSkills", "特殊技能", "skill", MenuContext.Open<SpecialSkillsLayer>),
        };
        var top = y + tileGap - gap;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, text, icon, open) = tiles[i];
            var col = i % perRow;
            var row = i / perRow;
            var at = new Vector2((col - (perRow - 1) / 2f) * (tileSize.X + tileGap), top - tileSize.Y / 2f - row * (tileSize.Y + tileGap));
            var tile = Kit.Button(column.node, name, text, ButtonStyle.Tile, at, tileSize, open, icon);
            if (name == "Inbox")
            {
                // The inbox button opens the inbox itself and shows the unread mark.
                tile.action = null;
                var inbox = tile.node.AddComponent<MessagesButton>();
                inbox.newMessagesPrompt = Kit.Badge(tile.node, "New", new Vector2(tileSize.X / 2f - 14f, tileSize.Y / 2f - 14f)).node;
            }
        }

        // A tap on the character shows it over the whole screen.
        var avatar = Kit.Add<Widget>(screen.node, "Avatar", Vector2.Zero, new Vector2(200f, 400f));
        Kit.Fill(avatar, cardSize.X + 40f, 40f, 0f, Kit.topBarHeight + 40f);
        avatar.rightAnchor = AnchorEdge.At(0.5f, -20f);
        WidgetCollider.On(avatar.node);
        avatar.node.AddComponent<KitButton>().action = MenuContext.Open<VolleyballIntro>;

        // The team-mate and the coach stand at the left edge, beside the preview. They only show who plays and coaches
        // (their tiles hire them), so they lie flat on the picture instead of standing out like the buttons.
        var cards = Kit.Add<Widget>(screen.node, "Cards", Vector2.Zero, new Vector2(cardSize.X, cardSize.Y + coachSize.Y + gap));
        Kit.PinLeft(cards, 20f);
        cards.bottomAnchor = AnchorEdge.At(0.5f, -cards.height / 2f - 42f);
        layer.teamMateCard = CardViews.TeamMate(cards.node, "TeamMate", new Vector2(0f, (coachSize.Y + gap) / 2f), cardSize, raised: false);
        layer.coach = CardViews.Coach(cards.node, "Coach", new Vector2(0f, -(cardSize.Y + gap) / 2f), coachSize, raised: false);
        return ctx.Register(layer);
    }

    /// <summary>The matches of the stage group being played, or of the first one not won yet.</summary>
    static void OpenStageGroups()
    {
        if (CareerDefinition.instance is not { } career || NavigationManager.instance?.GetObject<StageMenu>() is not { } menu)
            return;
        var group = career.LastActiveOrWaitingStageGroup()
            ?? career.groups.Find(static g => g.GetGroupState() != CareerDefinition.StageGroup.GroupState.Passed)
            ?? (career.groups.Count > 0 ? career.groups[^1] : null);
        if (group is null)
            return;
        menu.group = group;
        NavigationManager.instance.Push(menu, true);
    }
}
