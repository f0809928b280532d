/*
 * Keeps the list of enabled effects and steps each once a frame; the first Add or Remove runs the
 * static constructor, which hooks Run in.
 */
namespace Volleyball.Engine.Effects;

/// <summary>Steps particle systems and records trails once a frame, after the late hooks.</summary>
internal static class EffectsSystem
{
    internal interface IStepped
    {
        void Step(float seconds);
    }

    static readonly List<IStepped> live = new();
    static readonly List<IStepped> scratch = new();

    static EffectsSystem()
    {
        World.lateSystems += Run;
        World.RegisterReset(live.Clear);
    }

    public static void Add(IStepped e)
    {
        if (!live.Contains(e))
            live.Add(e);
    }

    public static void Remove(IStepped e) => live.Remove(e);

    static void Run()
    {
        // Iterates a copy, because a step that adds or removes an effect would invalidate the
        // enumeration; one removed before its turn still steps this frame.
        scratch.Clear();
        scratch.AddRange(live);
        foreach (var e in scratch)
        {
            // Caught per effect, so one that throws is logged and the rest still step.
            try
            {
                e.Step(Time.delta);
            }
            catch (Exception ex)
            {
                Log.Error($"{e.GetType().Name} failed: {ex}");
            }
        }
        scratch.Clear();
    }
}
