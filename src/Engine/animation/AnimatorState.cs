namespace Volleyball.Engine.Animation;

/// <summary>A node of the state machine: a motion, its playback speed and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions_ = new();

    internal AnimatorState(string name, Motion motion, int index)
    {
        this.name = name;
        this.motion = motion;
        this.index = index;
    }

    public string name { get; }

    public Motion motion { get; }

    internal int index { get; }

    /// <summary>Playback speed multiplier of the state.</summary>
    public float speed = 1f;

    /// <summary>A float parameter that further multiplies the speed (walk cadence, for example); null for none.</summary>
    public string? speedParameter;

    /// <summary>For a motion that plays once: the state to go to at its end (null: the default state).</summary>
    public string? next;

    /// <summary>For a motion that plays once: hold the last pose instead of going on to <see cref="next"/>.</summary>
    public bool holdAtEnd;

    /// <summary>Seconds of cross-fade into <see cref="next"/>, ending as the motion ends.</summary>
    public float exitFade = 0.15f;

    public IReadOnlyList<AnimatorTransition> transitions => transitions_;

    public bool isOneShot => !motion.isLooping;
}
