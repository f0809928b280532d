using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>The skinned meshes of one figure: bare skin, tank top and shorts, sharing bones and bind poses.</summary>
public sealed record BodyMeshes(AthleteSkeleton skeleton, SdfModel shape, Mesh skin, Mesh shirt, Mesh shorts, ShapeBuilder headSurface, AthleteDetail detail);

/// <summary>Builds (once per figure and detail) the body surface: trunk, head, hands and feet each at their own fineness, then cut into skin and kit.</summary>
public static class BodyMesh
{
    const float shirtThickness = 0.0065f;
    const float shortsThickness = 0.009f;
    /// <summary>Width over which cloth rises from the skin at its edge.</summary>
    const float hemRamp = 0.014f;
    /// <summary>Pieces overlap by this much, so that their closed ends hide inside each other.</summary>
    const float overlap = 0.022f;
    /// <summary>Rounds the closed ends of pieces, which keeps the surface from folding there.</summary>
    const float capRounding = 0.008f;

    static readonly Dictionary<(AthleteFigure, AthleteDetail), BodyMeshes> cache = new();
    static readonly object gate = new();

    public static BodyMeshes Get(AthleteFigure figure, AthleteDetail detail)
    {
        lock (gate)
        {
            if (!cache.TryGetValue((figure, detail), out var built))
            {
                built = Build(figure, detail);
                cache[(figure, detail)] = built;
            }
            return built;
        }
    }

    static (float body, float head, float hand, float foot) Cells(AthleteDetail detail) => detail == AthleteDetail.Closeup
        ? (0.011f, 0.0045f, 0.0055f, 0.007f)
        : (0.022f, 0.0078f, 0.0095f, 0.012f);

    static BodyMeshes Build(AthleteFigure figure, AthleteDetail detail)
    {
        var sk = new AthleteSkeleton(figure);
        var model = BodyShape.Build(sk);
        var cells = Cells(detail);
        var headJoint = sk[AthleteBone.Head];
        var neckCut = headJoint.Y - 0.025f;
        const float ankleCut = 0.115f;

        float WristSide(Vector3 p, int side)
        {
            var w = sk[AthleteSkeleton.Side(AthleteBone.WristL, side)];
            // Only near the hand: the plane through the wrist would cut the legs too.
            return Vector3.DistanceSquared(p, w) > 0.09f ? -1f : Vector3.Dot(p - w, AthleteSkeleton.ArmDirection(side));
        }

        float Trunk(Vector3 p)
        {
            var d = model.Distance(p);
            d = Sdf.SmoothMax(d, p.Y - neckCut, capRounding);
            d = Sdf.SmoothMax(d, ankleCut - p.Y, capRounding);
            var side = p.X < 0f ? -1 : 1;
            return Sdf.SmoothMax(d, WristSide(p, side) + 0.004f, capRounding);
        }

        var skin = new ShapeBuilder();
        var height = figure.height + 0.03f;
        skin.Append(SurfaceNets.Polygonize(Trunk, new(-0.8f, ankleCut - 0.02f, -0.22f), new(0.8f, neckCut + 0.02f, 0.27f), cells.body));
        var headSurface = SurfaceNets.Polygonize(
            p => Sdf.SmoothMax(model.Distance(p), neckCut - overlap - p.Y, capRounding),
            new(-0.11f, neckCut - overlap - 0.01f, headJoint.Z - 0.13f), new(0.11f, height, headJoint.Z + 0.15f), cells.head);
        skin.Append(headSurface);
        for (var side = -1; side <= 1; side += 2)
        {
            var w = sk[AthleteSkeleton.Side(AthleteBone.WristL, side)];
            var d = AthleteSkeleton.ArmDirection(side);
            var lo = Vector3.Min(w - d * 0.05f, w + d * 0.22f) - new Vector3(0.07f);
            var hi = Vector3.Max(w - d * 0.05f, w + d * 0.22f) + new Vector3(0.07f);
            var s = side;
            skin.Append(SurfaceNets.Polygonize(p => Sdf.SmoothMax(model.Distance(p), -overlap - WristSide(p, s), capRounding), lo, hi, cells.hand));
            var ankle = sk[AthleteSkeleton.Side(AthleteBone.FootL, side)];
            skin.Append(SurfaceNets.Polygonize(
                p => Sdf.SmoothMax(model.Distance(p), p.Y - ankleCut - overlap, capRounding),
                new(ankle.X - 0.08f, -0.01f, -0.12f), new(ankle.X + 0.08f, ankleCut + overlap + 0.01f, 0.25f), cells.foot));
        }
        for (var i = 0; i < skin.vertexCount; i++)
            skin.colors[i] = Head.Paint(sk, skin.positions[i]);
        for (var side = -1; side <= 1; side += 2)
            Eyelids.Add(skin, headJoint + Mirror(Head.eyeOffset, side));

        var kit = new KitRegions(sk);
        var (shorts, rest) = MeshCutter.Split(skin, kit.Shorts);
        var (shirt, bare) = MeshCutter.Split(rest, kit.Shirt);
        Inflate(shirt, kit.Shirt, shirtThickness);
        Inflate(shorts, kit.Shorts, shortsThickness);
        var (front, back) = MeshCutter.Split(shirt, kit.FrontOrBack);
        ProjectKitUv(front, figure, isFront: true);
        ProjectKitUv(back, figure, isFront: false);
        var shirtJoined = new ShapeBuilder();
        shirtJoined.Append(front);
        shirtJoined.Append(back);
        ProjectKitUv(shorts, figure, isFront: true);

        var bindPoses = BindPoses(sk);
        var headLocal = new ShapeBuilder { transform = Matrix4x4.CreateTranslation(-headJoint) };
        headLocal.Append(headSurface);
        return new BodyMeshes(sk, model,
            Skinned(bare, model, bindPoses, "AthleteSkin"),
            Skinned(shirtJoined, model, bindPoses, "AthleteShirt"),
            Skinned(shorts, model, bindPoses, "AthleteShorts"),
            headLocal, detail);
    }

