/*
 * Blends weighted clip samples into one pose per bone and writes it to the nodes. Bind gives each
 * distinct bone name a slot, and the parallel arrays are all indexed by that slot. Each evaluation
 * runs Begin, then any number of AddClip and AddSnapshot calls, then End, which normalizes the
 * sums in place. The sums thus hold the finished pose until the next Begin, so Snapshot has to be
 * called before that Begin.
 */
using System.Numerics;

namespace Volleyball.Engine.Animation;

/// <summary>An animator's bones and the weighted sums it blends into them; all arrays are made once, when bound.</summary>
internal sealed class PoseBuffer
{
    const float negligibleWeight = 1e-5f;

    /// <summary>
    /// For each clip, the slot of each curve by curve position. Keys compare by reference, so the
    /// same clip used by several states is mapped once.
    /// </summary>
    readonly Dictionary<AnimationClip, int[]> slotsOfClip = new(ReferenceEqualityComparer.Instance);
    Node?[] nodes = [];
    Quaternion[] restRotation = [], sumRotation = [], snapRotation = [];
    Vector3[] restPosition = [], sumPosition = [], snapPosition = [];
    /// <summary>
    /// Total weight added to each slot since Begin.
    /// </summary>
    float[] covered = [];
    bool hasOutput;

    public int boneCount => nodes.Length;

    /// <summary>Finds the bones every clip of <paramref name="controller"/> moves; a bone seen by an earlier binding keeps its rest pose.</summary>
    public static PoseBuffer Bind(Node root, AnimatorController controller, PoseBuffer? previous)
    {
        var skeleton = Skeleton.Bind(root);
        var slotOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var pose = new PoseBuffer();
        var found = new List<Node?>();
        foreach (var state in controller.states)
        {
            if (state.motion is AnimationClip clip)
                pose.AddClip(clip, skeleton, slotOf, found);
            else if (state.motion is BlendTree1D tree)
                foreach (var (child, _) in tree.children)
                    pose.AddClip(child, skeleton, slotOf, found);
        }
        var n = found.Count;
        pose.nodes = found.ToArray();
        pose.restRotation = new Quaternion[n];
        pose.restPosition = new Vector3[n];
        pose.sumRotation = new Quaternion[n];
        pose.sumPosition = new Vector3[n];
        pose.snapRotation = new Quaternion[n];
        pose.snapPosition = new Vector3[n];
        pose.covered = new float[n];
        for (var i = 0; i < n; i++)
        {
            var node = pose.nodes[i];
            // On a rebind the node may already hold an animated pose, so its earlier rest pose is
            // carried over; reading the node again would make that pose the new rest.
            var old = previous?.IndexOf(node) ?? -1;
            pose.restRotation[i] = old >= 0 ? previous!.restRotation[old] : node?.localRotation ?? Quaternion.Identity;
            pose.restPosition[i] = old >= 0 ? previous!.restPosition[old] : node?.localPosition ?? Vector3.Zero;
        }
        return pose;
    }

    void AddClip(AnimationClip clip, Skeleton skeleton, Dictionary<string, int> slotOf, List<Node?> found)
    {
        if (slotsOfClip.ContainsKey(clip))
            return;
        var map = new int[clip.curves.Count];
        for (var i = 0; i < map.Length; i++)
        {
            var bone = clip.curves[i].bone;
            // Clips that share a bone name share its slot: curves hip, arm map to [0, 1], and a
            // later clip with arm, leg maps to [1, 2].
            if (!slotOf.TryGetValue(bone, out var slot))
            {
                slot = found.Count;
                slotOf[bone] = slot;
                // A bone that is not found still takes a slot, which keeps the indices aligned;
                // End skips its null node.
                found.Add(skeleton.Find(bone));
            }
            map[i] = slot;
        }
        slotsOfClip[clip] = map;
    }

    int IndexOf(Node? node)
    {
        if (node is null)
            return -1;
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i] == node)
                return i;
        return -1;
    }

    public void Begin()
    {
        Array.Clear(sumRotation);
        Array.Clear(sumPosition);
        Array.Clear(covered);
    }

    public void AddClip(AnimationClip clip, float seconds, float weight)
    {
        // A clip that was not bound adds nothing, and the weight it would have had falls to the
        // rest pose in End.
        if (weight <= negligibleWeight || !slotsOfClip.TryGetValue(clip, out var map))
            return;
        var curves = clip.curves;
        for (var i = 0; i < map.Length && i < curves.Count; i++)
        {
            var s = map[i];
            var curve = curves[i];
            // An empty curve would sample as identity, so the rest rotation stands in; for
            // positions the fallback argument does the same.
            var q = curve.hasRotation ? curve.SampleRotation(seconds) : restRotation[s];
            Add(s, q, curve.SamplePosition(seconds, restPosition[s]), weight);
        }
    }

    public void AddSnapshot(float weight)
    {
        if (weight <= negligibleWeight)
            return;
        for (var s = 0; s < nodes.Length; s++)
            Add(s, snapRotation[s], snapPosition[s], weight);
    }

    void Add(int s, Quaternion q, Vector3 p, float weight)
    {
        // Quaternions q and -q are one rotation: keep every term on the side of the first one.
        if (Quaternion.Dot(sumRotation[s], q) < 0f)
            q = -q;
        // This weighted sum is not a unit quaternion until End normalizes it.
        sumRotation[s] += q * weight;
        sumPosition[s] += p * weight;
        covered[s] += weight;
    }

    /// <summary>Fills what the clips left uncovered with the rest pose and writes the result onto the bones.</summary>
    public void End()
    {
        for (var s = 0; s < nodes.Length; s++)
        {
            // Weights of 0.3 and 0.5 leave 0.2 for the rest pose. A bone no clip touched has a
            // remainder of 1 and returns fully to rest.
            var rest = 1f - covered[s];
            if (rest > negligibleWeight)
                Add(s, restRotation[s], restPosition[s], rest);
            // Read after the rest pose is added, so it cannot be zero. Weights summing to 1.25 are
            // divided back to an average here.
            var total = covered[s];
            // Opposing rotations can nearly cancel out, and normalizing a sum close to zero would
            // give garbage, so the rest rotation is used.
            sumRotation[s] = sumRotation[s].LengthSquared() > 1e-12f ? Quaternion.Normalize(sumRotation[s]) : restRotation[s];
            sumPosition[s] /= total;
            if (nodes[s] is { isDestroyed: false } node)
                node.SetLocalPositionAndRotation(sumPosition[s], sumRotation[s]);
        }
        hasOutput = true;
    }

    /// <summary>Freezes the last pose written, to fade from when a cross-fade is cut short.</summary>
    public void Snapshot()
    {
        // Before the first End the sums hold no pose, so the rest pose is frozen instead. Copying
        // keeps the snapshot intact while later blends overwrite the sums.
        Array.Copy(hasOutput ? sumRotation : restRotation, snapRotation, nodes.Length);
        Array.Copy(hasOutput ? sumPosition : restPosition, snapPosition, nodes.Length);
    }
}
