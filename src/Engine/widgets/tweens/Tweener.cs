namespace Volleyball.Engine.Widgets;

/// <summary>Base of the interface tweens: plays a value from its start to its end over a duration, forward or in reverse, then tells its listeners.</summary>
/// <remarks>Tweens run on unscaled time unless <see cref="ignoreTimeScale"/> is cleared, so interface animation goes on while the game is paused.</remarks>
public abstract class Tweener : Component
{
    /// <summary>What happens at the end of the duration.</summary>
    public enum Style { Once, Loop, PingPong }

    public Style style = Style.Once;
    public Ease ease = Ease.Linear;

    /// <summary>When set, shapes the progress instead of <see cref="ease"/> (values may leave 0..1 to overshoot).</summary>
    public Func<float, float>? curve;

    public float duration = 1f;

    /// <summary>Seconds before the tween starts moving after it is played.</summary>
    public float delay;

    public bool ignoreTimeScale = true;

    float factor;
    float direction = 1f;
    float waited;
    Action? once;

    /// <summary>Raised each time the tween reaches its end (its start when playing in reverse).</summary>
    public event Action? onFinished;

    /// <summary>Progress from 0 (start) to 1 (end), before easing.</summary>
    public float tweenFactor
    {
        get => factor;
        set => Sample(Mathf.Clamp01(value), false);
    }

    public bool isPlayingForward => direction > 0f;

    /// <summary>Adds a callback that runs once, at the next finish, and is then forgotten.</summary>
    public Tweener WhenDone(Action callback)
    {
        once += callback;
        return this;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from where the tween stands towards its end (or its start when not <paramref name="forward"/>).</summary>
    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        waited = 0f;
        enabled = true;
        if (duration <= 0f)
            Finish();
    }

    /// <summary>Jumps back to the start of the current direction without playing.</summary>
    public void ResetToBeginning()
    {
        waited = 0f;
        Sample(direction > 0f ? 0f : 1f, false);
    }

    /// <summary>Reverses the direction and keeps playing from the current point.</summary>
    public void Toggle() => Play(direction < 0f);

    /// <summary>Applies the value at progress <paramref name="t"/>.</summary>
    public void Sample(float t, bool finished)
    {
        factor = t;
        var eased = curve is not null ? curve(t) : Easing.Evaluate(ease, t);
        OnUpdate(eased, finished);
    }

    protected abstract void OnUpdate(float eased, bool finished);

    protected internal override void Frame() => Step(ignoreTimeScale ? Time.unscaledDelta : Time.delta);

    internal void Step(float dt)
    {
        if (waited < delay)
        {
            waited += dt;
            if (waited < delay)
                return;
            dt = waited - delay;
        }
        var next = duration > 0f ? factor + direction * dt / duration : direction > 0f ? 1f : 0f;
        switch (style)
        {
            case Style.Loop when next >= 1f || next <= 0f:
                var wrapped = next - MathF.Floor(next);
                Sample(wrapped == 0f && direction < 0f ? 1f : wrapped, false);
                return;
            case Style.PingPong when next >= 1f || next <= 0f:
                direction = -direction;
                Sample(next > 1f ? 2f - next : -next, false);
                return;
        }
        if (next >= 1f && direction > 0f || next <= 0f && direction < 0f)
            Finish();
        else
            Sample(next, false);
    }

    void Finish()
    {
        Sample(direction > 0f ? 1f : 0f, true);
        enabled = false;
        var callbacks = once;
        once = null;
        try
        {
            onFinished?.Invoke();
            callbacks?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{name}' finished with an error: {e}");
        }
    }

    /// <summary>Gets or adds a tween of type <typeparamref name="T"/> on <paramref name="n"/>, ready to play forward from its start once, linearly, at once.</summary>
    protected static T Prepare<T>(Node n, float seconds) where T : Tweener, new()
    {
        var t = n.GetOrAddComponent<T>();
        t.duration = seconds;
        t.factor = 0f;
        t.direction = 1f;
        t.waited = 0f;
        t.delay = 0f;
        t.style = Style.Once;
        t.ease = Ease.Linear;
        t.curve = null;
        return t;
    }

    /// <summary>Starts a prepared tween; a zero duration applies the end value at once.</summary>
    protected static T Launch<T>(T t) where T : Tweener
    {
        t.Play(true);
        return t;
    }
}
