using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Cheap seated spectators: a few boxes and a small head each, coloured through their vertices.</summary>
public static class CrowdBuilder
{
    static readonly Color[] shirts =
    [
        new(0.95f, 0.3f, 0.25f), new(0.2f, 0.45f, 0.9f), new(1f, 0.85f, 0.2f), new(0.95f, 0.95f, 0.95f),
        new(0.25f, 0.75f, 0.45f), new(0.95f, 0.55f, 0.75f), new(0.15f, 0.15f, 0.2f), new(0.98f, 0.55f, 0.15f),
        new(0.5f, 0.3f, 0.7f), new(0.2f, 0.75f, 0.85f),
    ];

    /// <summary>A spectator sitting at <paramref name="seat"/> and facing <paramref name="heading"/> (radians about y).</summary>
    public static void Person(ShapeBuilder b, Vector3 seat, float heading, int seed)
    {
        var saved = b.transform;
        b.transform = ShapeBuilder.Pose(seat, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        var shirt = shirts[(int)(Noise.Value01(seed, 1, 91) * shirts.Length) % shirts.Length];
        var skin = AthletePalette.Pick(AthletePalette.skinTones, (int)(Noise.Value01(seed, 2, 91) * 8f));
        var hair = AthletePalette.Pick(AthletePalette.hairColours, (int)(Noise.Value01(seed, 3, 91) * 7f));
        var legs = Noise.Value01(seed, 4, 91) < 0.5f ? new Color(0.2f, 0.25f, 0.4f) : new Color(0.75f, 0.7f, 0.6f);
        var size = 0.92f + 0.16f * Noise.Value01(seed, 5, 91);
        b.color = legs;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new Vector3(side * 0.09f, 0.07f, -0.02f) * size, new Vector3(side * 0.09f, 0.08f, 0.4f) * size, 0.075f * size, 0.065f * size, 5, false, true);
        b.color = shirt;
        // A rounded trunk, wider at the shoulders.
        b.Cylinder(new Vector3(0, 0.02f, 0) * size, new Vector3(0, 0.56f, 0.02f) * size, 0.15f * size, 0.19f * size, 7, false, true);
        var cheer = Noise.Value01(seed, 6, 91) < 0.22f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(side * 0.2f, 0.5f, 0.02f) * size;
            var hand = cheer ? new Vector3(side * 0.26f, 0.98f, 0.08f) * size : new Vector3(side * 0.2f, 0.18f, 0.2f) * size;
            b.color = shirt;
            b.Cylinder(shoulder, Vector3.Lerp(shoulder, hand, 0.4f), 0.055f * size, 0.05f * size, 4, false, false);
            b.color = skin;
            b.Cylinder(Vector3.Lerp(shoulder, hand, 0.4f), hand, 0.045f * size, 0.04f * size, 4, false, true);
        }
        var head = b.vertexCount;
        b.color = skin;
        b.Sphere(new(0, 0.7f * size, 0.02f), 0.11f * size, 7, 5);
        for (var i = head; i < b.vertexCount; i++)
            if (b.positions[i].Y > Vector3.Transform(new Vector3(0, 0.73f * size, 0), b.transform).Y)
                b.colors[i] = hair;
        b.transform = saved;
    }
}
