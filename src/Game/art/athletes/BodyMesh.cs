using System.Collections.Concurrent;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>
/// The skinned meshes of one figure: bare skin, tank top, shorts and shoes, sharing bones and bind poses. At match detail
/// each has a low-detail stand-in (<see cref="Mesh.lowDetail"/>) skinned to the same bones.
/// </summary>
/// <remarks><see cref="headSurface"/> and <see cref="headStandIn"/> (the stand-in's, where there is one) are in the head bone's space.</remarks>
public sealed record BodyMeshes(AthleteSkeleton skeleton, SdfModel shape, Mesh skin, Mesh shirt, Mesh shorts, Mesh shoes, ShapeBuilder headSurface, AthleteDetail detail,
    ShapeBuilder? headStandIn = null);

/// <summary>Builds (once per figure and detail) the body surface: trunk, head, hands and feet each at their own fineness, then cut into skin and kit.</summary>
public static class BodyMesh
{
    const float shirtThickness = 0.0042f;
    const float shortsThickness = 0.009f;
    /// <summary>Width over which cloth rises from the skin at its edge.</summary>
    const float hemRamp = 0.02f;
    /// <summary>Pieces overlap by this much, so that their closed ends hide inside each other.</summary>
    const float overlap = 0.022f;
    /// <summary>Rounds the closed ends of pieces, which keeps the surface from folding there.</summary>
    const float capRounding = 0.008f;
    /// <summary>Share of each piece's triangles its low-detail stand-in keeps.</summary>
    public const float standInShare = 0.33f;
    /// <summary>The trunk keeps more: the kit's edges are cut out of it, and across longer triangles they step.</summary>
    const float trunkStandInShare = 0.38f;
    /// <summary>Columns and rows of each eyelid sheet on the stand-in, where an eye spans a few pixels.</summary>
    const int standInLidColumns = 8, standInLidRows = 2;

    /// <summary>
    /// How far (metres) a close-up edge may cut inside the curve of the surface it spans before it is halved, and the most
    /// passes of halving: a close view spans about a millimetre a pixel, and across longer edges the outlines of the
    /// shoulders and the head showed corners.
    /// </summary>
    internal const float closeupSag = 0.0005f;
    internal const int closeupBendPasses = 2;

    /// <summary>Widths (metres) beside the kit's edges within which close-up triangles are halved, one pass each.</summary>
    static readonly float[] kitEdgeBands = [0.01f, 0.004f];

    static readonly ConcurrentDictionary<(AthleteFigure, AthleteDetail), Lazy<BodyMeshes>> cache = new();

    /// <summary>The meshes of a figure, built on first use (about a second) and shared from then on; safe from any thread.</summary>
    public static BodyMeshes Get(AthleteFigure figure, AthleteDetail detail) =>
        cache.GetOrAdd((figure, detail), key => new Lazy<BodyMeshes>(() => Build(key.Item1, key.Item2))).Value;

    /// <summary>Grid cell (metres) and triangle budget of one piece of the body.</summary>
    readonly record struct Piece(float cell, int budget);

    static (Piece trunk, Piece head, Piece hand, Piece foot) Pieces(AthleteDetail detail) => detail == AthleteDetail.Closeup
        ? (new(0.01f, 16000), new(0.0042f, 9000), new(0.005f, 2000), new(0.0065f, 1600))
        : (new(0.0145f, 3400), new(0.0056f, 2300), new(0.0068f, 420), new(0.0085f, 340));

    /// <summary>Polygonizes a field, thins it to its budget and takes normals from the field.</summary>
    /// <remarks>Normals come from the whole body, not the piece, so that overlapping pieces shade alike where they meet.</remarks>
    static ShapeBuilder Surface(Func<Vector3, float> field, Func<Vector3, float> body, Vector3 min, Vector3 max, Piece piece, Func<Vector3, float>? importance = null)
    {
        var shape = SurfaceNets.Polygonize(field, min, max, piece.cell);
        Decimator.Reduce(shape, piece.budget, field, importance);
        for (var i = 0; i < shape.vertexCount; i++)
            shape.normals[i] = Vec.Normalized(SurfaceNets.Gradient(body, shape.positions[i], piece.cell * 0.05f));
        return shape;
    }

