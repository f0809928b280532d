namespace Volleyball.Engine.Animation;

/// <summary>Plays a controller's states on the bones under its node: parameters, transitions, cross-fades and clip events.</summary>
/// <remarks>
/// The current state is the one playing or being faded into; <see cref="isInTransition"/> tells a fade is under way.
/// Events go to every component of this node that has a method of the event's name taking a string, an event or nothing.
/// </remarks>
public sealed class Animator : Component
{
    /// <summary>The playhead of one state: normalized time now, at the previous update, and up to where events were delivered.</summary>
    struct Playhead
    {
        public int state;
        public float time;
        public float previous;
        public float eventsDone;
    }

    /// <summary>Starts a playhead just before its start time, so events at that time fire on the next update.</summary>
    const float startLead = 1e-6f;

    /// <summary>Most whole loops whose events fire in one update; a longer step skips the rest.</summary>
    const int maximumLoopsPerUpdate = 1;

    /// <summary>The fade back from a one-shot state takes at most this share of its length.</summary>
    const float longestExitFadeShare = 0.5f;

    AnimatorController? controller_;
    int parameterVersion = -1, poseVersion = -1;
    float[] values = [];
    PoseBuffer? pose;
    Playhead current = new() { state = -1 }, source;
    bool fading, fadingFromSnapshot;
    float fadeElapsed, fadeDuration;
    int serial;
    HashSet<string>? warnedNames;
    float[] blendWeights = new float[initialBlendChildren];

    const int initialBlendChildren = 4;

    /// <summary>Playback speed of the whole animator; 0 freezes it.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    public AnimatorController? controller
    {
        get => controller_;
        set
        {
            if (controller_ == value)
                return;
            controller_ = value;
            parameterVersion = poseVersion = -1;
            values = [];
            current = new Playhead { state = -1 };
            fading = false;
            serial++;
        }
    }

    public bool isInTransition => fading;

    protected internal override void Enabled() => AnimatorSystem.Add(this);

    protected internal override void Disabled() => AnimatorSystem.Remove(this);

    protected internal override void Cloned()
    {
        // The copy has its own bones: bind them afresh.
        pose = null;
        poseVersion = -1;
        warnedNames = null;
    }

    /// <summary>Finds the bones again on the next update (after bones were added, renamed or replaced); known bones keep their rest pose.</summary>
    public void Rebind() => poseVersion = -1;

