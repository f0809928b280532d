using System.Numerics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Two players on one device: the player's character on the left, how the halves are shared and the start on the right.</summary>
public static class SplitScreenScreen
{
    const string title = "双人同屏";
    static readonly Vector2 cardSize = new(520f, 420f);
    /// <summary>How the halves are shared: the player's camera takes the window's left half, the friend's the right.</summary>
    public const string rules = "两位玩家，一台设备。\n你在左半屏滑动，朋友在右半屏滑动。\n先拿到{0}分并领先2分的一方获胜！";

    public static PlayLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "SplitScreen");
        var layer = screen.node.AddComponent<PlayLayer>();
        layer.topNavigation = ctx.topBar;
        layer.title = title;
        var card = Kit.Card(screen.node, "Card", Vector2.Zero, cardSize, CardStyle.Glass);
        card.leftAnchor = AnchorEdge.At(0.75f, -cardSize.X / 2f);
        card.bottomAnchor = AnchorEdge.At(0.5f, -cardSize.Y / 2f - Kit.topBarHeight / 2f);
        var n = card.node;
        Kit.Icon(n, "Icon", "split", new Vector2(0f, cardSize.Y / 2f - 60f), 56f, Palette.sea).depth = 3;
        Kit.Text(n, "Heading", title, TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(0f, cardSize.Y / 2f - 120f));
        Kit.Paragraph(n, "Text", string.Format(System.Globalization.CultureInfo.InvariantCulture, rules, MatchParams.defaultPointsInSet),
            TextStyle.Body, Ink.Soft, cardSize.X - 80f, new Vector2(0f, cardSize.Y / 2f - 160f));
        Kit.Button(n, "Start", "开始比赛", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f + 60f), Kit.buttonSize, StartMatch, "play");
        return ctx.Register(layer);
    }

    static void StartMatch() =>
        ScreenNavigation.instance?.LoadMatch(MatchParams.MatchParamsForSplitScreen(PlayerSettings.instance?.model.flag ?? 0));
}
