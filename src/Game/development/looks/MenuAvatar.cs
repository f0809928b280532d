using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Platform;
using Volleyball.Game.Art;

namespace Volleyball.Game.Development;

/// <summary>Puts the menu avatar on its stand once the athlete's meshes and clips, made in the background from start-up, are ready.</summary>
/// <remarks>The athlete takes about two seconds to make, from the menu's first frame; the menu shows at once and the avatar joins it when it is done.</remarks>
public sealed class MenuAvatar : Component
{
    /// <summary>The shots the avatar plays now and then while the menu is shown.</summary>
    static readonly string[] idleShots = ["Set", "Dig", "Serve"];

    const float secondsBetweenShots = 4f;

    /// <summary>The avatar's look until the look editor dresses it.</summary>
    public static readonly AthleteLook look = new()
    {
        figure = 1,
        skin = 2,
        hair = HairStyle.Ponytail,
        hairColour = 1,
        eyeColour = 3,
        shirt = Color.Hex("FF6B4A"),
        shorts = Color.Hex("0A4C6A"),
        accent = Color.white,
        pattern = KitPattern.SidePanels,
        number = 7,
        detail = AthleteDetail.Closeup,
    };

    static Task? making, matchAthletes;

    public CharacterView? view;
    public bool built;
    int framesSeen;

    /// <summary>Starts making the avatar's meshes and clips off the main thread; the art caches keep them.</summary>
    public static void Warm() => making ??= Background.Run("Making the menu avatar", static () =>
    {
        var body = BodyMesh.Get(look.Figure, look.detail);
        // The look editor's slots hold every hair style and eye colour: made here, not in the frame that fits them.
        AthleteWardrobe.Prepare(body);
        BrowMesh.Get(body);
        HairTexture.Get();
        KitTexture.Get(look.shirt, look.accent, look.pattern, look.number);
        AthleteClips.For(look.Figure);
    });

    public static bool isReady => making is { IsCompleted: true };

    /// <summary>After the avatar, makes the match athletes off the main thread, so that the first match does not make them while it loads.</summary>
    static void WarmMatchAthletes() =>
        matchAthletes ??= making?.ContinueWith(static _ => Background.Run("Making the match athletes", static () => AthleteBuilder.Prewarm()), TaskScheduler.Default).Unwrap();

    protected override void Frame()
    {
        if (built)
            return;
        // Started once the first frame is drawn rather than with the game: on every core, it would slow the first screen.
        if (++framesSeen > 1 && Application.platform != Application.Platform.Headless)
        {
            Warm();
            WarmMatchAthletes();
        }
        if (!isReady)
            return;
        built = true;
        // Making the athlete left large scratch arrays behind.
        MemoryTrim.Request();
        var athlete = AthleteBuilder.Build(look, node);
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = AthleteAnimation.Controller(AthleteClips.For(look.Figure));
        var cycler = athlete.node.AddComponent<ShotCycler>();
        cycler.states = idleShots;
        cycler.pause = secondsBetweenShots;
        cycler.startDelay = secondsBetweenShots / 2f;
        if (view?.player is not { } character)
            return;
        // The avatar's slots are the athlete's own parts; it wears the saved look until the editor changes it.
        character.rightHand = athlete.handR;
        WardrobeFitting.Fit(character, athlete);
        if (Core.PlayerSettings.instance is { } settings)
            character.SetLook(settings);
    }
}
