using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Table-tennis contacts for the screenshots: the person's player (on autopilot) held at the frame of a forehand, a backhand or a serve, seen close up.</summary>
public static class TableTennisContacts
{
    static readonly (string name, string kind)[] contacts =
    [
        ("TableTennisContactForehand", "forehand"),
        ("TableTennisContactBackhand", "backhand"),
        ("TableTennisContactServe", "serve"),
    ];

    public static IEnumerable<(string name, Action<Scene> build)> All()
    {
        foreach (var (name, kind) in contacts)
            yield return (name, scene =>
            {
                MatchController.InitParameters = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade };
                TableTennisScene.Build(scene);
                new Node("ContactDirector").AddComponent<TableContactDirector>().kind = kind;
            }
            );
    }
}

/// <summary>Lets the person's player play by itself and holds time still at the first hit of the wanted kind, with a camera beside the blade.</summary>
public sealed class TableContactDirector : Component
{
    /// <summary>Distance of the close-up camera from the ball, its height above it, and its field of view (table units, degrees).</summary>
    const float closeUpDistance = 14f;
    const float closeUpRise = 3f;
    const float closeUpFieldOfView = 40f;

    public string kind = "forehand";
    bool held;
    int shots;
    string? swingBefore;

    /// <summary>The director of the loaded scene while it still waits for its hit: the shots keep running frames until it comes.</summary>
    public static TableContactDirector? current;

    public static bool waiting => current is { isDestroyed: false, held: false };

    protected override void Created() => current = this;

    protected override void Frame()
    {
        if (held || Scenes.Find<GameMatchController>()?.human is not { } human)
            return;
        human.autoPilot = true;
        shots = human.shotsInPoint;
        swingBefore = human.serveFlight is { thrownServeBall: true } ? "serve" : human.shotParams?.chosenSwing.ToString().ToLowerInvariant();
    }

    /// <summary>After the frame's hit and pose: a hit of the wanted kind is held as drawn.</summary>
    protected override void LateFrame()
    {
        if (held)
        {
            Time.scale = 0f;
            return;
        }
        if (Scenes.Find<GameMatchController>() is not { human: { } human } match || human.shotsInPoint <= shots || swingBefore != kind)
            return;
        held = true;
        Time.scale = 0f;
        // The hit's sparks burst over the ball; the close-up is there to show the blade against it.
        match.ui?.sparkParticle?.node.SetActive(false);
        var centre = match.ball.myTransform.position;
        var forward = human.myTransform.forward;
        // From the table, a little out on the blade's side of the body, looking back at the contact.
        var right = human.myTransform.right;
        var side = Vector3.Dot(centre - human.myTransform.position, right) >= 0f ? right : -right;
        foreach (var other in Camera.allCameras.ToList())
            other.enabled = false;
        var closeUp = new Node("CloseUpCamera");
        var camera = closeUp.AddComponent<Camera>();
        camera.fieldOfView = closeUpFieldOfView;
        closeUp.position = centre + forward * closeUpDistance + side * (closeUpDistance * 0.5f) + Vector3.UnitY * closeUpRise;
        closeUp.LookAt(centre);
    }
}
