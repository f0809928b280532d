using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>How a part joins the solid built so far.</summary>
public enum SdfOp { Add, Subtract, Intersect }

/// <summary>Which bones a part moves with: <c>boneA</c> near <c>from</c>, handing over to <c>boneB</c> between t0 and t1 along from→to.</summary>
public readonly record struct BoneMix(int boneA, int boneB, Vector3 from, Vector3 to, float t0, float t1)
{
    public static readonly BoneMix none = new(-1, -1, default, default, 0, 0);

    public static BoneMix Rigid(int bone) => new(bone, bone, default, default, 0, 0);

    /// <summary>Share of <c>boneB</c> at <paramref name="p"/>.</summary>
    public float ShareOfB(Vector3 p)
    {
        if (boneA == boneB)
            return 0f;
        var axis = to - from;
        var sq = axis.LengthSquared();
        var t = sq > 1e-12f ? Vector3.Dot(p - from, axis) / sq : 0f;
        return Sdf.SmoothStep(t0, t1, t);
    }
}

/// <summary>One shape of a model with its blend width and bones.</summary>
public sealed record SdfPart(SdfShape shape, float blend, SdfOp op, BoneMix bones, int region = 0);

/// <summary>A solid made of parts blended in order; it also gives smooth skin weights from the parts near a point.</summary>
public sealed class SdfModel
{
    public readonly List<SdfPart> parts = new();

    /// <summary>Parts whose region is not in this mask are skipped (0 keeps all).</summary>
    public int regionMask;

    public SdfPart Add(SdfShape shape, float blend, BoneMix bones, int region = 0)
    {
        var part = new SdfPart(shape, blend, SdfOp.Add, bones, region);
        parts.Add(part);
        return part;
    }

    public void Subtract(SdfShape shape, float blend, int region = 0) => parts.Add(new SdfPart(shape, blend, SdfOp.Subtract, BoneMix.none, region));

    public void Intersect(SdfShape shape, float blend, int region = 0) => parts.Add(new SdfPart(shape, blend, SdfOp.Intersect, BoneMix.none, region));

    public float Distance(Vector3 p)
    {
        var d = 1e6f;
        foreach (var part in parts)
        {
            if (regionMask != 0 && part.region != 0 && (part.region & regionMask) == 0)
                continue;
            var k = part.blend;
            switch (part.op)
            {
                case SdfOp.Add:
                    if (part.shape.LowerBound(p) >= d + k)
                        continue;
                    d = Sdf.SmoothMin(d, part.shape.Distance(p), k);
                    break;
                case SdfOp.Subtract:
                    if (part.shape.LowerBound(p) >= k - d)
                        continue;
                    d = Sdf.SmoothMax(d, -part.shape.Distance(p), k);
                    break;
                default:
                    d = Sdf.SmoothMax(d, part.shape.Distance(p), k);
                    break;
            }
        }
        return d;
    }

    /// <summary>Up to four bones and weights (summing to 1) for a surface point, from the parts whose surfaces lie nearest.</summary>
    public void Weights(Vector3 p, Span<int> bones, Span<float> weights, float falloff = 0f)
    {
        Span<float> perBone = stackalloc float[SkeletonLimit];
        perBone.Clear();
        var nearest = float.MaxValue;
        foreach (var part in parts)
            if (part.op == SdfOp.Add && part.bones.boneA >= 0)
                nearest = MathF.Min(nearest, part.shape.Distance(p));
        foreach (var part in parts)
        {
            if (part.op != SdfOp.Add || part.bones.boneA < 0)
                continue;
            var d = part.shape.Distance(p);
            var spread = falloff > 0f ? falloff : MathF.Max(part.blend * 0.45f, 0.004f);
            var excess = d - nearest;
            if (excess > spread * 8f)
                continue;
            var w = MathF.Exp(-excess / spread);
            var b = part.bones.ShareOfB(p);
            perBone[part.bones.boneA] += w * (1f - b);
            perBone[part.bones.boneB] += w * b;
        }
        TopFour(perBone, bones, weights);
    }

    /// <summary>Most bones a model's parts may name.</summary>
    public const int SkeletonLimit = 64;

    /// <summary>Keeps the four largest entries, drops small remainders and normalises.</summary>
    public static void TopFour(ReadOnlySpan<float> perBone, Span<int> bones, Span<float> weights)
    {
        for (var slot = 0; slot < 4; slot++)
        {
            bones[slot] = 0;
            weights[slot] = 0f;
        }
        for (var i = 0; i < perBone.Length; i++)
        {
            var w = perBone[i];
            if (w <= 0f)
                continue;
            for (var slot = 0; slot < 4; slot++)
            {
                if (w <= weights[slot])
                    continue;
                for (var m = 3; m > slot; m--)
                {
                    weights[m] = weights[m - 1];
                    bones[m] = bones[m - 1];
                }
                weights[slot] = w;
                bones[slot] = i;
                break;
            }
        }
        var sum = 0f;
        for (var slot = 0; slot < 4; slot++)
        {
            if (weights[slot] < 0.02f * weights[0])
                weights[slot] = 0f;
            sum += weights[slot];
        }
        if (sum <= 0f)
        {
            weights[0] = 1f;
            return;
        }
        for (var slot = 0; slot < 4; slot++)
            weights[slot] /= sum;
    }
}
