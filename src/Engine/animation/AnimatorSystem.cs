/*
 * Keeps a list of registered animators and, when the world runs its animation step, updates each
 * active one with the delta of the clock it follows.
 */
namespace Volleyball.Engine.Animation;

/// <summary>Advances and poses every live animator once a frame, after routines and before the late hooks.</summary>
internal static class AnimatorSystem
{
    static readonly List<Animator> live = new();
    static readonly List<Animator> scratch = new();

    /// <summary>
    /// Runs once, on first use of the class, so the hooks are attached only once.
    /// </summary>
    static AnimatorSystem()
    {
        World.animationSystems += Run;
        World.RegisterReset(live.Clear);
    }

    public static void Add(Animator a)
    {
        if (!live.Contains(a))
            live.Add(a);
    }

    public static void Remove(Animator a) => live.Remove(a);

    static void Run()
    {
        // Iterating over a copy lets an update add or remove animators without invalidating the
        // loop.
        scratch.Clear();
        scratch.AddRange(live);
        foreach (var a in scratch)
        {
            if (!a.isActiveAndEnabled || a.isDestroyed)
                continue;
            // Caught per animator, so one failure does not stop the rest.
            try
            {
                a.Update(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDelta : Time.delta);
            }
            catch (Exception e)
            {
                Log.Error($"Animator on '{a.name}' failed: {e}");
            }
        }
        scratch.Clear();
    }
}
