using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>Moves a match camera toward a placement computed each frame from one set-up, the followed player and the ball; every kind eases.</summary>
public abstract class CameraBehaviour
{
    /// <summary>Progress of the player's current hit or serve; not clamped.</summary>
    public float progress;

    public Node cachedTransform = null!;
    public CameraController camera = null!;
    public Camera? myCamera;
    public CameraSetups.SingleCameraSetup setup = new();
    public Node? playerTransform;
    public bool instant;

    public VPlayer? player { get; protected set; }

    public float speed => setup.speed;
    public float rotSpeed => setup.rotSpeed;
    public float radius => setup.radius;
    public Vector3 displace => setup.displace;
    public Vector3 lookDisplace => setup.lookDisplace;
    public float backInfluence => setup.backInfluence;

    public virtual void Start(CameraController controller, VPlayer? followed, bool atOnce)
    {
        progress = 0f;
        camera = controller;
        cachedTransform = controller.node;
        myCamera = controller.camera;
        player = followed;
        playerTransform = followed.Exists() ? followed.node : null;
        instant = atOnce;
    }

    public virtual void SetProgress(float value) => progress = value;

    public virtual void Update(float deltaTime) { }

    /// <summary>The court side of the followed player: -1 for team 0, +1 for team 1 (-1 without a player).</summary>
    protected float side => player.Exists() && player.team is not null ? player.myCourtSide : -1f;

    protected Vector3 playerPosition => playerTransform.Exists() ? playerTransform.position : Vector3.Zero;

    /// <summary>The ball's position, when the followed player has one.</summary>
    protected bool TryBall(out Vector3 position)
    {
        if (player.Exists() && player.ball.Exists())
        {
            position = player.ball.position;
            return true;
        }
        position = Vector3.Zero;
        return false;
    }

    /// <summary>Places and turns the camera at once: what an instant start does.</summary>
    protected void Snap(Vector3 position, Quaternion rotation)
    {
        cachedTransform.position = position;
        cachedTransform.rotation = rotation;
        if (myCamera is not null)
            myCamera.fieldOfView = setup.fieldOfView;
    }

    /// <summary>The common easing: position, then the rotation computed for the new position, then the field of view.</summary>
    protected void Ease(Vector3 target, Func<Vector3, Quaternion> rotationFor, float deltaTime)
    {
        var p = Vector3.Lerp(cachedTransform.position, target, Mathf.Clamp01(speed * deltaTime));
        cachedTransform.position = p;
        cachedTransform.rotation = Quaternion.Lerp(cachedTransform.rotation, rotationFor(p), Mathf.Clamp01(rotSpeed * deltaTime));
        EaseFieldOfView(deltaTime);
    }

    protected void EaseFieldOfView(float deltaTime)
    {
        if (myCamera is not null)
            myCamera.fieldOfView = Mathf.Lerp(myCamera.fieldOfView, setup.fieldOfView, setup.fovSpeed * deltaTime);
    }

    internal Quaternion TowardBallForLook(Quaternion r, Vector3 c) => TowardBall(r, c, scaleBallPosition: false);

    /// <summary>Turns <paramref name="r"/> toward looking at the ball from <paramref name="c"/>, by the set-up's ball influence.</summary>
    protected Quaternion TowardBall(Quaternion r, Vector3 c, bool scaleBallPosition)
    {
        if (setup.ballInfluence <= 0f || !TryBall(out var b))
            return r;
        var look = scaleBallPosition ? b * setup.ballScale - c : (b - c) * setup.ballScale;
        return Quaternion.Lerp(r, Rotation.LookRotation(look, camera.up), Mathf.Clamp01(setup.ballInfluence));
    }
}
