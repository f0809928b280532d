/*
 * Writes eased values into nodes, labels, sprites and widgets while a timeline action runs. Each
 * tween sets its start value in Trigger, computes the current value from the seconds since its
 * fire time in UpdateTime, and lands exactly on its end value in End. No progress is kept between
 * calls, so a jump through SetTime inside the range writes what playing to that moment would. The
 * vector tweens share TzTweenTransformBase and differ in the property they write and how they find
 * their end points; the others write to their widget directly.
 */
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>A timeline tween of a vector property of a node: set to its start at the fire time, eased over the range, set to its end.</summary>
/// <remarks>The property is remembered on initialisation; restoring it belongs to authoring, so stopping during play changes nothing.</remarks>
public abstract class TzTweenTransformBase : TimelineGlobalAction
{
    public Node? trans;
    public Vector3 from;
    public Vector3 to;
    public EaseType easeType;
    public Vector3 cachedProperty;

    /// <summary>
    /// Keeps the duration handed to the easing above zero: an action with duration 0 eases over
    /// 0.01 seconds.
    /// </summary>
    protected float easeDuration => MathF.Max(0.01f, duration);

    public virtual Vector3 GetFrom() => from;

    public virtual Vector3 GetTo() => to;

    /// <summary>
    /// Subclasses dereference trans unchecked, so the base tests that it exists before each read or
    /// write.
    /// </summary>
    protected abstract Vector3 property { get; set; }

    public override void Initialize()
    {
        if (trans.Exists())
            cachedProperty = property;
    }

    public override void Trigger() => Apply(GetFrom());

    public override void UpdateTime(float time, float deltaTime)
    {
        var a = GetFrom();
        // The easing takes a start and a change, not an end: a tween from 2 to 5 passes 2 and 3.
        Apply(TzEasing.Ease(easeType, a, GetTo() - a, time, easeDuration));
    }

    public override void End() => Apply(GetTo());

    public override void SetTime(float time, float deltaTime)
    {
        // A jump to before the fire time or past the end writes nothing and leaves the property as
        // it was; both ends count as inside.
        if (time >= 0f && time <= duration)
            UpdateTime(time, deltaTime);
    }

    public override void ReverseTrigger() => End();

    public override void ReverseEnd() => Trigger();

    void Apply(Vector3 v)
    {
        if (trans.Exists())
            property = v;
    }
}

/// <summary>Tweens a node's local position.</summary>
public sealed class TzTweenPosition : TzTweenTransformBase
{
    protected override Vector3 property
    {
        get => trans!.localPosition;
        set => trans!.localPosition = value;
    }
}

/// <summary>Tweens a node's local scale.</summary>
public sealed class TzTweenScale : TzTweenTransformBase
{
    protected override Vector3 property
    {
        get => trans!.localScale;
        set => trans!.localScale = value;
    }
}

/// <summary>Tweens a node's world position between two nodes' positions plus offsets.</summary>
public sealed class TzTweenPositionObjects : TzTweenTransformBase
{
    public Node? fromTrans;
    public Node? toTrans;

    /// <summary>
    /// A missing node counts as the world origin, leaving the offset alone as the position. With a
    /// node at x 3 and an offset of 1, the tween starts at x 4.
    /// </summary>
    public override Vector3 GetFrom() => (fromTrans.Exists() ? fromTrans.position : Vector3.Zero) + from;

    /// <summary>
    /// Read again on each update, so the tween follows a target node that moves meanwhile.
    /// </summary>
    public override Vector3 GetTo() => (toTrans.Exists() ? toTrans.position : Vector3.Zero) + to;

    protected override Vector3 property
    {
        get => trans!.position;
        set => trans!.position = value;
    }
}

/// <summary>Counts a label's number from one whole number to another.</summary>
public sealed class TzTweenCount : TimelineGlobalAction
{
    public Label? widget;
    public int from;
    public int to;
    public EaseType easeType;

    public override void Trigger() => Write(from);

    /// <summary>
    /// Rounds the eased value to a whole number, halves going to the even one: 2.5 shows 2 and 3.5
    /// shows 4.
    /// </summary>
    public override void UpdateTime(float time, float deltaTime) =>
        Write((int)MathF.Round(TzEasing.Ease(easeType, from, to - from, time, MathF.Max(0.01f, duration)), MidpointRounding.ToEven));

    public override void End() => Write(to);

    public override void SetTime(float time, float deltaTime)
    {
        if (time >= 0f && time <= duration)
            UpdateTime(time, deltaTime);
    }

    void Write(int value)
    {
        if (widget is not null)
            widget.text = value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Tweens a sprite's fill amount.</summary>
public sealed class TzTweenFill : TimelineGlobalAction
{
    public Sprite? widget;
    public float from;
    public float to;
    public EaseType easeType;

    public override void Trigger() => Write(from);

    public override void UpdateTime(float time, float deltaTime) => Write(TzEasing.Ease(easeType, from, to - from, time, MathF.Max(0.01f, duration)));

    public override void End() => Write(to);

    public override void SetTime(float time, float deltaTime)
    {
        if (time >= 0f && time <= duration)
            UpdateTime(time, deltaTime);
    }

    void Write(float value)
    {
        // Clamped after the easing, so an eased value beyond the limits, say 1.1, is written as 1.
        if (widget is not null)
            widget.fillAmount = Mathf.Clamp01(value);
    }
}

/// <summary>Tweens a widget's local scale and alpha together.</summary>
public sealed class TzTweenScaleFade : TimelineGlobalAction
{
    public Widget? widget;
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;
    public float fromAlpha;
    public float toAlpha = 1f;
    public EaseType easeType;

    public override void Trigger() => Write(from, fromAlpha);

    public override void UpdateTime(float time, float deltaTime)
    {
        // One duration and one curve serve both values, which keeps scale and alpha in step.
        var d = MathF.Max(0.01f, duration);
        Write(TzEasing.Ease(easeType, from, to - from, time, d), TzEasing.Ease(easeType, fromAlpha, toAlpha - fromAlpha, time, d));
    }

    public override void End() => Write(to, toAlpha);

    public override void SetTime(float time, float deltaTime)
    {
        if (time >= 0f && time <= duration)
            UpdateTime(time, deltaTime);
    }

    public override void ReverseTrigger() => End();

    public override void ReverseEnd() => Trigger();

    void Write(Vector3 scale, float alpha)
    {
        if (widget is null)
            return;
        widget.node.localScale = scale;
        widget.alpha = alpha;
    }
}
