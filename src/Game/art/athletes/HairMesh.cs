using System.Collections.Concurrent;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Hair (and the headband or cap of the styles that have one) as rigid meshes in the head bone's space.</summary>
public sealed record HairMeshes(Mesh? hair, Mesh? accessory);

/// <summary>Builds each hair style once: the scalp of the head surface lifted into a layer, plus style volumes (tail, bun, fall, spikes).</summary>
public static class HairMesh
{
    /// <summary>The hair layer's edge stays this far off the skin, so the two never fight for the same depth.</summary>
    const float edgeLift = 0.0012f;
    /// <summary>Width over which the layer thickens from its edge.</summary>
    const float edgeRamp = 0.03f;

    static readonly ConcurrentDictionary<(HairStyle, AthleteFigure, AthleteDetail), Lazy<HairMeshes>> cache = new();

    public static HairMeshes Get(HairStyle style, BodyMeshes body) =>
        cache.GetOrAdd((style, body.skeleton.figure, body.detail), _ => new Lazy<HairMeshes>(() => WithFineDetail(style, body, Build(style, body)))).Value;

    /// <summary>Match hair is drawn as the close-up style of the same figure when a camera comes close.</summary>
    static HairMeshes WithFineDetail(HairStyle style, BodyMeshes body, HairMeshes built)
    {
        if (body.detail != AthleteDetail.Match)
            return built;
        var figure = body.skeleton.figure;
        HairMeshes Closeup() => Get(style, BodyMesh.Get(figure, AthleteDetail.Closeup));
        if (built.hair is { } hair)
            hair.makeFineDetail = () => Closeup().hair ?? hair;
        if (built.accessory is { } accessory)
            accessory.makeFineDetail = () => Closeup().accessory ?? accessory;
        return built;
    }

    /// <summary>Positive where hair grows: above a line from the nape to the forehead, clear of the ears unless covered.</summary>
    public static float Scalp(Vector3 q, bool coverEars)
    {
        var t = Sdf.SmoothStep(-0.09f, 0.075f, q.Z);
        var line = Mathf.LerpUnclamped(0.045f, 0.165f, t) + 2.2f * q.X * q.X * t;
        // An uneven edge and a slight fringe in the middle, so the hairline does not read as a helmet's rim.
        line += 0.007f * (Noise.Smooth(MathF.Atan2(q.X, q.Z) * 7f, 0.5f, 71) - 0.5f);
        line -= 0.01f * MathF.Exp(-(q.X * q.X) / (0.035f * 0.035f)) * t;
        var d = q.Y - line;
        if (!coverEars)
        {
            var ear = new Vector3(MathF.Abs(q.X), q.Y, q.Z) - new Vector3(0.078f, 0.1f, -0.012f);
            d = MathF.Min(d, ear.Length() - 0.034f);
        }
        return d;
    }

