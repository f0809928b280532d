using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The player's character over the whole screen with a slow camera sweep; a tap anywhere goes back.</summary>
public static class IntroScreen
{
    /// <summary>Seconds of one sweep from the first camera pose to the second.</summary>
    const float sweepSeconds = 6f;

    static readonly Vector2 hintChipSize = new(168f, 48f);

    public static VolleyballIntro Build(MenuContext ctx, CharacterView view)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Intro");
        // The whole screen takes the tap; the layer lets the back key close it too.
        WidgetCollider.On(screen.node);
        screen.node.AddComponent<UILayer>();
        var intro = screen.node.AddComponent<VolleyballIntro>();
        intro.start = view.node.FindDeep(CharacterViewBuilder.introStart);
        intro.end = view.node.FindDeep(CharacterViewBuilder.introEnd);
        intro.duration = sweepSeconds;
        // Eased at both ends, so the sweep turns round gently.
        intro.animCurve = new Curve((0f, 0f), (0.25f, 0.156f), (0.5f, 0.5f), (0.75f, 0.844f), (1f, 1f));

        var who = Kit.Group(screen.node, "NameAndFlag", Vector2.Zero);
        var anchor = Kit.Add<Widget>(screen.node, "Corner", Vector2.Zero, new Vector2(420f, 60f));
        Kit.PinTop(Kit.PinLeft(anchor, 40f), 36f);
        who.SetParent(anchor.node, false);
        var flag = Kit.Flag(who, "Flag", new Vector2(-180f, 0f), 44f);
        flag.depth = 3;
        var name = who.AddComponent<PlayerNameAndCountry>();
        name.flagSprite = flag;
        name.playerNameLabel = Kit.Fitted(who, "Name", "", TextStyle.Display, Ink.Light, new Vector2(340f, 56f), new Vector2(-140f, 0f), Pivot.Left);

        // The hint sits on a chip of its own: under it are the athlete's feet and pale sand.
        var chip = Kit.Rounded(screen.node, "HintChip", Vector2.Zero, hintChipSize, Palette.seaDeep.WithAlpha(0.88f), 22);
        chip.depth = 2;
        Kit.PinBottom(chip, 32f);
        var hint = Kit.Text(chip.node, "Hint", "点击继续", TextStyle.Heading, Ink.Light, Pivot.Center, Vector2.Zero);
        hint.node.AddComponent<Blink>().widget = hint;
        return ctx.Register(intro);
    }
}
