/*
 * Builds and checks the state graph that animators play, keyed by names that callers supply. The
 * Add methods append to the lists, record each position in a name index and raise the version.
 * States must be added before the transitions that name them, because a transition resolves both
 * ends at once, while conditions, speed parameters and next states stay plain strings until
 * Validate looks them up. Validate therefore belongs after the whole graph is configured.
 */
namespace Volleyball.Engine.Animation;

/// <summary>A state machine of motions shared by any number of animators: parameters, states and transitions.</summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters_ = new();
    readonly List<AnimatorState> states_ = new();
    internal readonly List<AnimatorTransition> anyTransitions_ = new();
    /// <summary>
    /// Maps each name to its position in the matching list, comparing case-sensitively. Entries are
    /// only ever appended, so an index handed out stays correct; removing or reordering would break
    /// it.
    /// </summary>
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    AnimatorState? default_;

    public string name = "Controller";

    /// <summary>Raised by every change, so animators that use the controller bind again.</summary>
    public int version { get; private set; }

    public IReadOnlyList<AnimatorParameter> parameters => parameters_;

    public IReadOnlyList<AnimatorState> states => states_;

    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyTransitions_;

    /// <summary>The state an animator starts in and a one-shot state returns to; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        // The fallback is worked out on each read, so assigning null goes back to the first state
        // added. The result is null only when nothing was assigned and there are no states.
        get => default_ ?? (states_.Count > 0 ? states_[0] : null);
        set
        {
            default_ = value;
            version++;
        }
    }

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameterIndex.ContainsKey(parameterName))
            throw new ArgumentException($"Parameter '{parameterName}' is already defined.", nameof(parameterName));
        // The count is read before the append, so it equals the index the new parameter is about
        // to take.
        parameterIndex[parameterName] = parameters_.Count;
        parameters_.Add(new AnimatorParameter(parameterName, type, defaultValue));
        version++;
        return this;
    }

    public AnimatorState AddState(string stateName, Motion motion)
    {
        if (stateIndex.ContainsKey(stateName))
            throw new ArgumentException($"State '{stateName}' is already defined.", nameof(stateName));
        // The state carries its own list position, which must agree with the entry in stateIndex.
        var state = new AnimatorState(stateName, motion, states_.Count);
        stateIndex[stateName] = states_.Count;
        states_.Add(state);
        version++;
        return state;
    }

    /// <summary>A transition from <paramref name="from"/>; configure it with its fluent methods.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        // Both names resolve before anything is stored, so an unknown one throws and leaves the
        // graph and version untouched.
        var t = new AnimatorTransition(State(from), State(to));
        t.from!.transitions_.Add(t);
        version++;
        return t;
    }

    /// <summary>A transition that any state may take.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        // A null source marks the transition as leaving any state; it is kept on the controller
        // instead of in a state's own list.
        var t = new AnimatorTransition(null, State(to));
        anyTransitions_.Add(t);
        version++;
        return t;
    }

    public AnimatorState? FindState(string stateName) => stateIndex.TryGetValue(stateName, out var i) ? states_[i] : null;

    /// <summary>
    /// Returns -1 for an unknown name instead of throwing, which Validate relies on to report it.
    /// </summary>
    public int ParameterIndex(string parameterName) => parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    internal int StateIndex(string stateName) => stateIndex.TryGetValue(stateName, out var i) ? i : -1;

    AnimatorState State(string stateName) =>
        FindState(stateName) ?? throw new ArgumentException($"State '{stateName}' is not defined.", nameof(stateName));

    /// <summary>Problems that would make the machine misbehave: unknown parameters, wrong condition modes, transitions that would fire every frame.</summary>
    public List<string> Validate()
    {
        // Problems are collected, not thrown, so one call reports them together; an empty list
        // means none were found.
        var problems = new List<string>();
        void Check(AnimatorTransition t)
        {
            var label = $"{t.from?.name ?? "Any"} -> {t.to.name}";
            // With neither a condition nor an exit time there is nothing to hold the transition
            // back.
            if (t.conditions_.Count == 0 && !t.hasExitTime)
                problems.Add($"{label}: no condition and no exit time.");
            foreach (var c in t.conditions_)
            {
                var i = ParameterIndex(c.parameter);
                if (i < 0)
                {
                    problems.Add($"{label}: unknown parameter '{c.parameter}'.");
                    // Without a valid index there is no type to compare, so the mode check is
                    // skipped for this condition.
                    continue;
                }
                var type = parameters_[i].type;
                var flag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
                var wants = c.mode is ConditionMode.If or ConditionMode.IfNot;
                // Flag types need If or IfNot and numeric types need a comparison: Bool with
                // Greater gives true against false and is reported. Two pairs pass that test but
                // are still rejected: Trigger with IfNot, and Float with Equals or NotEqual, since
                // exact equality is unreliable on floats. Int accepts all four comparisons.
                if (flag != wants || (type == AnimatorParameterType.Trigger && c.mode == ConditionMode.IfNot) ||
                    (type == AnimatorParameterType.Float && c.mode is ConditionMode.Equals or ConditionMode.NotEqual))
                    problems.Add($"{label}: {c.mode} does not suit {type} parameter '{c.parameter}'.");
            }
        }
        foreach (var t in anyTransitions_)
            Check(t);
        foreach (var s in states_)
        {
            foreach (var t in s.transitions_)
                Check(t);
            // A null name means no speed parameter and passes; the index is tested first so that
            // -1 never reaches the list.
            if (s.speedParameter is { } p && (ParameterIndex(p) is var i && (i < 0 || parameters_[i].type != AnimatorParameterType.Float)))
                problems.Add($"State {s.name}: speed parameter '{p}' is not a float parameter.");
            // A null next is valid, as it stands for the default state.
            if (s.next is { } n && FindState(n) is null)
                problems.Add($"State {s.name}: next state '{n}' is not defined.");
            if (s.motion is BlendTree1D tree && (ParameterIndex(tree.parameter) is var j && (j < 0 || parameters_[j].type != AnimatorParameterType.Float)))
                problems.Add($"State {s.name}: blend parameter '{tree.parameter}' is not a float parameter.");
        }
        return problems;
    }
}
