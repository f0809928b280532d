using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>The tutorial's hand: loops a swipe between the screen positions of two world points, bending sideways by a share of its length.</summary>
public sealed class TutorialHand : Component
{
    /// <summary>Seconds of one swipe, and of the pause before the next (interface time, so it runs while the game is frozen).</summary>
    const float swipeSeconds = 0.7f;
    const float pauseSeconds = 0.35f;

    public Widget? sprite;
    public Camera? camera;
    public Vector3 from, to;
    public float ortoRadius;
    float time;
    bool shown;

    /// <summary>Called after each swipe loop.</summary>
    public Action? onComplete;

    public bool isShown => shown;

    public void PointFromTo(Vector3 start, Vector3 end, float sideways)
    {
        from = start;
        to = end;
        ortoRadius = sideways;
        time = 0f;
        shown = true;
        sprite?.node.SetActive(true);
    }

    public void Hide(bool hide)
    {
        if (!hide)
            return;
        shown = false;
        onComplete = null;
        sprite?.node.SetActive(false);
    }

    protected override void Frame()
    {
        if (!shown || sprite is null || camera is null)
            return;
        time += Time.unscaledDelta;
        if (time >= swipeSeconds + pauseSeconds)
        {
            time = 0f;
            onComplete?.Invoke();
            if (!shown)
                return;
        }
        var a = camera.WorldToScreenPoint(from);
        var b = camera.WorldToScreenPoint(to);
        var t = Math.Clamp(time / swipeSeconds, 0f, 1f);
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var normal = new Vector2(d.Y, -d.X);
        var bend = MathF.Sin(t * MathF.PI) * ortoRadius;
        var p = new Vector2(a.X, a.Y) + d * t + normal * bend;
        sprite.node.position = new Vector3(p, 0f);
        sprite.alpha = t < 1f ? 1f : 0.3f;
    }
}