    /// <summary>
    /// A copy of a surface thinned to <paramref name="share"/> of its triangles, put back on <paramref name="field"/>, with
    /// normals from <paramref name="normalsFrom"/> taken over <paramref name="step"/> metres.
    /// </summary>
    internal static ShapeBuilder ThinnedCopy(ShapeBuilder full, Func<Vector3, float> field, Func<Vector3, float> normalsFrom, float step,
        Func<Vector3, float>? importance = null, float share = standInShare)
    {
        var shape = new ShapeBuilder();
        shape.Append(full);
        Decimator.Reduce(shape, (int)(full.triangleCount * share), field, importance);
        for (var i = 0; i < shape.vertexCount; i++)
            shape.normals[i] = Vec.Normalized(SurfaceNets.Gradient(normalsFrom, shape.positions[i], step));
        return shape;
    }

    /// <summary>Full surfaces and, at match detail, their thinned copies, gathered piece by piece; close up, the full ones are split finer where they bend.</summary>
    sealed class Layers(AthleteDetail detail)
    {
        public readonly ShapeBuilder full = new();
        public readonly ShapeBuilder? standIn = detail == AthleteDetail.Match ? new() : null;

        public (ShapeBuilder full, ShapeBuilder? standIn) Add(Func<Vector3, float> field, Func<Vector3, float> body, Vector3 min, Vector3 max, Piece piece,
            Func<Vector3, float>? importance = null, float share = standInShare, Action<ShapeBuilder>? refine = null)
        {
            var shape = Surface(field, body, min, max, piece, importance);
            refine?.Invoke(shape);
            if (detail == AthleteDetail.Closeup)
                MeshRefiner.RefineBends(shape, closeupSag, closeupBendPasses, field, body, piece.cell * 0.05f);
            full.Append(shape);
            if (standIn is null)
                return (shape, null);
            var thinned = ThinnedCopy(shape, field, body, piece.cell * 0.05f, importance, share);
            standIn.Append(thinned);
            return (shape, thinned);
        }
    }

    static BodyMeshes Build(AthleteFigure figure, AthleteDetail detail)
    {
        var sk = new AthleteSkeleton(figure);
        var model = BodyShape.Build(sk);
        var pieces = Pieces(detail);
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

        var kit = new KitRegions(sk);
        // Close up, the trunk is split finer along the kit's edges, so that they are cut in short, even steps and the cloth
        // rises from them smoothly; match bodies keep their triangles.
        void RefineKitEdges(ShapeBuilder trunk)
        {
            var step = pieces.trunk.cell * 0.05f;
            foreach (var band in kitEdgeBands)
                MeshRefiner.Refine(trunk, kit.Shirt, band, Trunk, model.Distance, step);
            // The shorts' edges are straight bands round the legs and waist, where one pass does.
            MeshRefiner.Refine(trunk, kit.Shorts, kitEdgeBands[^1], Trunk, model.Distance, step);
        }

        // Close views fill the screen, so only match bodies get stand-ins.
        var skin = new Layers(detail);
        var height = figure.height + 0.03f;
        skin.Add(Trunk, model.Distance, new(-0.8f, ankleCut - 0.02f, -0.22f), new(0.8f, neckCut + 0.02f, 0.27f), pieces.trunk, share: trunkStandInShare,
            refine: detail == AthleteDetail.Closeup ? RefineKitEdges : null);
        // The face keeps its detail; the back of the head and the neck are thinned first.
        float FaceImportance(Vector3 p) => 1f + 30f * Sdf.SmoothStep(0.03f, 0.075f, p.Z - headJoint.Z) * Sdf.SmoothStep(-0.01f, 0.02f, p.Y - headJoint.Y);
        var (headSurface, headStandIn) = skin.Add(
            p => Sdf.SmoothMax(model.Distance(p), neckCut - overlap - p.Y, capRounding), model.Distance,
            new(-0.11f, neckCut - overlap - 0.01f, headJoint.Z - 0.13f), new(0.11f, height, headJoint.Z + 0.15f), pieces.head, FaceImportance);
        for (var side = -1; side <= 1; side += 2)
        {
            var w = sk[AthleteSkeleton.Side(AthleteBone.WristL, side)];
            var d = AthleteSkeleton.ArmDirection(side);
            var lo = Vector3.Min(w - d * 0.05f, w + d * 0.22f) - new Vector3(0.07f);
            var hi = Vector3.Max(w - d * 0.05f, w + d * 0.22f) + new Vector3(0.07f);
            var s = side;
            skin.Add(p => Sdf.SmoothMax(model.Distance(p), -overlap - WristSide(p, s), capRounding), model.Distance, lo, hi, pieces.hand);
            var ankle = sk[AthleteSkeleton.Side(AthleteBone.FootL, side)];
            skin.Add(
                p => Sdf.SmoothMax(model.Distance(p), p.Y - ankleCut - overlap, capRounding), model.Distance,
                new(ankle.X - 0.08f, -0.01f, -0.12f), new(ankle.X + 0.08f, ankleCut + overlap + 0.01f, 0.25f), pieces.foot);
        }

        var shoeShape = BodyShape.Shoes(sk);
        float ShoeField(Vector3 p) => Sdf.SmoothMax(shoeShape.Distance(p), p.Y - 0.1f * figure.scale, capRounding);
        var shoes = new Layers(detail);
        for (var side = -1; side <= 1; side += 2)
        {
            var ankle = sk[AthleteSkeleton.Side(AthleteBone.FootL, side)];
            shoes.Add(ShoeField, shoeShape.Distance, new(ankle.X - 0.08f, -0.01f, -0.12f), new(ankle.X + 0.08f, 0.13f, 0.26f), pieces.foot with { budget = pieces.foot.budget * 2 / 3 });
        }

        var bindPoses = BindPoses(sk);
        var meshes = Dress(skin.full, shoes.full, sk, model, kit, bindPoses, Eyelids.columns, Eyelids.rows, "");
        if (skin.standIn is not null && shoes.standIn is not null)
        {
            var standIns = Dress(skin.standIn, shoes.standIn, sk, model, kit, bindPoses, standInLidColumns, standInLidRows, "Plain");
            for (var i = 0; i < meshes.Length; i++)
                meshes[i].lowDetail = standIns[i];
        }
        // A camera close to a match athlete (an intro, a result) sees the close-up body of the same figure.
        if (detail == AthleteDetail.Match)
        {
            Func<BodyMeshes, Mesh>[] parts = [static b => b.skin, static b => b.shirt, static b => b.shorts, static b => b.shoes];
            for (var i = 0; i < meshes.Length; i++)
            {
                var part = parts[i];
                meshes[i].makeFineDetail = () => part(Get(figure, AthleteDetail.Closeup));
            }
        }

        ShapeBuilder HeadLocal(ShapeBuilder surface)
        {
            var local = new ShapeBuilder { transform = Matrix4x4.CreateTranslation(-headJoint) };
            local.Append(surface);
            return local;
        }
        return new BodyMeshes(sk, model, meshes[0], meshes[1], meshes[2], meshes[3], HeadLocal(headSurface), detail,
            headStandIn is null ? null : HeadLocal(headStandIn));
    }

