/*
 * Moves a hand back and forth between a displaced start and a target node, on unscaled time.
 * StartPointing activates the nodes and sets the target; Frame then advances time between 0 and 1,
 * flipping direction at either end and starting Pulse at the target end. PointStep turns time into
 * the hand's position and puts the marker back to its resting state at the target.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>A hand that glides toward a target and back, pulsing a marker at the target each time it arrives.</summary>
public sealed class PointTo : Component
{
    const float pulseSeconds = 0.5f;
    const float pulseAlpha = 0.5f;
    static readonly Vector3 pulseScale = new(4f, 4f, 1f);

    public Sprite? pointer;
    public Node? pointToTransform;
    public Vector3 displaceWorld;
    public float time;
    public int direction = 1;
    Node? cachedTransform;
    Node? cachedNode;

    Node mine => cachedTransform ??= node;

    public void StartPointing(Node target, Vector3 displace)
    {
        (cachedNode ??= node).SetActive(true);
        pointer?.node.SetActive(true);
        pointToTransform = target;
        displaceWorld = displace;
        time = 0f;
        PointStep();
    }

    public void Hide()
    {
        (cachedNode ??= node).SetActive(false);
        pointer?.node.SetActive(false);
    }

    protected override void Frame()
    {
        time += Time.unscaledDelta * direction;
        if (time > 1f)
        {
            direction = -1;
            StartRoutine(Pulse());
        }
        else if (time < 0f)
            direction = 1;
        PointStep();
    }

    void PointStep()
    {
        if (pointToTransform is null)
            return;
        // The target's position is read anew on each step, so the hand follows a target that
        // moves.
        var p = pointToTransform.position;
        // Time can step past either end before the direction flips, so 1.02 is eased as 1 and
        // -0.01 as 0.
        mine.position = Vector3.Lerp(p + displaceWorld, p, MathEx.Hermite(Mathf.Clamp01(time)));
        ResetMarker(p);
    }

    void ResetMarker(Vector3 at)
    {
        if (pointer is null)
            return;
        pointer.node.localScale = Vector3.One;
        pointer.alpha = 0f;
        pointer.node.position = at;
    }

    IEnumerator Pulse()
    {
        if (pointer is null)
            yield break;
        pointer.alpha = pulseAlpha;
        TweenScale.Begin(pointer.node, pulseSeconds, pulseScale);
        TweenAlpha.Begin(pointer.node, pulseSeconds, 0f);
        yield return new WaitSeconds(pulseSeconds);
        pointer.node.localScale = Vector3.One;
        pointer.alpha = 0f;
    }
}
