/*
 * Builds the table tennis equipment and puts a playing hall together, in metres with y up.
 * RacketMesh makes one mesh on first use and keeps it in racket_, and AttachRacket hangs that
 * shared mesh on an athlete's wrist. Table builds the solid parts and the see-through net as two
 * separate meshes under one node. Hall combines HallBuilder's room with a Table, then sets up the
 * sun and the global render settings. The size constants tie the pieces together, so lines, legs,
 * net and blade follow when one changes.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Table tennis: the racket, the table with its net, and the hall it stands in.</summary>
public static class TableTennisBuilder
{
    public const float tableLength = 2.74f;
    public const float tableWidth = 1.525f;
    public const float tableHeight = 0.76f;
    public const float netHeight = 0.1525f;
    const float bladeHalfWidth = 0.075f;
    const float bladeHalfHeight = 0.08f;
    const float handleLength = 0.1f;

    static Mesh? racket_;

    /// <summary>A racket lying along +y (handle at the origin, blade above), red rubber facing +z and black facing -z.</summary>
    public static Mesh RacketMesh()
    {
        // The lock keeps two threads from both building the mesh on first use. Later calls return
        // the same object, so a change made to it shows on all rackets that use it.
        lock (typeof(TableTennisBuilder))
        {
            if (racket_ is not null)
                return racket_;
            var b = new ShapeBuilder();
            b.color = new Color(0.7f, 0.52f, 0.32f);
            b.Box(new(0, handleLength / 2f, 0), new(0.028f, handleLength, 0.024f));
            b.color = new Color(0.62f, 0.45f, 0.28f);
            b.Box(new(0, handleLength - 0.005f, 0), new(0.034f, 0.012f, 0.03f));
            // The blade's middle is at y = 0.1 + 0.08 - 0.01 = 0.17. The 0.01 sinks its lower edge
            // into the handle so that no gap shows. AttachRacket repeats this sum for RacketFace,
            // so change both together.
            var center = new Vector3(0, handleLength + bladeHalfHeight - 0.01f, 0);
            Blade(b, center, 0.0032f, new Color(0.85f, 0.1f, 0.1f), Vector3.UnitZ);
            Blade(b, center, 0.0032f, new Color(0.08f, 0.08f, 0.09f), -Vector3.UnitZ);
            b.color = new Color(0.72f, 0.55f, 0.35f);
            const int segments = 24;
            var start = b.vertexCount;
            // The rim joins the two rubber faces, so its 0.0032 must equal the offset passed to
            // Blade. It has its own vertices because its normals point outwards from the edge, not
            // along z. Step 24 repeats the position of step 0, which lets the quads below close
            // the ring without wrapping an index.
            for (var i = 0; i <= segments; i++)
            {
                var a = MathF.PI * 2f * i / segments;
                var n = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                var p = center + new Vector3(n.X * bladeHalfWidth, n.Y * bladeHalfHeight, 0);
                b.Vertex(p + Vector3.UnitZ * 0.0032f, n);
                b.Vertex(p - Vector3.UnitZ * 0.0032f, n);
            }
            for (var i = 0; i < segments; i++)
                b.Quad(start + i * 2, start + i * 2 + 1, start + i * 2 + 3, start + i * 2 + 2);
            racket_ = b.ToMesh("Racket");
            return racket_;
        }
    }

    static void Blade(ShapeBuilder b, Vector3 center, float offset, Color rubber, Vector3 facing)
    {
        const int segments = 24;
        b.color = rubber;
        // A fan around a centre vertex. The outline has no repeated end point here, so the last
        // triangle wraps back to first through the modulo.
        var c = b.Vertex(center + facing * offset, facing);
        var first = b.vertexCount;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.PI * 2f * i / segments;
            b.Vertex(center + new Vector3(MathF.Cos(a) * bladeHalfWidth, MathF.Sin(a) * bladeHalfHeight, 0) + facing * offset, facing);
        }
        for (var i = 0; i < segments; i++)
            b.Triangle(c, first + i, first + (i + 1) % segments);
    }

    /// <summary>Puts a racket in the athlete's right hand (hidden until shown) with "RacketFace" at the middle of its blade.</summary>
    public static Node AttachRacket(Athlete athlete)
    {
        var wrist = athlete.Bone(AthleteBone.WristR);
        var holder = new Node("Racket");
        holder.SetParent(wrist, false);
        var d = AthleteSkeleton.ArmDirection(1);
        var palm = AthleteSkeleton.PalmNormal(1);
        // Only the distance along the arm grows with the figure's scale; the 0.012 offset towards
        // the palm is fixed.
        holder.localPosition = d * 0.075f * athlete.look.Figure.scale + palm * 0.012f;
        // The handle lies across the palm; the blade carries on past the thumb and forefinger.
        var thumb = Vector3.UnitZ;
        var along = Vec.Normalized(d * 0.55f + thumb * 0.85f);
        // The racket mesh runs along +y, so turning that axis onto the slanted direction lays the
        // handle across the hand. The palm normal settles the remaining roll about the handle.
        holder.localRotation = Basis.AlongY(along, -palm);
        var r = holder.AddComponent<MeshRenderer>();
        r.mesh = RacketMesh();
        r.sharedMaterial = ArtNodes.Painted("Racket", 0.3f);
        var face = new Node("RacketFace");
        face.SetParent(holder, false);
        face.localPosition = new Vector3(0, handleLength + bladeHalfHeight - 0.01f, 0);
        // The athlete keeps both nodes so that other code can show the racket and find the blade's
        // middle. Each call makes a new holder and points these fields at it.
        athlete.racket = holder;
        athlete.racketFace = face;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The table centred on the origin, its length along z, top at <see cref="tableHeight"/>.</summary>
    public static Node Table(Node? parent = null)
    {
        var root = new Node("TableTennisTable");
        if (parent is not null)
            root.SetParent(parent, false);
        var b = new ShapeBuilder();
        const float top = 0.025f;
        b.color = new Color(0.06f, 0.22f, 0.45f);
        b.Box(new(0, tableHeight - top / 2f, 0), new(tableWidth, top, tableLength));
        b.color = Color.white;
        const float line = 0.02f;
        // The lines are thin boxes whose underside is 0.00005 above the table top (0.0008 less
        // half of 0.0015). Faces at exactly the same height would flicker against each other.
        var y = tableHeight + 0.0008f;
        b.Box(new(0, y, tableLength / 2f - line / 2f), new(tableWidth, 0.0015f, line));
        b.Box(new(0, y, -tableLength / 2f + line / 2f), new(tableWidth, 0.0015f, line));
        b.Box(new(tableWidth / 2f - line / 2f, y, 0), new(line, 0.0015f, tableLength));
        b.Box(new(-tableWidth / 2f + line / 2f, y, 0), new(line, 0.0015f, tableLength));
        b.Box(new(0, y, 0), new(0.003f, 0.0015f, tableLength));
        b.color = new Color(0.15f, 0.15f, 0.17f);
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            foreach (var z in (ReadOnlySpan<float>)[-1.1f, -0.35f, 0.35f, 1.1f])
                b.Box(new(x, (tableHeight - top) / 2f, z), new(0.05f, tableHeight - top, 0.05f));
        b.Box(new(0, 0.3f, 0), new(1.25f, 0.04f, 0.06f));
        // Net posts and the white top of the net.
        b.color = new Color(0.1f, 0.1f, 0.12f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new(side * (tableWidth / 2f + 0.1f), tableHeight + netHeight / 2f, 0), new(0.025f, netHeight, 0.03f));
        b.color = Color.white;
        // The white tape fills the top 0.012 of the net's height, from 0.9005 to 0.9125. The net
        // quad below stops at tableHeight + netHeight - 0.012, so the two meet without
        // overlapping.
        b.Box(new(0, tableHeight + netHeight - 0.006f, 0), new(tableWidth + 0.3f, 0.012f, 0.006f));
        ArtNodes.Show(root, "Table", b, ArtNodes.Painted("Table", 0.35f));

        var net = new ShapeBuilder();
        const float w = tableWidth + 0.3f;
        // Texture coordinates count meshes of 0.012: about 152 across the 1.825 width and 12.7
        // down. They run far past 1, so the pattern depends on the texture repeating.
        var a = net.Vertex(new(-w / 2f, tableHeight, 0), -Vector3.UnitZ, new(0, netHeight / 0.012f));
        var bb = net.Vertex(new(-w / 2f, tableHeight + netHeight - 0.012f, 0), -Vector3.UnitZ, new(0, 0));
        var c = net.Vertex(new(w / 2f, tableHeight + netHeight - 0.012f, 0), -Vector3.UnitZ, new(w / 0.012f, 0));
        var d = net.Vertex(new(w / 2f, tableHeight, 0), -Vector3.UnitZ, new(w / 0.012f, netHeight / 0.012f));
        net.Quad(a, bb, c, d);
        // The net needs its own builder because it is drawn with a transparent material. It is a
        // single quad, so doubleSided is what makes it visible from both ends of the table.
        ArtNodes.Show(root, "TableNet", net, new Material(ShaderKind.Transparent, new Color(0.1f, 0.1f, 0.14f), NetTexture.Get()) { name = "TableNet", doubleSided = true, renderQueue = 10 }, castShadows: false);
        return root;
    }

    /// <summary>A sports hall around a table (see <see cref="HallBuilder"/>), with its own light settings applied.</summary>
    public static Node Hall(Light? sun = null)
    {
        var root = new Node("TableTennisHall");
        HallBuilder.Build(root);
        Table(root);
        // A light passed in is reused and its settings and direction are overwritten; with null, a
        // new one is made under the hall's root.
        var sunNode = sun?.node ?? ArtNodes.Child(root, "Sun", new Vector3(0, 8f, 0));
        var s = sun ?? sunNode.AddComponent<Light>();
        s.kind = Light.Kind.Directional;
        s.color = new Color(1f, 0.98f, 0.94f);
        s.intensity = 0.8f;
        s.shadowStrength = 0.5f;
        // The light points almost straight down, so UnitZ serves as the up direction; UnitY would
        // be nearly parallel to the view and give a poorly defined roll.
        sunNode.rotation = Rotation.LookRotation(new Vector3(0.2f, -1f, 0.3f), Vector3.UnitZ);
        // These settings are global, not part of the returned node, so they stay in force after
        // the hall is gone until other code sets them again.
        RenderSettings.ambientSky = new Color(0.55f, 0.57f, 0.65f);
        RenderSettings.ambientGround = new Color(0.4f, 0.3f, 0.28f);
        RenderSettings.fog = false;
        return root;
    }
}