    static HairMeshes Build(HairStyle style, BodyMeshes body)
    {
        var volumeCell = body.detail == AthleteDetail.Closeup ? 0.0045f : 0.0085f;
        // The stand-in grows from the stand-in head, so it fits the head it is drawn with.
        var head = new Part(body.headSurface, body.headStandIn);
        Func<Vector3, float> scalp = q => Scalp(q, false);
        // Thickest on the crown, thinner over the temples and the forehead.
        float Graded(Vector3 q, float sides, float top) =>
            Mathf.LerpUnclamped(sides, top, Sdf.SmoothStep(0.07f, 0.2f, q.Y)) * (1f - 0.45f * Sdf.SmoothStep(0.03f, 0.1f, q.Z));
        switch (style)
        {
            case HairStyle.Bald:
                return new HairMeshes(null, null);
            case HairStyle.Buzz:
                return new HairMeshes(Finish(Layer(head, scalp, q => 0.0032f), "HairBuzz"), null);
            case HairStyle.Short:
                return new HairMeshes(Finish(Layer(head, scalp, q => Graded(q, 0.007f, 0.017f)), "HairShort"), null);
            case HairStyle.Curly:
                return new HairMeshes(Finish(Layer(head, scalp, q => Graded(q, 0.012f, 0.03f) * (0.75f + 0.5f * Curls(q))), "HairCurly"), null);
            case HairStyle.Spiky:
                {
                    var layer = Layer(head, scalp, q => Graded(q, 0.006f, 0.011f));
                    layer.Append(Volume(Spikes, new(-0.1f, 0.1f, -0.13f), new(0.1f, 0.3f, 0.13f), volumeCell * 0.75f, 2200, head.hasStandIn));
                    return new HairMeshes(Finish(layer, "HairSpiky"), null);
                }
            case HairStyle.Ponytail:
                {
                    var layer = Layer(head, scalp, q => Graded(q, 0.006f, 0.009f));
                    layer.Append(Volume(Ponytail, new(-0.05f, -0.1f, -0.18f), new(0.05f, 0.19f, -0.06f), volumeCell, 900, head.hasStandIn));
                    return new HairMeshes(Finish(layer, "HairPonytail"), null);
                }
            case HairStyle.Bun:
                {
                    var layer = Layer(head, scalp, q => Graded(q, 0.006f, 0.009f));
                    layer.Append(Volume(Bun, new(-0.06f, 0.14f, -0.13f), new(0.06f, 0.26f, -0.01f), volumeCell, 600, head.hasStandIn));
                    return new HairMeshes(Finish(layer, "HairBun"), null);
                }
            case HairStyle.Long:
                {
                    var layer = Layer(head, q => Scalp(q, true), q => Graded(q, 0.012f, 0.016f));
                    layer.Append(Volume(Fall, new(-0.12f, -0.14f, -0.16f), new(0.12f, 0.16f, 0.06f), volumeCell, 1800, head.hasStandIn));
                    return new HairMeshes(Finish(layer, "HairLong"), null);
                }
            case HairStyle.Headband:
                {
                    var band = Layer(head, Band, q => Graded(q, 0.008f, 0.02f) + 0.005f, ramp: 0.004f);
                    return new HairMeshes(Finish(Layer(head, scalp, q => Graded(q, 0.008f, 0.02f)), "HairShort"), Finish(band, "Headband", tint: false));
                }
            case HairStyle.Cap:
                {
                    var dome = Layer(head, CapCrown, q => 0.012f, ramp: 0.003f);
                    Brim(dome.full);
                    if (dome.standIn is { } plainDome)
                        Brim(plainDome);
                    var under = Layer(head, q => MathF.Min(scalp(q), 0.17f - q.Y + 0.1f * q.Z), q => 0.007f);
                    return new HairMeshes(Finish(under, "HairUnderCap"), Finish(dome, "Cap", tint: false));
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style, null);
        }
    }

    /// <summary>A piece of hair at full detail and, for match heads, as the stand-in drawn at the cheapest render levels.</summary>
    sealed class Part(ShapeBuilder full, ShapeBuilder? standIn)
    {
        public readonly ShapeBuilder full = full;
        public readonly ShapeBuilder? standIn = standIn;

        public bool hasStandIn => standIn is not null;

        public void Append(Part other)
        {
            full.Append(other.full);
            if (other.standIn is not null)
                standIn?.Append(other.standIn);
        }
    }

    /// <summary>
    /// A closed style volume, thinned to its budget, and with <paramref name="withStandIn"/> a copy thinned further;
    /// without (close up), split finer where it bends, as the body is.
    /// </summary>
    static Part Volume(Func<Vector3, float> field, Vector3 min, Vector3 max, float cell, int budget, bool withStandIn)
    {
        var b = SurfaceNets.Polygonize(field, min, max, cell);
        Decimator.Reduce(b, budget, field);
        for (var i = 0; i < b.vertexCount; i++)
            b.normals[i] = Vec.Normalized(SurfaceNets.Gradient(field, b.positions[i], cell * 0.05f));
        if (!withStandIn)
            MeshRefiner.RefineBends(b, BodyMesh.closeupSag, BodyMesh.closeupBendPasses, field, field, cell * 0.05f);
        return new Part(b, withStandIn ? BodyMesh.ThinnedCopy(b, field, field, cell * 0.05f) : null);
    }

    static Part Layer(Part head, Func<Vector3, float> region, Func<Vector3, float> thickness, float ramp = edgeRamp) =>
        new(Layer(head.full, region, thickness, ramp), head.standIn is { } plain ? Layer(plain, region, thickness, ramp) : null);

    /// <summary>The part of the head surface where <paramref name="region"/> is positive, lifted along its normals.</summary>
    static ShapeBuilder Layer(ShapeBuilder head, Func<Vector3, float> region, Func<Vector3, float> thickness, float ramp)
    {
        var (inside, _) = MeshCutter.Split(head, region);
        for (var i = 0; i < inside.vertexCount; i++)
        {
            var p = inside.positions[i];
            var rise = Sdf.SmoothStep(0f, ramp, region(p));
            inside.positions[i] = p + inside.normals[i] * (edgeLift + thickness(p) * rise);
        }
        inside.RecalculateNormals();
        return inside;
    }

    /// <summary>The full mesh, with its stand-in as <see cref="Mesh.lowDetail"/> where there is one.</summary>
    static Mesh Finish(Part part, string name, bool tint = true)
    {
        var mesh = Paint(part.full, tint).ToMesh(name);
        if (part.standIn is { } plain)
            mesh.lowDetail = Paint(plain, tint).ToMesh(name + "Plain");
        return mesh;
    }

