using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>Stands on an axis behind the player, turned toward the ball when it is farther from the net than the player.</summary>
/// <remarks>The look up is minus the court side times the camera's up, so a camera on team 1 rolls over unless its up is rolled too.</remarks>
public sealed class PivotCameraBehaviour : CameraBehaviour
{
    Quaternion axis;

    public override void Start(CameraController controller, VPlayer? followed, bool atOnce)
    {
        base.Start(controller, followed, atOnce);
        if (!atOnce)
            return;
        axis = Axis();
        var target = TargetPosition();
        Snap(target, TargetRotation(target));
    }

    public override void Update(float deltaTime)
    {
        axis = Axis();
        Ease(TargetPosition(), TargetRotation, deltaTime);
    }

    Quaternion Axis()
    {
        var s = side;
        var a0 = Rotation.LookRotation(s * Vec.forward);
        if (setup.ballPosInfluence <= 0f || !TryBall(out var b))
            return a0;
        var p = playerPosition;
        var a = (b.Z - p.Z) / VolleyballCourt.halphLength;
        if (Mathf.Sign(a) != s)
            return a0;
        var v = (b - p) * setup.ballScale;
        var a1 = Rotation.LookRotation(-new Vector3(v.X, 0f, v.Z));
        return Quaternion.Lerp(a0, a1, Mathf.Clamp01(MathF.Abs(a) * setup.ballPosInfluence));
    }

    Vector3 TargetPosition() => (playerPosition + Vector3.Transform(displace, axis)) * setup.playerPosMult;

    Quaternion TargetRotation(Vector3 c)
    {
        var t = playerPosition + Vector3.Transform(new Vector3(lookDisplace.X, lookDisplace.Y, -1f), axis);
        var r = Rotation.LookRotation(t - c, -side * camera.up);
        return TowardBall(r, c, scaleBallPosition: true);
    }
}
