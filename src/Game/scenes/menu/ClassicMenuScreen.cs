/*
 * Builds the mode tiles once from a table in Build and hands the finished layer back through
 * ctx.Register. Build first makes the screen and the scroll row, then one button per table entry,
 * and stores chosen tile nodes on the MainMenuLayer. The badge and the league countdown are
 * attached afterwards, because they look their tiles up by the names given in that table. Each
 * tile's press runs a MainMenuLayer method on the same layer instance.
 */
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The older main menu of the table-tennis modes: career, league, rankings and two players on one device, in a sliding row.</summary>
public static class ClassicMenuScreen
{
    static readonly Vector2 tileSize = new(200f, 300f);
    const float gap = 20f;
    const float windowWidth = 1100f;

    public static MainMenuLayer Build(MenuContext ctx)
    {
        var (screen, layer) = TableTennisScreens.Screen<MainMenuLayer>(ctx, "ClassicMenu", "乒乓球");
        var settings = Kit.IconButton(screen.node, "Settings", "settings", Vector2.Zero, MenuContext.Open<SettingsLayer>);
        Kit.PinTop(Kit.PinRight(settings.targetWidget!, 24f), 24f);
        var scroll = TableTennisScreens.SlidingRow(screen.node, "Tabs", new Vector2(0f, -20f), windowWidth, tileSize.Y, 30f);
        var view = scroll.node;
        layer.scroll = scroll;

        // The name is also the node name that the Find calls below and the career and league
        // checks in the loop rely on, so a rename must be made there too.
        var entries = new (string name, string text, string caption, string icon, Action<MainMenuLayer> open)[]
        {
            ("Career", "生涯", CareerCaption(), "trophy", static l => l.OnCareer()),
            ("League", "联赛", "八人循环赛", "star", static l => l.OnLeague()),
            ("Tournaments", "锦标赛", "三项赛事争奖牌", "globe", static l => l.OnTournaments()),
            ("Rankings", "排行榜", "世界排名", "chart", static l => l.OnRankings()),
            ("Multiplayer", "双人对战", "两人一台设备", "users", static l => l.OnMultiplayer()),
        };
        // A row that fits sits in the middle; a longer one starts at the left edge and slides.
        var rowWidth = entries.Length * tileSize.X + (entries.Length - 1) * gap;
        // Five tiles take 5 * 200 + 4 * 20 = 1080, more than the 1060 allowed, so left is -550 +
        // 20 = -530. Four tiles take 860 and would be centred from -430.
        var left = rowWidth <= windowWidth - 40f ? -rowWidth / 2f : -windowWidth / 2f + 20f;
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, text, caption, icon, open) = entries[i];
            // Positions are tile centres, hence the half width: the first sits at -430 and each
            // next one 220 further right. The click closure captures this pass's own open, so
            // every tile keeps its own action.
            var tile = Kit.Button(view, name, text, ButtonStyle.Tile, new Vector2(left + tileSize.X / 2f + i * (tileSize.X + gap), 0f), tileSize, () => open(layer), icon);
            tile.label!.fontSize = TypeScale.title;
            tile.label.node.localPosition = new System.Numerics.Vector3(0f, -30f, 0f);
            tile.icon!.node.localPosition = new System.Numerics.Vector3(0f, 60f, 0f);
            Kit.Paragraph(tile.node, "Caption", caption, TextStyle.Caption, Ink.Soft, tileSize.X - 40f, new Vector2(0f, -62f));
            if (i == 0)
                layer.firstTab = tile.node;
            if (name == "Career")
                layer.careerTab = tile.node;
            if (name == "League")
                layer.leagueTab = tile.node;
        }
        layer.exclamationRankings = Kit.Badge(view.Find("Rankings")!, "New", new Vector2(tileSize.X / 2f - 22f, tileSize.Y / 2f - 22f));
        layer.exclamationRankings.node.SetActive(false);
        // These lookups run once, here; one that yields null leaves its field null.
        layer.settings = ctx.navigator.GetObject<SettingsLayer>()?.node;
        layer.career = ctx.navigator.GetObject<CareerMenu>()?.node;
        layer.league = ctx.navigator.GetObject<LeagueMenu>()?.node;
        layer.tournaments = ctx.navigator.GetObject<TournamentSelectLayer>()?.node;
        var countdown = Kit.Text(view.Find("League")!, "Countdown", "", TextStyle.Caption, Ink.Accent, Pivot.Center, new Vector2(0f, -118f));
        countdown.bold = true;
        var leagueCountdown = view.Find("League")!.AddComponent<LeagueMainButton>();
        // The same text widget fills both fields, so a change through either one shows on the
        // single countdown line.
        leagueCountdown.label = countdown;
        leagueCountdown.sprite = countdown;
        return ctx.Register(layer);
    }

    /// <summary>The career tile names as many opponents as the career holds.</summary>
    static string CareerCaption()
    {
        // Adds up the players of all groups, so groups of 3 and 4 give 7. Without a career
        // instance the sum falls back to 0 and the caption stays empty. The text is read while the
        // tile is built and isn't refreshed here.
        var opponents = CareerGameMode.instance?.groups.Sum(static g => g.playerDefs.Count) ?? 0;
        return opponents > 0 ? "挑战" + opponents.ToString(CultureInfo.InvariantCulture) + "位对手" : "";
    }
}
