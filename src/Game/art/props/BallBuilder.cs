/*
 * Builds scene nodes for the two kinds of ball and their ground shadow, each with a mesh renderer.
 * Geometry is made by ShapeBuilder on first use and kept in static fields: both balls share one
 * sphere of radius 1, sized by the node's scale, while the shadow has its own disc. Materials are
 * created anew for each node, so colours and smoothness can differ while the mesh stays common.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>The balls: a panelled volleyball, a table-tennis ball, and a soft blob shadow to lay under either.</summary>
public static class BallBuilder
{
    /// <summary>
    /// Used directly as the node's local scale, which works only because the shared sphere has
    /// radius 1.
    /// </summary>
    public const float volleyballRadius = 0.105f;
    public const float tableTennisRadius = 0.02f;

    static Mesh? sphere_;
    static Mesh? blob_;

    /// <summary>A unit sphere shared by the balls; their nodes scale it.</summary>
    static Mesh Sphere()
    {
        // Held over both the check and the build, so simultaneous first calls still produce one
        // mesh. Blob mesh creation takes the same lock.
        lock (typeof(BallBuilder))
        {
            if (sphere_ is null)
            {
                var b = new ShapeBuilder();
                b.Sphere(Vector3.Zero, 1f, 28, 18);
                sphere_ = b.ToMesh("Ball", withColors: false);
            }
            return sphere_;
        }
    }

    public static Node Volleyball(Node? parent = null) =>
        Volleyball(parent, new Color(1f, 0.83f, 0.15f), new Color(0.1f, 0.3f, 0.75f), new Color(0.97f, 0.97f, 0.95f));

    public static Node Volleyball(Node? parent, Color a, Color b, Color c)
    {
        var node = new Node("Volleyball") { localScale = new Vector3(volleyballRadius) };
        if (parent is not null)
            node.SetParent(parent, false);
        var r = node.AddComponent<MeshRenderer>();
        r.mesh = Sphere();
        r.sharedMaterial = new Material(ShaderKind.Lit, Color.white, BallTexture.Get(a, b, c)) { name = "Volleyball", smoothness = 0.45f };
        return node;
    }

    public static Node TableTennisBall(Node? parent = null, bool orange = false)
    {
        var node = new Node("TableTennisBall") { localScale = new Vector3(tableTennisRadius) };
        if (parent is not null)
            node.SetParent(parent, false);
        var r = node.AddComponent<MeshRenderer>();
        r.mesh = Sphere();
        r.sharedMaterial = new Material(ShaderKind.Lit, orange ? new Color(1f, 0.55f, 0.12f) : new Color(0.98f, 0.98f, 0.96f)) { name = "TableTennisBall", smoothness = 0.6f };
        return node;
    }

    /// <summary>A dark, soft-edged disc one metre across, lying flat; scale it to the ball and fade it with height.</summary>
    public static Node BlobShadow(Node? parent = null)
    {
        lock (typeof(BallBuilder))
        {
            if (blob_ is null)
            {
                var b = new ShapeBuilder();
                b.Disc(Vector3.Zero, Vector3.UnitY, 0.5f, 20);
                blob_ = b.ToMesh("BlobShadow");
            }
        }
        var node = new Node("BallShadow");
        if (parent is not null)
            node.SetParent(parent, false);
        var r = node.AddComponent<MeshRenderer>();
        r.mesh = blob_;
        r.castShadows = false;
        r.receiveShadows = false;
        r.sharedMaterial = new Material(ShaderKind.Transparent, new Color(0f, 0f, 0f, 0.45f), BlobTexture()) { name = "BallShadow", renderQueue = 5 };
        return node;
    }

    static Texture? blobTexture_;

    /// <summary>
    /// Draws the shadow's fade on first use and keeps it. The disc's UVs put its rim at the edge of
    /// the inscribed circle, where alpha reaches zero, so the disc's 20-sided outline does not
    /// show.
    /// </summary>
    static Texture BlobTexture()
    {
        if (blobTexture_ is not null)
            return blobTexture_;
        const int size = 32;
        var tex = new Texture(size, size) { name = "Blob", repeat = false };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance from the texture's centre to the pixel's centre, in units of half the
                // width: 0 in the middle, 1 at the inscribed circle and more in the corners.
                var d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length() / (size / 2f);
                // The edges are given in descending order so that alpha falls outwards: 1 up to d
                // = 0.2, 0.5 at d = 0.6, and 0 from d = 1 on, corners included.
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, Sdf.SmoothStep(1f, 0.2f, d)));
            }
        return blobTexture_ = tex;
    }
}
