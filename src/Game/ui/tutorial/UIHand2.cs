/*
 * Swipes a hand repeatedly between two world points at a fixed pace. PointFromTo stores the start
 * in world space and the swipe as a screen vector; Frame advances time on unscaled time, and Step
 * places the hand, trail and line from it. At each wrap onComplete is raised after time is reset
 * and before Step places the hand.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>A plainer tutorial hand: always eased, 0.75 swipes a second, a line and a trail that always follow it.</summary>
public sealed class UIHand2 : Component
{
    /// <summary>
    /// One swipe takes 1 / 0.75, about 1.33 seconds.
    /// </summary>
    const float swipesPerSecond = 0.75f;

    public Sprite? trail;
    public TrailRenderer? trailRend;
    public Vector3 origin;
    public Vector3 direction;
    public Camera? camWorld;
    public float time;
    public UIHand.OnHandComplete? onComplete;

    public void PointFromTo(Vector3 from, Vector3 to)
    {
        Hide(false);
        // Without a main camera the last known one stays in use.
        camWorld = Camera.main ?? camWorld;
        var p0 = InterfaceProjection.ToScreen(camWorld, from);
        var p1 = InterfaceProjection.ToScreen(camWorld, to);
        direction = new Vector3(p1.X - p0.X, p1.Y - p0.Y, 0f);
        origin = from;
        time = 0f;
        // Atan2 gets the reversed direction, so an upward swipe gives -90 + 90 = 0, no rotation.
        if (trail is not null)
            trail.node.localRotation = Rotation.Euler(0f, 0f, MathF.Atan2(-direction.Y, -direction.X) * Mathf.Rad2Deg + 90f);
        Step();
    }

    public void Hide(bool shouldHide)
    {
        node.SetActive(!shouldHide);
        trail?.node.SetActive(!shouldHide);
        trailRend?.node.SetActive(!shouldHide);
    }

    protected override void Frame()
    {
        time += Time.unscaledDelta * swipesPerSecond;
        if (time > 1f)
        {
            time = 0f;
            onComplete?.Invoke();
            trailRend?.Clear();
        }
        Step();
    }

    void Step()
    {
        var a = Mathf.Clamp01(MathEx.Hermite(time));
        var p0 = InterfaceProjection.ToScreen(camWorld, origin);
        p0.Z = 0f;
        var pos = p0 + direction * a;
        InterfaceProjection.Place(node, pos);
        if (trailRend is not null)
            trailRend.node.position = new Vector3(pos.X, pos.Y, node.position.Z);
        if (trail is not null)
        {
            InterfaceProjection.Place(trail.node, p0);
            // Direction (30, 40) has length 50, so at a = 0.5 the line is 25 high; fractions are
            // cut off.
            trail.height = (int)(new Vector2(direction.X, direction.Y).Length() * a);
        }
    }
}
