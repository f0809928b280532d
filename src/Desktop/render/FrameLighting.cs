/*
 * Refills one set of fields and arrays from the registered lights on each Gather call. Run Gather
 * before reading them, and read the point arrays only below pointCount, since later slots keep
 * older values.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>The sun, point lights, ambient and fog of one frame, in the form the shaders take.</summary>
sealed class FrameLighting
{
    public const int maxPointLights = 4;

    public Light? sun;
    public Vector3 towardSun = Vector3.UnitY;
    public Vector3 sunColor;
    public readonly Vector4[] pointPositions = new Vector4[maxPointLights];
    public readonly Vector4[] pointColors = new Vector4[maxPointLights];
    public int pointCount;

    public void Gather()
    {
        sun = null;
        pointCount = 0;
        foreach (var l in RenderRegistry.lights)
        {
            // The first directional light in registry order wins; further ones are dropped, as are
            // other lights past the fourth.
            if (l.kind == Light.Kind.Directional)
                sun ??= l;
            else if (pointCount < maxPointLights)
            {
                // The range travels in w, held to at least 0.01 so it stays positive.
                pointPositions[pointCount] = new Vector4(l.node.position, MathF.Max(0.01f, l.range));
                // Intensity multiplies after squaring: channel 0.5 at intensity 2 gives 0.5, not
                // 1.
                pointColors[pointCount] = new Vector4(Squared(l.color) * l.intensity, 1f);
                pointCount++;
            }
        }
        if (sun is not null)
        {
            towardSun = Vec.Normalized(-sun.node.forward);
            if (towardSun == Vector3.Zero)
                towardSun = Vector3.UnitY;
            sunColor = Squared(sun.color) * sun.intensity;
        }
        else
        {
            towardSun = Vector3.UnitY;
            sunColor = Vector3.Zero;
        }
    }

    /// <summary>Authored colour to the squared space the shaders light in.</summary>
    public static Vector3 Squared(Color c) => new(c.r * c.r, c.g * c.g, c.b * c.b);

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
