using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Presentation;

/// <summary>An arrow laid on the table that shows a swipe's aim: its width grows with the swipe's speed, its colour tells the timing.</summary>
public sealed class TablePointer : Component
{
    /// <summary>Table units of arrow length per unit of the authored width.</summary>
    public const float unitsPerWidth = 0.045f;

    public MeshRenderer? arrow;
    public float width = 130f;
    public float alpha;
    public Color color = Color.white;

    public void SetColor(Color c) => color = c;

    protected override void LateFrame()
    {
        var length = width * unitsPerWidth;
        node.localScale = new Vector3(length, length * 0.35f, 1f);
        if (arrow is not null)
            arrow.material.color = color.WithAlpha(alpha);
    }

    /// <summary>A flat arrow in its own x-y plane pointing along -x from its tail at the origin (draw it double-sided).</summary>
    /// <remarks>Laid on the table by a rotation of (90, angle, 0), it points where a swipe of that angle aims.</remarks>
    public static Mesh ArrowMesh()
    {
        Vector3[] points = [new(0f, -0.18f, 0f), new(0f, 0.18f, 0f), new(-0.62f, 0.18f, 0f), new(-0.62f, -0.18f, 0f), new(-0.6f, -0.5f, 0f), new(-0.6f, 0.5f, 0f), new(-1f, 0f, 0f)];
        var mesh = new Mesh
        {
            name = "AimArrow",
            vertices = points,
            normals = [.. points.Select(static _ => -Vector3.UnitZ)],
            uv = [.. points.Select(static p => new Vector2(-p.X, p.Y + 0.5f))],
            triangles = [0, 2, 1, 0, 3, 2, 4, 6, 5],
        };
        mesh.MarkChanged();
        return mesh;
    }
}
