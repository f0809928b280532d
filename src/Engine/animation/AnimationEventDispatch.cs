/*
 * Turns an event's function name into calls on a node's components. Deliver asks Receiver for a
 * delegate per component type; Receiver answers from the cache or has Find search the type by
 * reflection and wrap the chosen method through WithText, WithEvent or Bare. The cache and the set
 * of warned names are shared by all callers under one lock, which is released before a receiver
 * runs.
 */
using System.Reflection;

namespace Volleyball.Engine.Animation;

/// <summary>Calls an event's method by name on components; each type and name is looked up once and kept as a delegate.</summary>
internal static class AnimationEventDispatch
{
    const BindingFlags instanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null value records that the type has no such method, so misses are not searched again
    /// either.
    /// </summary>
    static readonly Dictionary<(Type, string), Action<Component, AnimationEvent>?> cache = new();
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>Delivers <paramref name="e"/> to every component of <paramref name="node"/> that has a method of its name.</summary>
    public static void Deliver(Node node, in AnimationEvent e)
    {
        var received = false;
        var components = node.components;
        // Count is read again on each pass because a receiver may add or remove components.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.isDestroyed || Receiver(c.GetType(), e.function) is not { } call)
                continue;
            received = true;
            try
            {
                call(c, e);
            }
            catch (Exception ex)
            {
                // A throwing receiver is logged and the remaining components still get the event.
                Log.Error($"Animation event {e.function}('{e.parameter}') on '{node.name}' failed: {ex}");
            }
            if (node.isDestroyed)
                return;
        }
        // Warns once per function name, whichever node met it first.
        if (!received)
            lock (gate)
                if (warned.Add(e.function))
                    Log.Warning($"Animation event '{e.function}' on '{node.name}' has no receiver.");
    }

    static Action<Component, AnimationEvent>? Receiver(Type type, string function)
    {
        lock (gate)
        {
            if (!cache.TryGetValue((type, function), out var call))
                cache[(type, function)] = call = Find(type, function);
            return call;
        }
    }

    /// <summary>
    /// Walks from the type up to, but not including, Component, one level at a time so that private
    /// methods of base classes are found too. The first match of each signature wins, so the most
    /// derived does. Signature outranks depth: a base method taking a string is chosen over a
    /// derived one taking nothing.
    /// </summary>
    static Action<Component, AnimationEvent>? Find(Type type, string function)
    {
        MethodInfo? withText = null, withEvent = null, bare = null;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(instanceMethods | BindingFlags.DeclaredOnly))
            {
                if (m.Name != function || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition)
                    continue;
                var p = m.GetParameters();
                if (p.Length == 1 && p[0].ParameterType == typeof(string))
                    withText ??= m;
                else if (p.Length == 1 && p[0].ParameterType == typeof(AnimationEvent))
                    withEvent ??= m;
                else if (p.Length == 0)
                    bare ??= m;
            }
        var method = withText ?? withEvent ?? bare;
        if (method is null)
            return null;
        var kind = method == withText ? nameof(WithText) : method == withEvent ? nameof(WithEvent) : nameof(Bare);
        // The makers are looked up as private statics; making one public would turn this result
        // null. The type argument is the declaring class, which the open delegate takes as its
        // first parameter.
        var maker = typeof(AnimationEventDispatch).GetMethod(kind, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(method.DeclaringType!);
        return (Action<Component, AnimationEvent>)maker.Invoke(null, [method])!;
    }

    static Action<Component, AnimationEvent> WithText<T>(MethodInfo m) where T : class
    {
        // Binding a typed delegate once avoids the cost of MethodInfo.Invoke on each event, and
        // exceptions arrive without a reflection wrapper.
        var d = m.CreateDelegate<Action<T, string>>();
        return (c, e) => d((T)(object)c, e.parameter);
    }

    static Action<Component, AnimationEvent> WithEvent<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, AnimationEvent>>();
        return (c, e) => d((T)(object)c, e);
    }

    static Action<Component, AnimationEvent> Bare<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T>>();
        return (c, _) => d((T)(object)c);
    }
}
