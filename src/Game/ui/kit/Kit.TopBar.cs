/*
 * Assembles the floating bar at the top of the screen and hands its parts to a TopNavigationLayer,
 * which it returns. The layer component is added before the parts because the back button needs
 * its OnBack handler. Title, name and flag are created without content, and positions come mostly
 * from anchors, so the Vector2.Zero arguments are only starting points.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>Height of the top bar, in interface units.</summary>
    public const float topBarHeight = 76f;

    /// <summary>Space around the floating bar, in interface units.</summary>
    const float topBarMargin = 12f;

    /// <summary>The top bar across the top of the screen: back button, title, the player's name and flag, and the purse.</summary>
    public static TopNavigationLayer TopBar(Node uiRoot)
    {
        var layer = ScreenRoot(uiRoot, "TopBar", Layers.topBar);
        var bar = Rounded(layer.node, "Bar", Vector2.Zero, new Vector2(1000f, topBarHeight), Palette.panel.WithAlpha(0.9f), 24);
        Fill(bar, topBarMargin, 0f, topBarMargin, topBarMargin);
        // Fill has just tied the bottom edge to the bottom of the screen, so this has to come
        // after it. Both edges now hang from the top, at -12 and at -12 - 76 = -88, which keeps
        // the bar 76 high whatever the screen's height.
        bar.bottomAnchor = AnchorEdge.At(1f, -topBarMargin - topBarHeight);
        Shadow(bar);
        var top = layer.node.AddComponent<TopNavigationLayer>();

        var back = BackButton(bar.node, Vector2.Zero, top.OnBack);
        PinLeft(back.targetWidget!, 10f);
        top.backButton = back.node;

        var title = Add<Widget>(bar.node, "Title", Vector2.Zero, new Vector2(600f, topBarHeight));
        // Half the title's width of 600 to the left of the middle, which centres it on the bar;
        // change both numbers together.
        title.leftAnchor = AnchorEdge.At(0.5f, -300f);
        top.titleContainer = title;
        top.titleLabel = Fitted(title.node, "Text", "", TextStyle.Title, Ink.Dark, new Vector2(600f, topBarHeight - 16f), Vector2.Zero);

        var who = Add<Widget>(bar.node, "NameAndFlag", Vector2.Zero, new Vector2(360f, topBarHeight));
        who.pivot = Pivot.Left;
        PinLeft(who, 84f);
        // A flag 36 high is 48 wide, so centred at 24 it spans 0 to 48 from the left edge of its
        // container. The name then starts at 64, a gap of 16, and ends at 344 inside the 360.
        var flag = Flag(who.node, "Flag", new Vector2(24f, 0f), 36f);
        flag.depth = 3;
        var name = Fitted(who.node, "Name", "", TextStyle.Heading, Ink.Dark, new Vector2(280f, 40f), new Vector2(64f, 0f), Pivot.Left);
        var nameAndCountry = who.node.AddComponent<PlayerNameAndCountry>();
        nameAndCountry.playerNameLabel = name;
        nameAndCountry.flagSprite = flag;
        nameAndCountry.nameAndFlagContainer = who.node;
        top.nameAndCountry = nameAndCountry;

        // The badges are placed from the right edge inward, each a badge width plus 12 further
        // than the last. A badge 100 wide would give offsets of 14, 126 and 238.
        var diamonds = Purse(bar.node, "Diamonds", CurrencyType.diamonds, Vector2.Zero);
        PinRight(diamonds.node.GetComponent<Widget>()!, 14f);
        var cash = Purse(bar.node, "Cash", CurrencyType.tzdollars, Vector2.Zero);
        PinRight(cash.node.GetComponent<Widget>()!, 14f + currencyBadgeSize.X + 12f);
        var coins = Purse(bar.node, "Coins", CurrencyType.coins, Vector2.Zero);
        PinRight(coins.node.GetComponent<Widget>()!, 14f + 2f * (currencyBadgeSize.X + 12f));
        // Added in left-to-right order on screen, the reverse of the order in which they were
        // created.
        top.purse.Add(coins);
        top.purse.Add(cash);
        top.purse.Add(diamonds);
        var ads = Group(bar.node, "Ads", Vector2.Zero);
        ads.SetActive(false);
        top.ads = ads;
        return top;
    }
}
