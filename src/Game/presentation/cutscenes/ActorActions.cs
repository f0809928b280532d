using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>Moves an actor's local position in a straight line over the range.</summary>
public sealed class TzActorTweenPosition : TimelineActorAction
{
    public Vector3 start;
    public Vector3 end;

    public override void Trigger(Node actor) => actor.localPosition = start;

    public override void UpdateTime(Node actor, float time, float deltaTime) =>
        actor.localPosition = Vector3.Lerp(start, end, Mathf.Clamp01(time / MathF.Max(0.01f, duration)));

    public override void End(Node actor) => actor.localPosition = end;
}

/// <summary>Base of the actor actions whose ends come from value holders, optionally shaped by a curve.</summary>
public abstract class HolderAction : TimelineActorAction
{
    public bool useEase;
    public AnimationCurve easeCurve = new();

    protected float Shape(float t) => useEase ? easeCurve.Evaluate(t) : t;

    public override void Trigger(Node actor)
    {
        if (Capture(actor))
            Apply(actor, 0f);
    }

    public override void UpdateTime(Node actor, float time, float deltaTime)
    {
        if (duration > 0f)
            Apply(actor, time / duration);
    }

    public override void End(Node actor)
    {
        if (Capture(actor))
            Apply(actor, 1f);
    }

    /// <summary>Stores the actor's present value as the current one of both holders; false when the actor has nothing to act on.</summary>
    protected abstract bool Capture(Node actor);

    protected abstract void Apply(Node actor, float t);
}

/// <summary>Fades an actor's widget between two alphas.</summary>
public sealed class FadeAction : HolderAction
{
    public TzVFloat start = new();
    public TzVFloat end = new();

    protected override bool Capture(Node actor)
    {
        if (actor.GetComponent<Widget>() is not { } w)
            return false;
        start.current = end.current = w.alpha;
        return true;
    }

    protected override void Apply(Node actor, float t)
    {
        if (actor.GetComponent<Widget>() is { } w)
            w.alpha = Mathf.LerpUnclamped(start.value, end.value, Shape(t));
    }
}

/// <summary>Moves an actor between two positions; a curve beyond 0..1 overshoots.</summary>
public sealed class MoveFromToAction : HolderAction
{
    public TzVPosition startPosition = new();
    public TzVPosition endPosition = new();

    protected override bool Capture(Node actor)
    {
        startPosition.value.currentPosition = endPosition.value.currentPosition = actor.position;
        return true;
    }

    protected override void Apply(Node actor, float t)
    {
        var a = startPosition.value.WorldPosition(actor);
        var b = endPosition.value.WorldPosition(actor);
        actor.position = a + (b - a) * Shape(t);
    }
}

/// <summary>Turns an actor between two sets of local Euler angles.</summary>
public sealed class RotateAction : HolderAction
{
    public TzVRotation start = new();
    public TzVRotation end = new();

    protected override bool Capture(Node actor)
    {
        start.value.currentLocalEuler = end.value.currentLocalEuler = actor.localEulerAngles;
        return true;
    }

    protected override void Apply(Node actor, float t)
    {
        var a = start.value.Value;
        var b = end.value.Value;
        actor.localRotation = Engine.Rotation.Euler(a + (b - a) * t);
    }
}

/// <summary>Scales an actor between two local scales.</summary>
public sealed class ScaleAction : HolderAction
{
    public TzVScale start = new();
    public TzVScale end = new();

    protected override bool Capture(Node actor)
    {
        start.value.currentLocalScale = end.value.currentLocalScale = actor.localScale;
        return true;
    }

    protected override void Apply(Node actor, float t)
    {
        var a = start.value.Value;
        var b = end.value.Value;
        actor.localScale = a + (b - a) * Shape(t);
    }
}

/// <summary>Puts an actor in a set-up state: position, rotation, scale and, with a widget, alpha.</summary>
public sealed class SetupEvent : TimelineActorEvent
{
    public SetupState state = new();

    public override void Trigger(Node actor)
    {
        var p = state.position.value;
        var r = state.rotation.value;
        var s = state.scale.value;
        p.currentPosition = actor.position;
        r.currentLocalEuler = actor.localEulerAngles;
        s.currentLocalScale = actor.localScale;
        actor.position = p.WorldPosition(actor);
        actor.localRotation = Engine.Rotation.Euler(r.Value);
        actor.localScale = s.Value;
        if (actor.GetComponent<Widget>() is { } w)
        {
            state.alpha.current = w.alpha;
            w.alpha = state.alpha.value;
        }
    }
}

/// <summary>Writes a holder's text into an actor's label; a current holder keeps the label's text.</summary>
public sealed class SetTextEvent : TimelineActorEvent
{
    public TzVString text = new() { storedValue = new() };

    public override void Trigger(Node actor)
    {
        if (actor.GetComponent<Label>() is not { } l)
            return;
        text.current = new TzVString.StringWrapper { stringValue = l.text };
        l.text = text.value.stringValue;
    }
}
