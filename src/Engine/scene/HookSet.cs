/*
 * Uses reflection to record once per component type which of three frame hooks it overrides;
 * instances of that type then share the cached result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Volleyball.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the loop calls only those.</summary>
internal sealed class HookSet
{
    static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public bool frame, lateFrame, physicsStep;

    public static HookSet For(Type type) => cache.GetOrAdd(type, t => new HookSet
    {
        frame = Overrides(t, nameof(Component.Frame)),
        lateFrame = Overrides(t, nameof(Component.LateFrame)),
        physicsStep = Overrides(t, nameof(Component.PhysicsStep)),
    });

    static bool Overrides(Type t, string method)
    {
        // For an override, the base definition is declared in Component but the method itself in a
        // subclass, so the two declaring types differ.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