    // --- parameters ------------------------------------------------------------------------

    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorParameterType.Float, value);

    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorParameterType.Int, value);

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that may leave the current state uses it, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 0f);

    public float GetFloat(string parameter) => Get(parameter, AnimatorParameterType.Float);

    public int GetInteger(string parameter) => (int)Get(parameter, AnimatorParameterType.Int);

    public bool GetBool(string parameter) => Get(parameter, AnimatorParameterType.Bool) != 0f;

    public bool IsTriggerSet(string parameter) => Get(parameter, AnimatorParameterType.Trigger) != 0f;

    public bool HasParameter(string parameter) => controller_?.ParameterIndex(parameter) >= 0;

    void Set(string parameter, AnimatorParameterType type, float value)
    {
        var i = Index(parameter, type);
        if (i >= 0)
            values[i] = value;
    }

    float Get(string parameter, AnimatorParameterType type)
    {
        var i = Index(parameter, type);
        return i >= 0 ? values[i] : 0f;
    }

    int Index(string parameter, AnimatorParameterType type)
    {
        if (!SyncParameters())
            return -1;
        var i = controller_!.ParameterIndex(parameter);
        if (i >= 0 && controller_.parameters[i].type == type)
            return i;
        if ((warnedNames ??= new(StringComparer.Ordinal)).Add(parameter))
            Log.Warning(i < 0
                ? $"Animator on '{name}': no parameter '{parameter}'."
                : $"Animator on '{name}': parameter '{parameter}' is a {controller_.parameters[i].type}, not a {type}.");
        return -1;
    }

    bool SyncParameters()
    {
        if (controller_ is not { } c)
            return false;
        if (parameterVersion == c.version)
            return true;
        var old = values;
        var oldNames = parameterVersion >= 0 ? lastParameterNames : null;
        values = new float[c.parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var p = c.parameters[i];
            var j = oldNames is null ? -1 : Array.IndexOf(oldNames, p.name);
            values[i] = j >= 0 && j < old.Length ? old[j] : p.type == AnimatorParameterType.Trigger ? 0f : p.defaultValue;
        }
        lastParameterNames = c.parameters.Select(static p => p.name).ToArray();
        parameterVersion = c.version;
        return true;
    }

    string[] lastParameterNames = [];

    float Value(string parameter)
    {
        var i = controller_!.ParameterIndex(parameter);
        return i >= 0 ? values[i] : 0f;
    }

    // --- playback --------------------------------------------------------------------------

    /// <summary>Jumps to <paramref name="state"/> at <paramref name="normalizedTime"/>, ending any cross-fade.</summary>
    public void Play(string state, float normalizedTime = 0f) => Start(state, normalizedTime, 0f);

    /// <summary>Fades from the present pose into <paramref name="state"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f) => Start(state, normalizedTime, seconds);

    void Start(string state, float normalizedTime, float seconds)
    {
        if (!SyncParameters())
        {
            Log.Error($"Animator on '{name}' has no controller to play '{state}'.");
            return;
        }
        var i = controller_!.StateIndex(state);
        if (i < 0)
        {
            Log.Error($"Animator on '{name}': no state '{state}'.");
            return;
        }
        Enter(i, float.IsFinite(normalizedTime) ? normalizedTime : 0f, seconds);
    }

    public AnimatorStateInfo GetCurrentState() => EnsureRunning() ? Info(current) : AnimatorStateInfo.none;

    /// <summary>The state being faded out of, or <see cref="AnimatorStateInfo.none"/> when no fade is under way.</summary>
    public AnimatorStateInfo GetPreviousState() => fading && !fadingFromSnapshot ? Info(source) : AnimatorStateInfo.none;

    AnimatorStateInfo Info(in Playhead p)
    {
        var s = controller_!.states[p.state];
        var rate = MathF.Abs(StateRate(s));
        var length = MotionLength(s.motion);
        return new AnimatorStateInfo(s.name, p.time, rate > 0f ? length / rate : length, s.motion.isLooping);
    }

    bool EnsureRunning()
    {
        if (!SyncParameters())
            return false;
        if (current.state < 0 || current.state >= controller_!.states.Count)
        {
            if (controller_!.defaultState is not { } d)
                return false;
            current = new Playhead { state = d.index, time = 0f, previous = -startLead, eventsDone = -startLead };
            fading = false;
        }
        return true;
    }

    void Enter(int state, float normalizedTime, float fadeSeconds)
    {
        serial++;
        if (fadeSeconds > 0f && current.state >= 0)
        {
            if (fading)
            {
                pose?.Snapshot();
                fadingFromSnapshot = true;
            }
            else
            {
                source = current;
                fadingFromSnapshot = false;
            }
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = fadeSeconds;
        }
        else
            fading = false;
        current = new Playhead { state = state, time = normalizedTime, previous = normalizedTime - startLead, eventsDone = normalizedTime - startLead };
    }

    /// <summary>Advances by <paramref name="seconds"/> of the animator's clock and poses the bones (the engine calls it each frame; tools may call it directly).</summary>
    public void Update(float seconds)
    {
        if (!EnsureRunning() || node_ is null)
            return;
        if (poseVersion != controller_!.version || pose is null)
        {
            pose = PoseBuffer.Bind(node, controller_, pose);
            poseVersion = controller_.version;
        }
        var step = float.IsFinite(seconds) ? seconds * speed : 0f;
        Advance(ref current, step);
        if (fading)
        {
            if (!fadingFromSnapshot)
                Advance(ref source, step);
            fadeElapsed += MathF.Abs(step);
        }

        var at = serial;
        FireEvents(ref current, at);
        if (fading && !fadingFromSnapshot && serial == at)
            FireEvents(ref source, at);
        if (node_ is null || isDestroyed)
            return;
        if (fading && fadeElapsed >= fadeDuration)
            fading = false;
        if (serial == at)
            TakeTransition();
        Pose();
    }

    void Advance(ref Playhead p, float step)
    {
        var s = controller_!.states[p.state];
        p.previous = p.time;
        p.time += step * StateRate(s) / MotionLength(s.motion);
    }

    float StateRate(AnimatorState s) => s.speedParameter is { } sp ? s.speed * Value(sp) : s.speed;

    float MotionLength(Motion m)
    {
        const float shortest = 0.001f;
        if (m is AnimationClip clip)
            return clip.length;
        if (m is not BlendTree1D tree || tree.children.Count == 0)
            return 1f;
        var w = Weights(tree);
        var length = 0f;
        for (var i = 0; i < w.Length; i++)
            length += w[i] * tree.children[i].clip.length;
        return MathF.Max(shortest, length);
    }

    Span<float> Weights(BlendTree1D tree)
    {
        if (blendWeights.Length < tree.children.Count)
            blendWeights = new float[tree.children.Count];
        var w = blendWeights.AsSpan(0, tree.children.Count);
        tree.Weights(Value(tree.parameter), w);
        return w;
    }

    void Pose()
    {
        if (pose is null)
            return;
        pose.Begin();
        var weight = fading && fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        AddState(current, weight);
        if (fading)
        {
            if (fadingFromSnapshot)
                pose.AddSnapshot(1f - weight);
            else
                AddState(source, 1f - weight);
        }
        pose.End();
    }

    void AddState(in Playhead p, float weight)
    {
        var motion = controller_!.states[p.state].motion;
        if (motion is AnimationClip clip)
            pose!.AddClip(clip, clip.WrapTime(p.time * clip.length), weight);
        else if (motion is BlendTree1D tree && tree.children.Count > 0)
        {
            var w = Weights(tree);
            for (var i = 0; i < w.Length; i++)
            {
                var child = tree.children[i].clip;
                pose!.AddClip(child, child.WrapTime(p.time * child.length), weight * w[i]);
            }
        }
    }

    // --- transitions -----------------------------------------------------------------------

    void TakeTransition()
    {
        var c = controller_!;
        var state = c.states[current.state];
        var any = c.anyTransitions_;
        for (var k = 0; k < any.Count; k++)
        {
            var t = any[k];
            if (t.to == state && !t.canTransitionToSelf)
                continue;
            if (state.isOneShot && !t.interruptsOneShot)
                continue;
            if (Passes(t))
            {
                Fire(t);
                return;
            }
        }
        var own = state.transitions_;
        for (var k = 0; k < own.Count; k++)
            if (Passes(own[k]))
            {
                Fire(own[k]);
                return;
            }
        if (state.isOneShot && !state.holdAtEnd && (state.next is null ? c.defaultState : c.FindState(state.next)) is { } next && next != state)
        {
            var rate = MathF.Abs(StateRate(state));
            var seconds = rate > 0f ? MotionLength(state.motion) / rate : float.PositiveInfinity;
            var fade = MathF.Min(MathF.Max(0f, state.exitFade), seconds * longestExitFadeShare);
            if (current.time >= 1f - fade / seconds)
                Enter(next.index, 0f, fade);
        }
    }

    bool Passes(AnimatorTransition t)
    {
        if (t.hasExitTime && !ReachedExit(t.exitTime, t.from?.motion.isLooping ?? false))
            return false;
        var conditions = t.conditions_;
        for (var k = 0; k < conditions.Count; k++)
        {
            var cond = conditions[k];
            var i = controller_!.ParameterIndex(cond.parameter);
            if (i < 0)
                return false;
            var v = values[i];
            var holds = cond.mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > cond.threshold,
                ConditionMode.Less => v < cond.threshold,
                ConditionMode.Equals => v == cond.threshold,
                ConditionMode.NotEqual => v != cond.threshold,
                _ => false,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>A looping state passes its exit time once per loop; a state that plays once passes it from then on.</summary>
    bool ReachedExit(float exit, bool looping)
    {
        if (!looping || exit >= 1f)
            return current.time >= exit;
        return current.time >= exit && MathF.Floor(current.time - exit) > MathF.Floor(current.previous - exit);
    }

    void Fire(AnimatorTransition t)
    {
        var conditions = t.conditions_;
        for (var k = 0; k < conditions.Count; k++)
        {
            var i = controller_!.ParameterIndex(conditions[k].parameter);
            if (i >= 0 && controller_.parameters[i].type == AnimatorParameterType.Trigger)
                values[i] = 0f;
        }
        Enter(t.to.index, t.offset, t.duration);
    }

    // --- events ----------------------------------------------------------------------------

    void FireEvents(ref Playhead p, int at)
    {
        var from = p.eventsDone;
        var to = p.time;
        // Marked before delivery: a receiver may replace this playhead.
        p.eventsDone = to;
        if (to <= from)
            return;
        var motion = controller_!.states[p.state].motion;
        var clip = motion as AnimationClip;
        if (motion is BlendTree1D tree && tree.children.Count > 0)
        {
            // Only the child that leads the blend speaks, so footsteps of walk and run don't both sound.
            var w = Weights(tree);
            var best = 0;
            for (var i = 1; i < w.Length; i++)
                if (w[i] > w[best])
                    best = i;
            clip = tree.children[best].clip;
        }
        if (clip is null || clip.events.Count == 0)
            return;
        FireClipEvents(clip, from, to, at);
    }

    void FireClipEvents(AnimationClip clip, float from, float to, int at)
    {
        var events = clip.events;
        var length = clip.length;
        if (!clip.loop)
        {
            from = MathF.Min(from, 1f);
            to = MathF.Min(to, 1f);
            for (var i = 0; i < events.Count; i++)
            {
                var f = events[i].time / length;
                if (f > from && f <= to && !Deliver(events[i], at))
                    return;
            }
            return;
        }
        var firstLoop = MathF.Floor(from);
        var lastLoop = MathF.Floor(to);
        if (lastLoop - firstLoop > maximumLoopsPerUpdate)
        {
            firstLoop = lastLoop - maximumLoopsPerUpdate;
            from = MathF.Max(from, firstLoop);
        }
        for (var k = firstLoop; k <= lastLoop; k++)
            for (var i = 0; i < events.Count; i++)
            {
                var f = k + events[i].time / length;
                if (f > from && f <= to && !Deliver(events[i], at))
                    return;
            }
    }

    /// <summary>False once a receiver changed the state or removed the node, so the rest of the step's events are dropped.</summary>
    bool Deliver(in AnimationEvent e, int at)
    {
        AnimationEventDispatch.Deliver(node, e);
        return serial == at && node_ is { isDestroyed: false } && !isDestroyed;
    }
}
