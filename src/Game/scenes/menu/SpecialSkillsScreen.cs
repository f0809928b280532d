/*
 * Builds the three layers of the special skills: the master serve's card, the training screen with
 * its challenges, and the banner shown over them. Each is handed to the one that uses it, so they
 * are built in reverse: the banner goes to the training layer, and the training layer to the card.
 * Looks that depend on state are not chosen here. Set describes them as style sets, lists of nodes
 * to hide or show and a band style, which the components keep for later use.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The special skills: the master serve's card, the challenges of its next level, and the banner before and after each drill.</summary>
public static class SpecialSkillsScreen
{
    static readonly Vector2 cardSize = new(620f, 380f);
    static readonly Vector2 challengeSize = new(300f, 340f);
    static readonly Vector2 actionSize = new(220f, 60f);
    static readonly Vector2 bannerSize = new(680f, 380f);
    const float challengeGap = 30f, starSize = 34f;

    /// <summary>
    /// The order follows the references: BuildTrain needs the finished banner, and BuildCards needs
    /// the finished training layer.
    /// </summary>
    public static void Build(MenuContext ctx)
    {
        var banner = BuildBanner(ctx.uiRoot);
        var train = BuildTrain(ctx, banner);
        BuildCards(ctx, train);
    }

    static void BuildCards(MenuContext ctx, PlayerSkillTrainLayer train)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "SpecialSkills");
        var layer = screen.node.AddComponent<SpecialSkillsLayer>();
        layer.topNavigation = ctx.topBar;
        Kit.ScreenTitle(screen.node, "特殊技能", Kit.topBarHeight + 36f, 40f);
        // Captured by the handler before it has a value, because the component goes on the node
        // that Kit.Button is about to create; the ?. covers the time until then.
        SpecialSkillDisplayButton? card = null;
        var kb = Kit.Button(screen.node, "MasterServe", "", ButtonStyle.Tile, new Vector2(0f, -40f), cardSize, () => card?.OnClick());
        // The card has its own title and text, so the button's built-in caption is switched off.
        kb.label!.node.SetActive(false);
        card = kb.node.AddComponent<SpecialSkillDisplayButton>();
        card.group = PlayerSkills.SkillGroup.MasterServe;
        card.trainLayer = train;
        card.background = kb.targetWidget;
        var top = cardSize.Y / 2f;
        Kit.Icon(kb.node, "Icon", "skill", new Vector2(-cardSize.X / 2f + 70f, top - 70f), 72f, Palette.sea).depth = 4;
        card.titleLabel = Kit.Text(kb.node, "Title", "", TextStyle.Title, Ink.Dark, Pivot.Left, new Vector2(-cardSize.X / 2f + 130f, top - 60f));
        card.stars = Kit.Stars(kb.node, "Stars", new Vector2(-cardSize.X / 2f + 190f, top - 110f), 140f, starSize, 0, 3);
        card.textLabel = Kit.Paragraph(kb.node, "Text", "", TextStyle.Body, Ink.Soft, cardSize.X - 80f, new Vector2(0f, top - 150f));
        var action = Kit.Button(kb.node, "Action", "", ButtonStyle.Primary, new Vector2(0f, -top + 60f), actionSize, () => card.OnClick());
        card.buttonLabel = action.label;
        // A group at its top level shows a quiet button: there is nothing left to learn, only the reason why.
        var maxed = Kit.Button(kb.node, "Maxed", "已满级", ButtonStyle.Secondary, new Vector2(0f, -top + 60f), actionSize, () => card.OnClick());
        // The action and the maxed button lie on the same spot, so each set must hide one and show
        // the other. The flag means hide: enabled keeps the action, disabled keeps the maxed
        // button.
        card.enabledStyle = Set(null, "", (action.node, false), (maxed.node, true));
        card.disabledStyle = Set(null, "", (action.node, true), (maxed.node, false));
        ctx.Register(layer);
    }

    static PlayerSkillTrainLayer BuildTrain(MenuContext ctx, SkillMatchLoading banner)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "SkillTrain");
        var layer = screen.node.AddComponent<PlayerSkillTrainLayer>();
        layer.topNavigation = ctx.topBar;
        layer.banner = banner;
        // The title's chip is sized by its first text: the longest the group gives.
        layer.titleLabel = Kit.ScreenTitle(screen.node, "已解锁 " + (PlayerSkills.instance?.masterServe.name ?? ""), Kit.topBarHeight + 30f, 40f);
        layer.subtitleLabel = Kit.Paragraph(screen.node, "Subtitle", "", TextStyle.Body, Ink.Light, 1100f, new Vector2(0f, 178f), Pivot.Top);
        var table = Kit.Group(screen.node, "Challenges", new Vector2(0f, -60f));
        layer.table = table;
        // No challenge is built here; the layer gets a function that makes the card for a given
        // index under the table when it is called.
        layer.makeButton = k => Challenge(table, k);
        return ctx.Register(layer);
    }

    static PlayerSkillTrainButton Challenge(Node table, int k)
    {
        // Index 1 is the middle: 0, 1 and 2 give -330, 0 and 330, so three cards are centred and a
        // fourth would stand to the right at 660.
        var x = (k - 1) * (challengeSize.X + challengeGap);
        var card = Kit.Card(table, "Challenge" + k, new Vector2(x, 0f), challengeSize);
        var b = card.node.AddComponent<PlayerSkillTrainButton>();
        WidgetCollider.On(card.node);
        // A tap anywhere on the card does the same as its button, and the collider above is what
        // receives it.
        card.node.AddComponent<Career.PageTouch>().tapped = b.OnClick;
        var top = challengeSize.Y / 2f;
        // The centre is half the band's height of 72 below the card's top, so the band lies flush
        // with the edge.
        var band = Kit.Rounded(card.node, "Band", new Vector2(0f, top - 36f), new Vector2(challengeSize.X, 72f), Palette.sea, Kit.cornerRadius);
        band.depth = 2;
        var style = band.node.AddComponent<UIStyledItem>();
        b.titleLabel = Kit.Fitted(band.node, "Title", "", TextStyle.Heading, Ink.Light, new Vector2(challengeSize.X - 30f, 50f), Vector2.Zero);
        b.titleLabel.depth = 3;
        // Lock, check, play and cup share one position, so only one may show at a time; the style
        // sets below see to that.
        var lockIcon = Kit.Icon(card.node, "Lock", "lock", new Vector2(0f, 30f), 64f, Palette.inkSoft);
        lockIcon.depth = 3;
        var check = Kit.Icon(card.node, "Done", "check", new Vector2(0f, 30f), 64f, Palette.success);
        check.depth = 3;
        var play = Kit.Icon(card.node, "Play", "play", new Vector2(0f, 30f), 64f, Palette.coral);
        play.depth = 3;
        var cup = Kit.Icon(card.node, "Cup", "trophy", new Vector2(0f, 30f), 64f, Palette.gold);
        cup.depth = 3;
        // The active, passed and locked sets don't mention the cup, so it has to start hidden;
        // lastStyle is the one that shows it.
        cup.node.SetActive(false);
        var stars = Kit.Group(card.node, "Stars", new Vector2(0f, -30f));
        for (var i = 0; i < 3; i++)
        {
            var s = Kit.Icon(stars, "Star" + i, "star", new Vector2((i - 1) * 44f, 0f), starSize, Palette.gold);
            s.depth = 3;
            // Makes the star a target for named styles, as the band is.
            s.node.AddComponent<UIStyledItem>();
            b.stars.Add(s);
        }
        b.energyLabel = Kit.Text(card.node, "Energy", "", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(-60f, -74f));
        // A child of the label, so it moves and disappears together with the energy figure.
        Kit.Icon(b.energyLabel.node, "Icon", "energy", new Vector2(-40f, 0f), 24f, Palette.gold).depth = 3;
        b.priceLabel = Kit.Text(card.node, "Price", "", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(60f, -74f));
        var action = Kit.Button(card.node, "Action", "", ButtonStyle.Primary, new Vector2(0f, -top + 44f), new Vector2(challengeSize.X - 60f, 56f), b.OnClick);
        b.buttonLabel = action.label;
        b.buttonNode = action.node;
        // Each set names lock, check and play in full, so that applying it leaves nothing over
        // from the previous state: active shows play, passed the check, locked the lock.
        b.activeStyle = Set(style, StyleNames.open, (lockIcon.node, true), (check.node, true), (play.node, false));
        b.passedStyle = Set(style, StyleNames.passed, (lockIcon.node, true), (check.node, false), (play.node, true));
        b.locketStyle = Set(style, StyleNames.locked, (lockIcon.node, false), (check.node, true), (play.node, true));
        // Without a band this set carries no band style, only the change from the other icons to
        // the cup.
        b.lastStyle = Set(null, "", (cup.node, false), (lockIcon.node, true), (check.node, true), (play.node, true));
        return b;
    }

    /// <summary>Style names of the style asset for a challenge's band.</summary>
    static class StyleNames
    {
        public const string open = "stage.open", passed = "stage.passed", locked = "stage.locked";
    }

    /// <summary>
    /// Puts the band's style first, if there is a band, and then one entry for each node. Mind the
    /// flag's sense: true hides the node and false shows it, so (lockIcon.node, true) removes the
    /// lock.
    /// </summary>
    static UIStyledItem.StyleSet Set(UIStyledItem? band, string style, params (Node node, bool hide)[] nodes)
    {
        var set = new UIStyledItem.StyleSet();
        if (band is not null)
            set.setting.Add(new UIStyledItem.ItemStyleSetting { item = band, styleName = style });
        foreach (var (node, hide) in nodes)
            set.setting.Add(new UIStyledItem.ItemStyleSetting { node = node, hide = hide });
        return set;
    }

    /// <summary>
    /// Made on the dialog layer with a scrim behind the card. It isn't registered with the context
    /// as the two screens are; the training layer holds the reference to it.
    /// </summary>
    static SkillMatchLoading BuildBanner(Node uiRoot)
    {
        var layer = Kit.ScreenRoot(uiRoot, "SkillBanner", Layers.dialog);
        Kit.Scrim(layer.node, "Dim", Palette.scrim);
        var banner = layer.node.AddComponent<SkillMatchLoading>();
        var card = Kit.Card(layer.node, "Card", Vector2.Zero, bannerSize);
        var top = bannerSize.Y / 2f;
        banner.titleLabel = Kit.Text(card.node, "Title", "", TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(0f, top - 40f));
        // Lies almost on the title, 10 units lower, so the two are meant for different moments;
        // neither is hidden here.
        banner.cupSprite = Kit.Icon(card.node, "Cup", "trophy", new Vector2(0f, top - 50f), 56f, Palette.gold);
        banner.challengeTitleLabel = Kit.Text(card.node, "Challenge", "", TextStyle.Display, Ink.Dark, Pivot.Center, new Vector2(0f, top - 110f));
        banner.challengeObjectiveLabel = Kit.Paragraph(card.node, "Objective", "", TextStyle.Heading, Ink.Dark, bannerSize.X - 80f, new Vector2(0f, top - 160f));
        for (var i = 0; i < 3; i++)
        {
            // The stars are centred at -90, 0 and 90, which leaves 20 units between pictures of
            // 70.
            var s = Kit.Icon(card.node, "Star" + i, "star", new Vector2((i - 1) * 90f, -top + 80f), 70f, Palette.gold);
            s.depth = 3;
            s.node.AddComponent<UIStyledItem>();
            banner.stars.Add(s);
        }
        // The animations scale the card alone, so the scrim keeps covering the screen. It grows
        // from 0.8 to full size in 0.25 and shrinks back faster, in 0.15.
        banner.inAnimation = Kit.ScaleAnimation(card.node, new Vector3(0.8f, 0.8f, 1f), Vector3.One, 0.25f);
        banner.outAnimation = Kit.ScaleAnimation(card.node, Vector3.One, new Vector3(0.8f, 0.8f, 1f), 0.15f);
        // Switched off last, so the banner stays out of sight until its node is activated.
        layer.node.SetActive(false);
        return banner;
    }
}
