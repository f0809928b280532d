/*
 * Animates a hand that swipes repeatedly between two world points, with a line, a streak and a
 * trail. PointFromTo projects both points to the screen, stores the swipe as origin and direction,
 * and sets the rotations. Frame then advances time from 0 to 1 on unscaled time and raises
 * onComplete at each wrap, and PositionStep derives positions, lengths and alpha from time. The
 * start is projected anew on each step while direction keeps its screen value, so a camera move
 * shifts the swipe without changing its shape.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using FloatRange = Volleyball.Game.Core.FloatRange;

namespace Volleyball.Game.UI;

/// <summary>The tutorial hand: swipes over and over from one world point to another, drawn over the game with a growing line and a fading streak.</summary>
public sealed class UIHand : Component
{
    public delegate void OnHandComplete();

    const float degreesPerRadian = 57.29578f;

    public Sprite? trail;
    public Sprite? endSprite, startSprite;
    public List<Sprite> spriteThatChangeColor = new();
    public SwipeTrail? swipeTrail;
    public TrailRenderer? trailRend;
    public Sprite? handSprite;
    public Sprite? mSprite;
    public Node? mTransform;
    public Vector3 origin;
    public Vector3 direction;
    public Camera? camWorld;
    public float time;
    public OnHandComplete? onComplete;
    public bool useTrail;
    public bool useHermite;
    public float duration = 1f;
    public bool pingPongAlpha;
    public float pingPongLength = 0.5f;
    public bool pingPongHeight;
    public float pingPongHeightLength = 0.5f;
    public bool useLine = true;
    public FloatRange alphaRange = new(0f, 1f);
    public FloatRange heightRange = new(0.4f, 0.75f);
    public Vector3 ortoDirection;
    public float ortoRadius;
    public float cachedTrailTime;
    public int setTimeAfter = -1;
    public Vector3 offset;
    bool setUp;

    protected override void Created() => SetUp();

    void SetUp()
    {
        if (setUp)
            return;
        setUp = true;
        mSprite = GetComponent<Sprite>();
        mTransform = node;
        camWorld = Camera.main;
    }

    public void PointFromTo(Vector3 from, Vector3 to, float radius)
    {
        Hide(false);
        ortoRadius = radius;
        camWorld = Camera.main ?? camWorld;
        var p0 = InterfaceProjection.ToScreen(camWorld, from);
        var p1 = InterfaceProjection.ToScreen(camWorld, to);
        direction = new Vector3(p1.X - p0.X, p1.Y - p0.Y, 0f);
        origin = from;
        // The direction turned by a quarter, with the same length, so ortoRadius is a share of the
        // swipe length: for direction (100, 0) and radius 0.5 the path bows by (0, -50) at time
        // 0.5 and by nothing at the ends.
        ortoDirection = new Vector3(direction.Y, -direction.X, 0f);
        time = 0f;
        var parent = node.parent;
        var d = InterfaceProjection.ToLocal(parent, p0) - InterfaceProjection.ToLocal(parent, p0 + direction);
        // An upward swipe makes d point down, at -90 degrees, and the added 90 leaves the sprites
        // unrotated; other swipes turn them from that upright pose.
        var angle = MathF.Atan2(d.Y, d.X) * degreesPerRadian + 90f;
        if (trail is not null)
            trail.node.localRotation = Rotation.Euler(0f, 0f, angle);
        if (swipeTrail is not null)
            swipeTrail.node.localRotation = Rotation.Euler(0f, 0f, angle);
        PositionStep();
    }

    public void Hide(bool shouldHide)
    {
        SetUp();
        node.SetActive(!shouldHide);
        if (trail is not null)
            trail.node.SetActive(!shouldHide && useLine);
        endSprite?.node.SetActive(!shouldHide);
        startSprite?.node.SetActive(!shouldHide);
        trailRend?.node.SetActive(!shouldHide);
    }

    public void SetColor(Color colour)
    {
        // Each sprite keeps its own alpha; the alpha of the given colour is ignored.
        foreach (var s in spriteThatChangeColor)
            s.color = colour with { a = s.alpha };
    }

    protected override void Frame()
    {
        // The floor keeps a zero duration from dividing by zero.
        time += Time.unscaledDelta / MathF.Max(1e-4f, duration);
        if (time > 1f)
        {
            time = 0f;
            // Runs after the reset and before PositionStep, so a PointFromTo called from the
            // handler takes effect in this same frame.
            onComplete?.Invoke();
            if (trailRend is not null)
            {
                cachedTrailTime = trailRend.time;
                trailRend.Clear();
                trailRend.time = -1f;
            }
            // The cached trail time comes back one frame later: PositionStep lowers this from 2 to
            // 1 in this frame and to 0 in the next, where it restores the time.
            setTimeAfter = 2;
        }
        PositionStep();
    }

    void PositionStep()
    {
        var a = useHermite ? MathEx.Hermite(time) : time;
        var clamped = Mathf.Clamp01(a);
        var p0 = InterfaceProjection.ToScreen(camWorld, origin);
        p0.Z = 0f;
        var pos = p0 + direction * clamped;
        if (ortoRadius != 0f)
            pos += ortoDirection * ortoRadius * MathF.Sin(time * MathF.PI);
        InterfaceProjection.Place(node, pos);
        if (useTrail && trailRend is not null)
            trailRend.node.position = new Vector3(pos.X, pos.Y, node.position.Z) + offset;

        var parent = trail?.node.parent ?? node.parent;
        // The line's height is in its parent's local units, so the length is measured there: under
        // a parent scaled by 2, 100 pixels count as 50.
        var span = InterfaceProjection.ToLocal(parent, p0 + direction) - InterfaceProjection.ToLocal(parent, p0);
        var length = new Vector2(span.X, span.Y).Length();
        if (trail is not null)
        {
            InterfaceProjection.Place(trail.node, p0);
            trail.height = (int)(length * clamped);
        }

        // PingPong folds the progress back at the given length: with 0.5, an a of 0.75 gives 0.25.
        var pa = pingPongAlpha ? Mathf.PingPong(a, pingPongLength) : a;
        var ph = pingPongHeight ? Mathf.PingPong(a, pingPongHeightLength) : a;
        var alpha = alphaRange.Lerp(pa);
        if (swipeTrail is not null)
        {
            swipeTrail.SetAlpha(alpha);
            // The height runs from min to min + max shares of the length: with the default range
            // and length 200, from 80 to about 230.
            swipeTrail.SetHeight((int)(length * heightRange.max * Mathf.Clamp01(ph) + length * heightRange.min));
        }
        if (handSprite is not null)
            handSprite.alpha = alpha;

        setTimeAfter = Math.Max(-1, setTimeAfter - 1);
        if (setTimeAfter == 0 && trailRend is not null)
            trailRend.time = cachedTrailTime;
        if (endSprite is not null)
            InterfaceProjection.Place(endSprite.node, p0 + direction);
        if (startSprite is not null)
            InterfaceProjection.Place(startSprite.node, p0);
    }
}
