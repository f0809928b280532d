using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;
using Volleyball.Game.Development;

namespace Volleyball.Game.UI;

/// <summary>Puts the menu avatar on its stand once the athlete's meshes and clips, made in the background from start-up, are ready.</summary>
/// <remarks>The athlete takes about two seconds to make; the menu shows at once and the avatar joins it when it is done.</remarks>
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

    static Task? making;

    public CharacterView? view;
    public bool built;

    /// <summary>The athlete on the stand and the look it was made with; a new look makes it anew.</summary>
    Athlete? athlete;
    AthleteLook? builtLook;

    /// <summary>Starts making the avatar's meshes and clips off the main thread; the art caches keep them.</summary>
    /// <remarks>The parts of every look editor choice follow, so that stepping through the choices makes no pause.</remarks>
    public static void Warm() => making ??= Task.Run(static () =>
    {
        WarmParts(look);
        AthleteClips.For(look.Figure);
        _ = Task.Run(static () =>
        {
            foreach (var choice in LookSlots.Variants())
                WarmParts(choice with { detail = look.detail });
        });
    });

    static void WarmParts(AthleteLook look)
    {
        var body = BodyMesh.Get(look.Figure, look.detail);
        HairMesh.Get(look.Hair, body);
        BrowMesh.Get(body);
        EyeMesh.Get(look.EyeColour);
        HairTexture.Get();
        KitTexture.Get(look.shirt, look.accent, look.pattern, look.number);
    }

    public static bool isReady => making is { IsCompleted: true };

    protected override void Frame()
    {
        if (!isReady)
            return;
        var wanted = view?.player is { } c ? c.look with { detail = AthleteDetail.Closeup } : look;
        if (built && wanted == builtLook)
            return;
        built = true;
        builtLook = wanted;
        if (athlete is not null)
            EngineObject.Destroy(athlete.node);
        athlete = AthleteBuilder.Build(wanted, node);
        var animator = athlete.node.AddComponent<Animator>();
        animator.controller = AthleteAnimation.Controller(AthleteClips.For(wanted.Figure));
        var cycler = athlete.node.AddComponent<ShotCycler>();
        cycler.states = idleShots;
        cycler.pause = secondsBetweenShots;
        cycler.startDelay = secondsBetweenShots / 2f;
        if (view?.player is { } character)
        {
            character.rightHand = athlete.handR;
            character.player = athlete.node;
        }
    }
}
