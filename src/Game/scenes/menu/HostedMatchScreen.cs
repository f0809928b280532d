using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Match;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The menu screen that plays a drill inside the menu (the master serve's challenges): its court, camera and overlay are built when first shown.</summary>
public static class HostedMatchScreen
{
    public static GameScreen Build(MenuContext ctx, Node menuWorld)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "HostedMatch");
        var host = screen.node.AddComponent<GameScreen>();
        var gameNode = new Node("HostedMatchWorld");
        gameNode.SetActive(false);
        host.gameNode = gameNode;
        host.background = menuWorld;
        host.buildHost = static parent => MatchScene.BuildHost(parent, showOnAwake: false);
        return ctx.Register(host);
    }
}
