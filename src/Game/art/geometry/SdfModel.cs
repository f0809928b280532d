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

    int[][]? cells_;
    Vector3 gridMin_;
    float gridCell_;
    int gx_, gy_, gz_;

    /// <summary>
    /// Notes for each cell of a grid over the model which parts can matter there, so that a lookup visits only those.
    /// Far from every part (beyond <paramref name="margin"/>) distances are only known to be positive.
    /// </summary>
    public void Accelerate(Vector3 min, Vector3 max, float cell = 0.05f, float margin = 0.08f)
    {
        gridMin_ = min;
        gridCell_ = cell;
        gx_ = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        gy_ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        gz_ = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
        var halfDiagonal = cell * 0.8661f;
        var cells = new int[gx_ * gy_ * gz_][];
        var list = new List<int>();
        for (var k = 0; k < gz_; k++)
            for (var j = 0; j < gy_; j++)
                for (var i = 0; i < gx_; i++)
                {
                    list.Clear();
                    var c = min + new Vector3(i + 0.5f, j + 0.5f, k + 0.5f) * cell;
                    for (var n = 0; n < parts.Count; n++)
                    {
                        var part = parts[n];
                        if (part.shape.LowerBound(c) < halfDiagonal + margin + part.blend)
                            list.Add(n);
                    }
                    cells[(k * gy_ + j) * gx_ + i] = list.ToArray();
                }
        cells_ = cells;
    }

    /// <summary>The parts to visit near <paramref name="p"/>, or null for all of them.</summary>
    int[]? Candidates(Vector3 p)
    {
        if (cells_ is null)
            return null;
        var q = (p - gridMin_) / gridCell_;
        int i = (int)MathF.Floor(q.X), j = (int)MathF.Floor(q.Y), k = (int)MathF.Floor(q.Z);
        if ((uint)i >= (uint)gx_ || (uint)j >= (uint)gy_ || (uint)k >= (uint)gz_)
            return null;
        return cells_[(k * gy_ + j) * gx_ + i];
    }

    public float Distance(Vector3 p)
    {
        var near = Candidates(p);
        if (near is not null)
        {
            if (near.Length == 0)
                return 1f;
            var dn = 1e6f;
            foreach (var n in near)
                dn = Apply(parts[n], p, dn);
            return dn;
        }
        var d = 1e6f;
        foreach (var part in parts)
            d = Apply(part, p, d);
        return d;
    }

    float Apply(SdfPart part, Vector3 p, float d)
    {
        {
            if (regionMask != 0 && part.region != 0 && (part.region & regionMask) == 0)
                return d;
            var k = part.blend;
            switch (part.op)
            {
                case SdfOp.Add:
                    if (part.shape.LowerBound(p) >= d + k)
                        return d;
                    return Sdf.SmoothMin(d, part.shape.Distance(p), k);
                case SdfOp.Subtract:
                    if (part.shape.LowerBound(p) >= k - d)
                        return d;
                    return Sdf.SmoothMax(d, -part.shape.Distance(p), k);
                default:
                    return Sdf.SmoothMax(d, part.shape.Distance(p), k);
            }
        }
    }

    /// <summary>Up to four bones and weights (summing to 1) for a surface point, from the parts whose surfaces lie nearest.</summary>
    public void Weights(Vector3 p, Span<int> bones, Span<float> weights, float falloff = 0f)
    {
        Span<float> perBone = stackalloc float[SkeletonLimit];
        perBone.Clear();
        var nearest = float.MaxValue;
        var near = Candidates(p);
        IEnumerable<SdfPart> visit = near is null ? parts : near.Select(n => parts[n]);
        foreach (var part in visit)
            if (part.op == SdfOp.Add && part.bones.boneA >= 0)
                nearest = MathF.Min(nearest, part.shape.Distance(p));
        foreach (var part in visit)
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
