using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The home screen: the 3D preview on the left; on the right the way to the career map and a tile for every other place of the menu.</summary>
public static class SkillsScreen
{
    const float columnWidth = 520f;
    static readonly Vector2 careerSize = new(columnWidth, 96f);
    static readonly Vector2 tileSize = new(164f, 132f);
    const float gap = 14f;

    public static SkillLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Skills");
        var layer = screen.node.AddComponent<SkillLayer>();
        layer.topNavigation = ctx.topBar;

        // A glass sheet over the right half: the preview fills the left half up to its edge.
        var sheet = Kit.Rounded(screen.node, "Sheet", Vector2.Zero, new Vector2(640f, 600f), Palette.panel.WithAlpha(0.35f), 24);
        sheet.depth = 0;
        Kit.Fill(sheet, 0f, 16f, 16f, Kit.topBarHeight + 28f);
        sheet.leftAnchor = AnchorEdge.At(0.5f, -12f);

        // The column keeps to the right half and is centred in it at every aspect.
        var column = Kit.Add<Widget>(screen.node, "Column", Vector2.Zero, new Vector2(columnWidth, 480f));
        column.leftAnchor = AnchorEdge.At(0.75f, -columnWidth / 2f);
        column.bottomAnchor = AnchorEdge.At(0.5f, -270f);

        var career = Kit.Button(column.node, "Career", "生涯", ButtonStyle.Primary, new Vector2(0f, 240f - careerSize.Y / 2f), careerSize, MenuContext.Open<PlayerCareerLayer>, "trophy");
        career.label!.fontSize = TypeScale.title;

        var tiles = new (string name, string text, string icon, Action open)[]
        {
            ("Coaches", "教练", "users", MenuContext.Open<CoachShop>),
            ("Looks", "外观", "user", MenuContext.Open<CharacterChoiceLayer>),
            ("Profile", "名字与国家", "globe", MenuContext.Open<PlayerSettingsLayer>),
            ("Inbox", "邮件", "mail", MenuContext.OpenModal<MessagesDialog>),
            ("Settings", "设置", "settings", MenuContext.Open<ModularSettingsLayer>),
            ("ClassicMenu", "乒乓球", "play", MenuContext.Open<MainMenuLayer>),
        };
        var top = 240f - careerSize.Y - gap * 2f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, text, icon, open) = tiles[i];
            var col = i % 3;
            var row = i / 3;
            var at = new Vector2((col - 1) * (tileSize.X + gap), top - tileSize.Y / 2f - row * (tileSize.Y + gap));
            var tile = Kit.Button(column.node, name, text, ButtonStyle.Tile, at, tileSize, open, icon);
            if (name == "Inbox")
            {
                // The inbox button opens the inbox itself and shows the unread mark.
                tile.action = null;
                var inbox = tile.node.AddComponent<MessagesButton>();
                inbox.newMessagesPrompt = Kit.Badge(tile.node, "New", new Vector2(tileSize.X / 2f - 18f, tileSize.Y / 2f - 18f)).node;
            }
        }
        return ctx.Register(layer);
    }
}
