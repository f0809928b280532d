using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The action camera: stands at a radius from the player, between the line from its teammate and straight behind it.</summary>
public sealed class SetupCameraBehaviour : CameraBehaviour
{
    public Node? teamMateTransform;

    public override void Start(CameraController controller, VPlayer? followed, bool atOnce)
    {
        base.Start(controller, followed, atOnce);
        var mate = followed.Exists() && followed.team is not null ? followed.team.OtherPlayer(followed) : null;
        teamMateTransform = mate.Exists() ? mate.node : null;
        if (!atOnce)
            return;
        var target = TargetPosition();
        Snap(target, LookRotationFor(this, target));
    }

    public void Init(VPlayer followed, Node teamMate)
    {
        player = followed;
        playerTransform = followed.node;
        teamMateTransform = teamMate;
    }

    public override void Update(float deltaTime) => Ease(TargetPosition(), c => LookRotationFor(this, c), deltaTime);

    Vector3 TargetPosition()
    {
        var p = playerPosition;
        var s = side;
        var u = camera.up;
        var behind = Rotation.LookRotation(s * Vec.forward, u);
        var r = behind;
        // Without a teammate to look past, the camera stands straight behind the player.
        if (teamMateTransform.Exists())
        {
            var d = p - teamMateTransform.position;
            d.Y = 0f;
            if (d.LengthSquared() > 1e-8f)
                r = Quaternion.Lerp(Rotation.LookRotation(d, u), behind, Mathf.Clamp01(backInfluence));
        }
        return p + Vector3.Transform(radius * Vec.forward, r) + new Vector3(displace.X, displace.Y, displace.Z * s);
    }

    /// <summary>Looks one metre past the player, as seen from <paramref name="c"/>, plus the look offset; shared with the orbit camera.</summary>
    internal static Quaternion LookRotationFor(CameraBehaviour b, Vector3 c)
    {
        var p = b.playerTransform.Exists() ? b.playerTransform.position : Vector3.Zero;
        var s = b.player.Exists() && b.player.team is not null ? b.player.myCourtSide : -1f;
        var n = c - p;
        n.Y = 0f;
        n = Vec.Normalized(n);
        var l = b.lookDisplace;
        var t = p + new Vector3(l.X, l.Y, l.Z * -s) - n;
        var r = Rotation.LookRotation(t - c, b.camera.up);
        return b.TowardBallForLook(r, c);
    }
}
