using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;

namespace Volleyball.Game.Presentation;

/// <summary>A sign that spins beside the ball while it carries spin, facing the camera, mirrored for the other direction, with an optional trail.</summary>
public sealed class SpinMarker : Component
{
    /// <summary>Spin below this magnitude hides the marker.</summary>
    const float shownFromSpin = 5f;

    Node? cachedTransform_;
    public Vector3 scale = Vector3.One;
    public Node? camera;
    public float spin;
    public float angle;
    public float spinSpeed = 100f;
    public float trailTime;
    public TrailRenderer? myTrailRenderer;
    public ITableMatch? match;

    /// <summary>The ball the marker rides with (the match's ball when bound).</summary>
    public Node? follow;

    public Node cachedTransform => cachedTransform_ ??= node;

    protected override void Created()
    {
        if (myTrailRenderer is not null)
        {
            trailTime = myTrailRenderer.time;
            myTrailRenderer.enabled = false;
        }
        Frame();
    }

    public void SetColor(Color col)
    {
        if (myTrailRenderer is not null)
            myTrailRenderer.colorGradient = Gradient.Linear(col, col.WithAlpha(0f));
    }

    protected override void Frame()
    {
        if (camera is null)
            return;
        var t = cachedTransform;
        if (follow is not null)
            t.position = follow.position;
        if (MathF.Abs(spin) < shownFromSpin)
        {
            t.localScale = Vector3.Zero;
        }
        else
        {
            t.localScale = scale;
            angle += Time.delta * MathF.Abs(spin) * spinSpeed;
            var look = Rotation.LookRotation(camera.position - t.position);
            t.rotation = look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sign(spin) * angle * Mathf.Deg2Rad);
            t.localScale = scale with { X = -MathF.Sign(spin) * scale.X };
        }
        if (match is not null && myTrailRenderer is not null)
        {
            // Out of play the trail is cut to nothing; its length is kept only while it still has one, so a second
            // frame out of play cannot make the kept length 0, and it comes back with the next rally.
            if (myTrailRenderer.enabled && !match.ballInGame)
            {
                if (myTrailRenderer.time > 0f)
                    trailTime = myTrailRenderer.time;
                myTrailRenderer.time = 0f;
            }
            else if (match.ballInGame && myTrailRenderer.time == 0f)
                myTrailRenderer.time = trailTime;
        }
    }
}