    static Vector3 Mirror(Vector3 leftOffset, int side) => side < 0 ? leftOffset : leftOffset with { X = -leftOffset.X };

    /// <summary>Lifts cloth off the skin, rising from its edge, and darkens the hem.</summary>
    static void Inflate(ShapeBuilder cloth, Func<Vector3, float> region, float thickness)
    {
        for (var i = 0; i < cloth.vertexCount; i++)
        {
            var f = region(cloth.positions[i]);
            var rise = Sdf.SmoothStep(0f, hemRamp, f);
            cloth.positions[i] += cloth.normals[i] * thickness * rise;
            var hem = Sdf.SmoothStep(0.004f, 0.012f, f);
            cloth.colors[i] = Color.Lerp(new Color(0.72f, 0.72f, 0.72f), Color.white, hem);
        }
    }

    /// <summary>Front and back of the kit map to the left and right halves of its texture, seen upright from each side.</summary>
    static void ProjectKitUv(ShapeBuilder cloth, AthleteFigure figure, bool isFront)
    {
        var s = figure.scale;
        for (var i = 0; i < cloth.vertexCount; i++)
        {
            var p = cloth.positions[i];
            var u = Math.Clamp(0.5f + p.X / 0.62f, 0f, 1f);
            var v = Math.Clamp((1.62f * s - p.Y) / (0.95f * s), 0f, 1f);
            // Seen from the front the athlete's right (+x) is on the left, so the front half runs mirrored.
            cloth.uvs[i] = isFront ? new Vector2((1f - u) * 0.5f, v) : new Vector2(0.5f + u * 0.5f, v);
        }
    }

    public static Matrix4x4[] BindPoses(AthleteSkeleton sk)
    {
        var poses = new Matrix4x4[AthleteSkeleton.boneCount];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Matrix4x4.CreateTranslation(-sk[(AthleteBone)i]);
        return poses;
    }

    static Mesh Skinned(ShapeBuilder b, SdfModel model, Matrix4x4[] bindPoses, string name)
    {
        var mesh = b.ToMesh(name);
        var weights = new BoneWeight4[mesh.vertices.Length];
        Parallel.For(0, weights.Length, i =>
        {
            Span<int> bones = stackalloc int[4];
            Span<float> w = stackalloc float[4];
            model.Weights(mesh.vertices[i], bones, w);
            weights[i] = new BoneWeight4(bones[0], bones[1], bones[2], bones[3], w[0], w[1], w[2], w[3]);
        });
        mesh.boneWeights = weights;
        mesh.bindPoses = bindPoses;
        return mesh;
    }
}
