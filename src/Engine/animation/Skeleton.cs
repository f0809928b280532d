using System.Numerics;

namespace Volleyball.Engine.Animation;

/// <summary>The bones under a root, found by node name; the first node of a name in depth-first order wins.</summary>
public sealed class Skeleton
{
    readonly Dictionary<string, Node> byName = new(StringComparer.Ordinal);
    readonly List<Node> bones_ = new();

    Skeleton(Node root) => this.root = root;

    public Node root { get; }

    /// <summary>Every node under the root, the root itself excluded, in depth-first order.</summary>
    public IReadOnlyList<Node> bones => bones_;

    public static Skeleton Bind(Node root)
    {
        var s = new Skeleton(root);
        foreach (var child in root.children)
            s.Collect(child);
        return s;
    }

    public Node? Find(string boneName) => byName.TryGetValue(boneName, out var n) && !n.isDestroyed ? n : null;

    void Collect(Node node)
    {
        if (node.isDestroyed)
            return;
        bones_.Add(node);
        byName.TryAdd(node.name, node);
        foreach (var child in node.children)
            Collect(child);
    }

    /// <summary>One bone of a hierarchy to build: its name, its parent's name (null under the root) and its rest pose.</summary>
    public readonly record struct BoneDefinition(string name, string? parent, Vector3 localPosition, Quaternion localRotation);

    /// <summary>Builds the bones under <paramref name="root"/>; a parent must come before its children.</summary>
    public static Skeleton Build(Node root, IEnumerable<BoneDefinition> definitions)
    {
        var made = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var bone in definitions)
        {
            Node parent = root;
            if (bone.parent is { } p && !made.TryGetValue(p, out parent!))
                throw new ArgumentException($"Bone '{bone.name}' names parent '{p}', which comes later or not at all.", nameof(definitions));
            if (made.ContainsKey(bone.name))
                throw new ArgumentException($"Bone '{bone.name}' is named twice.", nameof(definitions));
            var node = new Node(bone.name) { localPosition = bone.localPosition, localRotation = bone.localRotation };
            node.SetParent(parent, false);
            made[bone.name] = node;
        }
        return Bind(root);
    }
}
