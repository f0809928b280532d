/*
 * Moves the camera along curves read at the current progress of the player's action.
 * TargetPosition gives the place and TargetRotation the view from it; Start snaps to both when
 * asked to, and Update eases toward them. Both are rebuilt on each call, so they follow the player
 * and the progress as these change.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>Follows the progress of the player's hit or serve along authored curves, always on the player's side of the net.</summary>
public sealed class ProgressCameraBehaviour : CameraBehaviour
{
    public override void Start(CameraController controller, VPlayer? followed, bool atOnce)
    {
        base.Start(controller, followed, atOnce);
        if (!atOnce)
            return;
        var target = TargetPosition();
        Snap(target, TargetRotation(target));
    }

    public override void Update(float deltaTime)
    {
        var target = TargetPosition();
        var current = cachedTransform.position;
        // Each axis closes its own share of the gap: speedVect.X 10 and deltaTime 0.02 cover a
        // fifth of the X distance.
        var f = setup.speedVect * deltaTime;
        cachedTransform.position = new Vector3(
            current.X + (target.X - current.X) * Mathf.Clamp01(f.X),
            current.Y + (target.Y - current.Y) * Mathf.Clamp01(f.Y),
            current.Z + (target.Z - current.Z) * Mathf.Clamp01(f.Z));
        // The view is worked out from the target place, not from where the easing has got to.
        cachedTransform.rotation = Quaternion.Lerp(cachedTransform.rotation, TargetRotation(target), Mathf.Clamp01(rotSpeed * deltaTime));
        EaseFieldOfView(deltaTime);
    }

    Quaternion axis => Rotation.LookRotation(side * Vec.forward);

    Vector3 TargetPosition()
    {
        var p = playerPosition;
        var v = Vector3.Transform(setup.posDisplace.GetDisplace(progress), axis);
        var h = setup.posDisplace.GetPlayerHeightFactor(progress);
        // The sign comes from the player's own Z, so a curve distance of -6 at player Z 3 becomes
        // +6.
        var z = MathF.Abs(v.Z) * Mathf.Sign(p.Z);
        return (new Vector3(p.X, p.Y * h, p.Z) + new Vector3(v.X, v.Y, z)) * setup.playerPosMult;
    }

    Quaternion TargetRotation(Vector3 c)
    {
        var p = playerPosition;
        var d = setup.lookCurveDisplace.GetDisplace(progress);
        var g = setup.lookCurveDisplace.GetPlayerHeightFactor(progress);
        var t = new Vector3(p.X, p.Y * g, p.Z) + Vector3.Transform(new Vector3(d.X, d.Y, -1f), axis);
        var r = Rotation.LookRotation(t - c, -side * camera.up);
        var a = setup.ballInfluenceCurve.Get(progress);
        if (a > 0f && TryBall(out var b))
        {
            var w = (b - c) * setup.ballScale;
            // A zero vector has no direction to look in, so the curve view stays.
            if (w != Vector3.Zero)
                r = Quaternion.Lerp(r, Rotation.LookRotation(w, camera.up), Mathf.Clamp01(a));
        }
        return r;
    }
}
