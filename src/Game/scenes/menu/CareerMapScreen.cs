using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The career map screen; until its stages are built it shows the map's frame and the way back.</summary>
public static class CareerMapScreen
{
    static readonly Vector2 cardSize = new(720f, 360f);

    public static PlayerCareerLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CareerMap");
        var layer = screen.node.AddComponent<PlayerCareerLayer>();
        var back = Kit.BackButton(screen.node, Vector2.Zero, MenuContext.Back);
        Kit.PinTop(Kit.PinLeft(back.targetWidget!, 24f), 24f);
        var title = Kit.Text(screen.node, "Title", "生涯", TextStyle.Display, Ink.Light, Pivot.TopLeft);
        Kit.PinTop(Kit.PinLeft(title, 100f), 30f);
        var card = Kit.Card(screen.node, "Map", new Vector2(0f, -30f), cardSize, CardStyle.Glass);
        Kit.Text(card.node, "Heading", "生涯地图", TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(0f, 110f));
        Kit.Stars(card.node, "Stars", new Vector2(0f, 30f), 240f, 52f, 0, 3);
        Kit.Paragraph(card.node, "Text", "一步步赢下各站比赛，赢得星星、金币和技能点。", TextStyle.Body, Ink.Soft, cardSize.X - 120f, new Vector2(0f, -30f));
        return ctx.Register(layer);
    }
}
