/*
 * Deep-copies a node subtree in passes that share one map from each source object to its copy.
 * Nodes are copied first, then components, and only when the map is complete are the fields of the
 * copied components redirected through it. The new root is then parented and the components get
 * their Cloned call. Those passes run inside World.WithHooksHeld, and activation is requested
 * after it returns. Reflection finds the fields to redirect, and the list is cached per component
 * type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Volleyball.Engine;

/// <summary>Copies a node tree with its components, rebinding references that point inside the copied tree.</summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static Node Clone(Node template, Node? newParent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        Node copy = null!;
        World.WithHooksHeld(() =>
        {
            copy = CopyNodes(template, map);
            // Iterates a snapshot because CopyComponents adds component entries to the map, and
            // adding to a dictionary while enumerating it throws.
            foreach (var (from, to) in map.ToArray())
                if (from is Node src)
                    CopyComponents(src, (Node)to, map);
            // Needs the full map: a component may refer to a node or component copied later than
            // itself.
            foreach (var to in map.Values)
                if (to is Component c)
                    Rebind(c, map);
            if (newParent is not null)
            {
                // The copy has no parent yet, so a kept world pose is the template's local pose
                // read as world values. A template at local (1,0,0) under a parent at (10,0,0)
                // gives a copy that stays at world (1,0,0).
                copy.SetParent(newParent, worldPositionStays);
                if (!worldPositionStays)
                {
                    copy.localPosition = template.localPosition;
                    copy.localRotation = template.localRotation;
                    copy.localScale = template.localScale;
                }
            }
            foreach (var to in map.Values)
                if (to is Component c)
                    c.Cloned();
        });
        World.ActivateIfActive(copy);
        return copy;
    }

    static Node CopyNodes(Node src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new Node(src.name)
        {
            tag = src.tag,
            layer = src.layer,
            localPosition = src.localPosition,
            localRotation = src.localRotation,
            localScale = src.localScale,
        };
        if (!src.activeSelf)
            dst.SetActive(false);
        map[src] = dst;
        foreach (var child in src.children_)
        {
            // Nodes awaiting destruction can still be listed under their parent, so they are left
            // out with their whole subtree.
            if (child.isDestroyed)
                continue;
            var c = CopyNodes(child, map);
            c.SetParent(dst, false);
        }
        return dst;
    }

    static void CopyComponents(Node src, Node dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var c in src.components_)
        {
            if (c.isDestroyed)
                continue;
            var copy = c.ShallowCopy();
            // The memberwise copy also takes over the source's runtime state. Without this reset a
            // copy of a running component would count as already created, started and live.
            copy.created_ = copy.started_ = copy.live_ = false;
            // The copied field still points to the source's list, so stopping all routines on the
            // copy would stop those of the source.
            copy.routines_ = null;
            copy.isDestroyed = false;
            map[c] = copy;
            dst.AddComponent(copy);
        }
    }

    static void Rebind(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        // Starts from values shared with the source by the shallow copy, and writes a field back
        // only when rebinding yields a different object.
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value is null)
                continue;
            var rebound = RebindValue(value, f.FieldType, map);
            if (!ReferenceEquals(rebound, value))
                f.SetValue(c, rebound);
        }
    }

    static object? RebindValue(object value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                // A reference to something outside the copied tree is not in the map and stays as
                // it is.
                return map.TryGetValue(eo, out var to) ? to : eo;
            case ICloneableAsset asset:
                return asset.CloneForInstance();
            // Arrays of engine objects, value types or strings are duplicated so that the clone
            // can change its elements alone. With A inside the tree and B outside, [A, B] becomes
            // [copy of A, B]. Arrays of other reference types remain shared with the source.
            case Array array when array.GetType().GetElementType() is { } et && (typeof(EngineObject).IsAssignableFrom(et) || et.IsValueType || et == typeof(string)):
                var copy = (Array)array.Clone();
                if (typeof(EngineObject).IsAssignableFrom(et))
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m))
                            copy.SetValue(m, i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var et2 = value.GetType().GetGenericArguments()[0];
                if (!(typeof(EngineObject).IsAssignableFrom(et2) || et2.IsValueType || et2 == typeof(string)))
                    return value;
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    newList.Add(item is EngineObject e2 && map.TryGetValue(e2, out var m2) ? m2 : item);
                return newList;
            default:
                // Whatever matches no case, such as a delegate or a dictionary, stays shared
                // between source and clone.
                return value;
        }
    }

    static FieldInfo[] Fields(Type t) => fieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Walks up the base types because GetFields does not return private fields inherited from
        // a base. Stopping at Component keeps node_, routines_ and the other engine fields out of
        // rebinding.
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType || f.FieldType.IsGenericType)
                    list.Add(f);
        return list.ToArray();
    });
}

/// <summary>An object held by a component that each clone gets its own copy of (materials, for example).</summary>
public interface ICloneableAsset
{
    /// <summary>
    /// Called once per field that holds the asset directly, so two fields sharing one asset receive
    /// separate copies. The result must be assignable to the field's type.
    /// </summary>
    object CloneForInstance();
}