    /// <summary>
    /// Paints the skin, adds the eyelids, cuts the kit out of it, lifts and maps the kit and skins all four to the bones:
    /// bare skin, shirt, shorts and shoes, named with <paramref name="suffix"/>.
    /// </summary>
    static Mesh[] Dress(ShapeBuilder skin, ShapeBuilder shoes, AthleteSkeleton sk, SdfModel model, KitRegions kit, Matrix4x4[] bindPoses,
        int lidColumns, int lidRows, string suffix)
    {
        var figure = sk.figure;
        var headJoint = sk[AthleteBone.Head];
        for (var i = 0; i < skin.vertexCount; i++)
            skin.colors[i] = Head.Paint(sk, skin.positions[i]);
        for (var side = -1; side <= 1; side += 2)
            Eyelids.Add(skin, headJoint + Mirror(Head.eyeOffset, side), lidColumns, lidRows);

        var (shorts, rest) = MeshCutter.Split(skin, kit.Shorts);
        var (shirt, bare) = MeshCutter.Split(rest, kit.Shirt);
        Inflate(shirt, kit.Shirt, shirtThickness);
        Inflate(shorts, kit.Shorts, shortsThickness);
        for (var i = 0; i < shoes.vertexCount; i++)
            shoes.colors[i] = shoes.positions[i].Y < 0.02f ? Color.white : new Color(0.82f, 0.82f, 0.82f);
        var (front, back) = MeshCutter.Split(shirt, kit.FrontOrBack);
        ProjectKitUv(front, figure, isFront: true);
        ProjectKitUv(back, figure, isFront: false);
        var shirtJoined = new ShapeBuilder();
        shirtJoined.Append(front);
        shirtJoined.Append(back);
        ProjectKitUv(shorts, figure, isFront: true);
        return
        [
            Skinned(bare, model, bindPoses, "AthleteSkin" + suffix),
            Skinned(shirtJoined, model, bindPoses, "AthleteShirt" + suffix),
            Skinned(shorts, model, bindPoses, "AthleteShorts" + suffix),
            Skinned(shoes, model, bindPoses, "AthleteShoes" + suffix),
        ];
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
