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
        b.Box(new(0, 0.06f, 0.2f), new Vector3(0.34f, 0.13f, 0.42f) * size);
        b.color = shirt;
        b.Box(new(0, 0.33f * size, 0), new Vector3(0.36f, 0.5f, 0.22f) * size);
        var cheer = Noise.Value01(seed, 6, 91) < 0.22f;
        b.color = cheer ? skin : shirt;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (cheer)
                b.Box(new(side * 0.22f * size, 0.72f * size, 0.02f), new Vector3(0.09f, 0.42f, 0.09f) * size);
            else
                b.Box(new(side * 0.22f * size, 0.3f * size, 0.08f), new Vector3(0.09f, 0.36f, 0.12f) * size);
        }
        var head = b.vertexCount;
        b.color = skin;
        b.Sphere(new(0, 0.72f * size, 0), 0.11f * size, 6, 4);
        for (var i = head; i < b.vertexCount; i++)
            if (b.positions[i].Y > Vector3.Transform(new Vector3(0, 0.75f * size, 0), b.transform).Y)
                b.colors[i] = hair;
        b.transform = saved;
    }
}
