/*
 * Appends low-detail people to a ShapeBuilder the caller owns, so many can share one mesh.
 * Standing and Person each set the builder's transform to the person's pose, add the parts in body
 * coordinates with +z as the front, and put the old transform back. Looks come from noise on the
 * seed, with a different last argument in each method, so one seed gives unrelated people in the
 * two. Detail changes only side counts and caps, never a choice of colour or pose. Both leave the
 * builder's colour changed.
 */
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

    /// <summary>
    /// A spectator standing at <paramref name="foot"/> and facing <paramref name="heading"/>, in beachwear, built with the
    /// sides of <paramref name="detail"/>: the same seed gives the same person at any detail.
    /// </summary>
    public static void Standing(ShapeBuilder b, Vector3 foot, float heading, int seed, SpectatorDetail detail)
    {
        var (limb, trunk, caps) = (detail.limbSides, detail.trunkSides, detail.limbCaps);
        var saved = b.transform;
        var size = 0.9f + 0.2f * Noise.Value01(seed, 5, 92);
        // The pose is applied first and the caller's transform after it, so foot is in the
        // caller's space. Size, 0.9 to 1.1, scales the whole body here.
        b.transform = ShapeBuilder.Pose(foot, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY), size) * saved;
        // Noise 0.37 picks shirt 3 of the ten; the remainder wraps an index of 10 to 0 should the
        // noise reach 1.
        var shirt = shirts[(int)(Noise.Value01(seed, 1, 92) * shirts.Length) % shirts.Length];
        var skin = AthletePalette.Pick(AthletePalette.skinTones, (int)(Noise.Value01(seed, 2, 92) * 8f));
        var hair = AthletePalette.Pick(AthletePalette.hairColours, (int)(Noise.Value01(seed, 3, 92) * 7f));
        // Adding 3 before the wrap shifts the range: noise 0.85 gives 11, so colour 1. The
        // darkening scales alpha too, hence the reset to 1 below.
        var shorts = shirts[(int)(Noise.Value01(seed, 4, 92) * shirts.Length + 3) % shirts.Length] * 0.7f;
        b.color = skin;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new(side * 0.09f, 0f, 0), new(side * 0.09f, 0.62f, 0), 0.055f, 0.075f, limb, false, false);
        b.color = shorts with { a = 1f };
        b.Cylinder(new(0, 0.55f, 0), new(0, 0.92f, 0), 0.17f, 0.16f, trunk, true, false);
        b.color = Noise.Value01(seed, 6, 92) < 0.3f ? skin : shirt;
        b.Cylinder(new(0, 0.9f, 0), new(0, 1.42f, 0.01f), 0.16f, 0.2f, trunk, false, true);
        var wave = Noise.Value01(seed, 7, 92) < 0.25f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(side * 0.22f, 1.36f, 0);
            // Only the arm on the +x side waves, its hand at 1.9 above the head's top at 1.69.
            var hand = wave && side > 0 ? new Vector3(0.3f, 1.9f, 0.05f) : new Vector3(side * 0.27f, 0.82f, 0.04f);
            b.color = skin;
            b.Cylinder(shoulder, hand, 0.05f, 0.04f, Math.Min(limb, 4), false, caps);
        }
        var head = b.vertexCount;
        b.Sphere(new(0, 1.58f, 0.01f), 0.11f, detail.headSegments, detail.headRings);
        // Stored positions are already transformed, so the hairline at 1.61 must be transformed
        // before comparing. Starting at head keeps raised hands from being coloured as hair.
        var top = Vector3.Transform(new Vector3(0, 1.61f, 0), b.transform).Y;
        for (var i = head; i < b.vertexCount; i++)
            if (b.positions[i].Y > top)
                b.colors[i] = hair;
        // Without this the next person would be placed relative to this one.
        b.transform = saved;
    }

    /// <summary>
    /// A spectator sitting at <paramref name="seat"/> and facing <paramref name="heading"/> (radians about y), built with
    /// the sides of <paramref name="detail"/>: the same seed gives the same person at any detail.
    /// </summary>
    public static void Person(ShapeBuilder b, Vector3 seat, float heading, int seed, SpectatorDetail detail)
    {
        var (limb, trunk, caps) = (detail.limbSides, detail.trunkSides, detail.limbCaps);
        var saved = b.transform;
        b.transform = ShapeBuilder.Pose(seat, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        var shirt = shirts[(int)(Noise.Value01(seed, 1, 91) * shirts.Length) % shirts.Length];
        var skin = AthletePalette.Pick(AthletePalette.skinTones, (int)(Noise.Value01(seed, 2, 91) * 8f));
        var hair = AthletePalette.Pick(AthletePalette.hairColours, (int)(Noise.Value01(seed, 3, 91) * 7f));
        var legs = Noise.Value01(seed, 4, 91) < 0.5f ? new Color(0.2f, 0.25f, 0.4f) : new Color(0.75f, 0.7f, 0.6f);
        // The pose gets no scale here, so each part multiplies its own measures by size; a new
        // part must do the same.
        var size = 0.92f + 0.16f * Noise.Value01(seed, 5, 91);
        b.color = legs;
        // Only the upper legs are built, reaching forward from the seat almost level.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new Vector3(side * 0.09f, 0.07f, -0.02f) * size, new Vector3(side * 0.09f, 0.08f, 0.4f) * size, 0.075f * size, 0.065f * size, limb, false, caps);
        b.color = shirt;
        // A rounded trunk, wider at the shoulders.
        b.Cylinder(new Vector3(0, 0.02f, 0) * size, new Vector3(0, 0.56f, 0.02f) * size, 0.15f * size, 0.19f * size, trunk, false, true);
        var cheer = Noise.Value01(seed, 6, 91) < 0.22f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(side * 0.2f, 0.5f, 0.02f) * size;
            // A cheering person raises both arms, to 0.98 rather than 0.18 at size 1.
            var hand = cheer ? new Vector3(side * 0.26f, 0.98f, 0.08f) * size : new Vector3(side * 0.2f, 0.18f, 0.2f) * size;
            b.color = shirt;
            // The first 40 percent of the arm is sleeve and the rest skin: a lowered arm changes
            // colour at height 0.372 at size 1.
            b.Cylinder(shoulder, Vector3.Lerp(shoulder, hand, 0.4f), 0.055f * size, 0.05f * size, Math.Min(limb, 4), false, false);
            b.color = skin;
            b.Cylinder(Vector3.Lerp(shoulder, hand, 0.4f), hand, 0.045f * size, 0.04f * size, Math.Min(limb, 4), false, caps);
        }
        var head = b.vertexCount;
        b.color = skin;
        b.Sphere(new(0, 0.7f * size, 0.02f), 0.11f * size, detail.headSegments, detail.headRings);
        // The head is built in skin colour, then its vertices above the hairline, 0.03 over the
        // head's centre at size 1, are recoloured.
        for (var i = head; i < b.vertexCount; i++)
            if (b.positions[i].Y > Vector3.Transform(new Vector3(0, 0.73f * size, 0), b.transform).Y)
                b.colors[i] = hair;
        b.transform = saved;
    }
}
