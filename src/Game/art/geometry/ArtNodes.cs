/*
 * Builds scene nodes that draw meshes. Both Show overloads end in the same steps: Child makes a
 * node under the parent, a MeshRenderer is added and filled in, and that renderer is returned for
 * further changes.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Small helpers that hang built meshes on nodes.</summary>
public static class ArtNodes
{
    public static Node Child(Node parent, string name, Vector3 localPosition = default)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        // Set after parenting, so the given offset is what stands, whatever SetParent did to the
        // position.
        n.localPosition = localPosition;
        return n;
    }

    public static MeshRenderer Show(Node parent, string name, Mesh mesh, Material material, bool castShadows = true)
    {
        var n = Child(parent, name);
        var r = n.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.castShadows = castShadows;
        return r;
    }

    /// <summary>
    /// The one name goes to both the mesh and the node.
    /// </summary>
    public static MeshRenderer Show(Node parent, string name, ShapeBuilder shape, Material material, bool castShadows = true) =>
        Show(parent, name, shape.ToMesh(name), material, castShadows);

    /// <summary>A lit material that shows the mesh's vertex colours.</summary>
    public static Material Painted(string name, float smoothness = 0.15f, bool doubleSided = false) =>
        new(ShaderKind.Lit, Color.white) { name = name, smoothness = smoothness, doubleSided = doubleSided };
}
