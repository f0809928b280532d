namespace Volleyball.Engine;

/// <summary>Frame clocks: scaled game time and unscaled interface time, in seconds.</summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float physicsStepSeconds = 0.02f;

    /// <summary>A frame longer than this counts as this long (after a stall or a breakpoint).</summary>
    public const float maximumDeltaSeconds = 1f / 3f;

    static float scale_ = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float delta { get; internal set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float unscaledDelta { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double now { get; internal set; }

    /// <summary>Unscaled seconds since start.</summary>
    public static double unscaledNow { get; internal set; }

    /// <summary>Game speed: 1 is normal, 0 pauses scaled time. Survives scene loads.</summary>
    public static float scale
    {
        get => scale_;
        set => scale_ = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public static float fixedDelta => physicsStepSeconds;

    public static float time => (float)now;

    public static float unscaledTime => (float)unscaledNow;

    internal static void Reset()
    {
        delta = unscaledDelta = 0;
        now = unscaledNow = 0;
        scale_ = 1f;
    }
}