    /// <summary>Maps the hair texture around the head and darkens the underside, where less light gets through.</summary>
    static ShapeBuilder Paint(ShapeBuilder b, bool tint)
    {
        for (var i = 0; i < b.vertexCount; i++)
        {
            var d = b.positions[i] - new Vector3(0, 0.11f, -0.01f);
            var u = MathF.Atan2(d.X, d.Z) / (2f * MathF.PI) + 0.5f;
            var v = MathF.Acos(Math.Clamp(d.Y / MathF.Max(d.Length(), 1e-5f), -1f, 1f)) / MathF.PI;
            b.uvs[i] = new Vector2(u * 6f, v * 2.5f);
            b.colors[i] = tint ? Color.Lerp(new Color(0.72f, 0.72f, 0.72f), Color.white, Sdf.SmoothStep(-0.5f, 0.7f, Vec.Normalized(d).Y + b.normals[i].Y * 0.4f)) : Color.white;
        }
        return b;
    }

    static float Curls(Vector3 q) => Noise.Smooth(q.X * 90f + q.Z * 40f, q.Y * 90f - q.Z * 30f, 41);

    static float Spikes(Vector3 q)
    {
        var d = 1f;
        const int count = 56;
        for (var i = 0; i < count; i++)
        {
            var dir = Noise.Fibonacci(i, count);
            if (dir.Y < 0.05f)
                continue;
            var root = new Vector3(0, 0.12f, -0.012f) + dir * new Vector3(0.068f, 0.086f, 0.09f);
            if (Scalp(root, false) < 0.008f)
                continue;
            var tipDir = Vec.Normalized(dir + new Vector3(0, 0.7f, -0.25f));
            var tip = root + tipDir * (0.05f + 0.025f * Noise.Value01(i, 3, 17));
            d = Sdf.SmoothMin(d, new RoundCone(root, tip, 0.017f, 0.002f).Distance(q), 0.008f);
        }
        return d;
    }

    static float Ponytail(Vector3 q)
    {
        Vector3[] path = [new(0, 0.15f, -0.098f), new(0, 0.125f, -0.126f), new(0, 0.07f, -0.14f), new(0, 0.0f, -0.133f), new(0, -0.07f, -0.118f)];
        float[] radii = [0.021f, 0.019f, 0.017f, 0.012f, 0.005f];
        var d = 1f;
        for (var i = 0; i + 1 < path.Length; i++)
            d = Sdf.SmoothMin(d, new RoundCone(path[i], path[i + 1], radii[i], radii[i + 1]).Distance(q), 0.01f);
        return d;
    }

    static float Bun(Vector3 q) => new EllipsoidShape(new(0, 0.2f, -0.07f), new(0.042f, 0.036f, 0.04f), Rotation.Euler(-30f, 0, 0)).Distance(q);

    /// <summary>The fall of long hair: a mass behind and beside the head, ending above the shoulders and clear of the face.</summary>
    static float Fall(Vector3 q)
    {
        var d = new EllipsoidShape(new(0, 0.055f, -0.045f), new(0.092f, 0.16f, 0.088f)).Distance(q);
        d = MathF.Max(d, -0.1f - q.Y + 0.12f * MathF.Abs(q.X));
        d = MathF.Max(d, q.Z - 0.025f + 0.3f * MathF.Max(0f, 0.06f - q.Y));
        d = MathF.Max(d, 0.035f - q.Y + q.Z * 0.6f);
        return d;
    }

    static float Band(Vector3 q)
    {
        var n = Vec.Normalized(new Vector3(0, 1f, -0.45f));
        var plane = Vector3.Dot(q - new Vector3(0, 0.168f, 0.0f), n);
        return 0.017f - MathF.Abs(plane);
    }

    static float CapCrown(Vector3 q) => q.Y - 0.152f + 0.13f * q.Z;

    /// <summary>A curved peak at the front of the cap.</summary>
    static void Brim(ShapeBuilder b)
    {
        const int columns = 12;
        var start = b.vertexCount;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i <= columns; i++)
            {
                var a = (-70f + 140f * i / columns) * Mathf.Deg2Rad;
                var r = row == 0 ? 0.085f : 0.15f;
                var p = new Vector3(MathF.Sin(a) * r * 0.85f, 0.143f - row * 0.014f, -0.005f + MathF.Cos(a) * (row == 0 ? 0.09f : r));
                b.Vertex(p, new Vector3(0, 1f, 0.12f));
            }
        b.GridQuads(start, columns + 1, 2);
        var under = b.vertexCount;
        for (var k = start; k < under; k++)
            b.Vertex(b.positions[k] - new Vector3(0, 0.004f, 0), new Vector3(0, -1f, -0.12f));
        b.GridQuads(under, columns + 1, 2);
    }
}
