/*
 * Builds evening scenery under a parent node by gathering many shapes into ShapeBuilders and
 * showing each builder as one mesh. Skyline draws its variety from the style's seed, so the same
 * seed gives the same towers. Floodlights needs no style and also adds four real point lights,
 * since the lamp boxes only look bright.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>An evening skyline across the bay: towers with lit windows, and floodlight masts around the court.</summary>
public static class CityBuilder
{
    /// <summary>Metres of facade one copy of the window texture covers (eight floors).</summary>
    const float windowTile = 24f;

    public static void Skyline(Node parent, ArenaStyle style)
    {
        var b = new ShapeBuilder();
        var n = 0;
        // The body raises n first, so this step uses the number of the tower just built. With
        // noise from 0 to 1, towers stand 18 to 32 m apart.
        for (var x = -420f; x < 420f; x += 18f + 14f * Noise.Value01(n, 0, style.seed))
        {
            n++;
            // The power favours low towers and the last factor lowers the ends: noise 0.5 gives
            // about 57 m at x = 0, and the tallest possible falls from 135 m there to 58 m at x =
            // -420.
            var height = 25f + 110f * MathF.Pow(Noise.Value01(n, 1, style.seed), 1.8f) * (1f - MathF.Abs(x) / 600f);
            var width = 12f + 14f * Noise.Value01(n, 2, style.seed);
            var depth = 360f + 80f * Noise.Value01(n, 3, style.seed);
            var start = b.vertexCount;
            // The base sits at y = -2, below the sea level of -0.3, so no gap shows under a tower.
            b.Box(new(x, height / 2f - 2f, depth), new(width, height, width));
            for (var i = start; i < b.vertexCount; i++)
                // The box's side faces run u up the wall and v across it.
                b.uvs[i] = b.uvs[i] * new Vector2(height / windowTile, width / windowTile) + new Vector2(0, n * 0.37f);
        }
        var windows = new Material(ShaderKind.Unlit, Color.white, WindowTexture.Get()) { name = "Skyline" };
        ArtNodes.Show(parent, "Skyline", b, windows, castShadows: false);
    }

    /// <summary>Four masts at the corners with lamp heads that glow and light the court.</summary>
    public static void Floodlights(Node parent)
    {
        var masts = new ShapeBuilder { color = new Color(0.5f, 0.52f, 0.56f) };
        var lamps = new ShapeBuilder { color = new Color(1f, 0.96f, 0.85f) };
        const float height = 13f;
        foreach (var x in (ReadOnlySpan<float>)[-14f, 14f])
            foreach (var z in (ReadOnlySpan<float>)[-12f, 12f])
            {
                masts.Cylinder(new(x, 0, z), new(x, height, z), 0.2f, 0.14f, 8, false, true);
                var toward = Vec.Normalized(new Vector3(-x, 0, -z));
                var head = new Vector3(x, height, z) + toward * 0.4f;
                masts.Box(head + new Vector3(0, 0.6f, 0), new(2.4f, 1.4f, 0.3f));
                for (var i = 0; i < 6; i++)
                    lamps.Box(head + toward * 0.18f + new Vector3(-0.9f + (i % 3) * 0.9f, 0.3f + (i / 3) * 0.65f, 0), new(0.7f, 0.5f, 0.06f));
                // The light hangs 2 m inward of the head; its 48 m range covers the far court
                // corner, about 28 m away.
                var light = ArtNodes.Child(parent, "Floodlight", head + toward * 2f);
                var l = light.AddComponent<Light>();
                l.kind = Light.Kind.Point;
                l.color = new Color(1f, 0.93f, 0.8f);
                l.intensity = 2.0f;
                l.range = 48f;
                l.shadows = false;
            }
        ArtNodes.Show(parent, "FloodlightMasts", masts, ArtNodes.Painted("Mast", 0.4f));
        var glow = new Material(ShaderKind.Unlit, new Color(1f, 0.97f, 0.88f)) { name = "Lamp" };
        ArtNodes.Show(parent, "FloodlightLamps", lamps, glow, castShadows: false);
    }
}
