/*
 * Places the camera around the player and turns it with the player's facing, rather than with the
 * court side. Start snaps to the pose when asked to; otherwise Update eases toward the target,
 * which TargetPosition works out afresh on each call.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>Stands at a radius from the player, at an angle about the up vector from the way the player faces.</summary>
public sealed class OrbitCameraBehaviour : CameraBehaviour
{
    public override void Start(CameraController controller, VPlayer? followed, bool atOnce)
    {
        base.Start(controller, followed, atOnce);
        if (!atOnce)
            return;
        var target = TargetPosition();
        Snap(target, SetupCameraBehaviour.LookRotationFor(this, target));
    }

    public override void Update(float deltaTime) => Ease(TargetPosition(), c => SetupCameraBehaviour.LookRotationFor(this, c), deltaTime);

    Vector3 TargetPosition()
    {
        var s = side;
        var u = camera.up;
        // With the multiplier on, an angle of 30 becomes -30 on side -1, mirroring the orbit.
        var degrees = setup.multAngleByPlayerSide ? setup.angle * s : setup.angle;
        var facing = playerTransform.Exists() ? playerTransform.forward : Vec.forward;
        var r = Rotation.LookRotation(facing, u) * Rotation.AngleAxis(degrees, u);
        return playerPosition + Vector3.Transform(radius * Vec.forward, r) + new Vector3(displace.X, displace.Y, displace.Z * s);
    }
}
