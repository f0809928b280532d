/*
 * Builds one stand's stepped frame and its seated crowd, split along the stand into blocks that
 * become separate nodes. The crowd's geometry can be started early on a worker through MakeAhead;
 * Build then takes that result, or makes the crowd itself when none was started. Each block has a
 * full and a plain mesh with the same people in the same seats. The side is -1 or 1 and mirrors
 * the stand across the court.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Stepped stands along a sideline with spectators in blocks that bob to the game.</summary>
public static class StandBuilder
{
    const int tiers = 5;
    const float tierDepth = 0.85f;
    const float tierRise = 0.42f;
    const float frontGap = 9.5f;
    const float halfLength = 11.5f;
    const float seatSpacing = 0.64f;
    const int blocks = 5;

    /// <summary>
    /// Keyed by style and side, so a build finds its crowd only if it passes an equal style and the
    /// same side.
    /// </summary>
    static readonly ConcurrentDictionary<(ArenaStyle style, int side), Task<(ShapeBuilder[] full, ShapeBuilder[] plain)>> madeAhead = new();

    public static void Build(Node parent, ArenaStyle style, int side, CrowdBob bob, List<Node> groups)
    {
        var stand = ArtNodes.Child(parent, side < 0 ? "StandLeft" : "StandRight");
        var frame = new ShapeBuilder();
        var accent = style.accents.Length > 1 ? style.accents[1] : Color.white;
        for (var i = 0; i < tiers; i++)
        {
            var x = side * (frontGap + tierDepth * (i + 0.5f));
            var top = tierRise * (i + 1);
            frame.color = i % 2 == 0 ? new Color(0.82f, 0.84f, 0.88f) : new Color(0.7f, 0.73f, 0.78f);
            frame.Box(new(x, top / 2f, 0), new(tierDepth, top, 2f * halfLength));
            frame.color = accent;
            frame.Box(new(x - side * tierDepth * 0.28f, top + 0.04f, 0), new(0.3f, 0.08f, 2f * halfLength - 0.2f));
        }
        // A rail at the back, posts and a skirt of boards in front.
        var back = side * (frontGap + tierDepth * tiers);
        frame.color = new Color(0.6f, 0.62f, 0.66f);
        // The posts divide 23 metres into ten steps of 2.3; the 0.01 margin keeps the eleventh
        // from being lost to float rounding.
        for (var z = -halfLength; z <= halfLength + 0.01f; z += 2.3f)
            frame.Cylinder(new(back, tierRise * tiers, z), new(back, tierRise * tiers + 1.0f, z), 0.03f, 0.03f, 5, false, true);
        frame.Box(new(back, tierRise * tiers + 1.0f, 0), new(0.06f, 0.06f, 2f * halfLength));
        frame.Box(new(back + side * 0.05f, tierRise * tiers / 2f, 0), new(0.1f, tierRise * tiers, 2f * halfLength));
        ArtNodes.Show(stand, "Structure", frame, ArtNodes.Painted("Stand", 0.2f));

        // Removing the entry gives the builders to a single build. If the worker is still busy
        // this blocks until it ends, and a failure there is thrown here.
        var (builders, plain) = madeAhead.TryRemove((style, side), out var made) ? made.GetAwaiter().GetResult() : Crowd(style, side);
        for (var k = 0; k < blocks; k++)
        {
            // Spectators sit in the stands' own shade; their shadows would cost a pass for little.
            var mesh = builders[k].ToMesh("Crowd" + k);
            mesh.lowDetail = plain[k].ToMesh("Crowd" + k + "Plain");
            var r = ArtNodes.Show(stand, "Crowd" + k, mesh, ArtNodes.Painted("Crowd"), castShadows: false);
            groups.Add(r.node);
        }
        _ = bob;
    }

    /// <summary>Starts making a stand's crowd on a worker thread, for the build that comes soon after; that build takes them.</summary>
    public static void MakeAhead(ArenaStyle style, int side) =>
        madeAhead.GetOrAdd((style, side), static key => Background.Run("Making a stand's crowd", () => Crowd(key.style, key.side)));

    /// <summary>The crowd of one stand, in blocks that bob on their own; pure geometry, made on any thread.</summary>
    static (ShapeBuilder[] full, ShapeBuilder[] plain) Crowd(ArenaStyle style, int side)
    {
        var heading = side < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
        var builders = new ShapeBuilder[blocks];
        var plain = new ShapeBuilder[blocks];
        for (var k = 0; k < blocks; k++)
            (builders[k], plain[k]) = (new ShapeBuilder(), new ShapeBuilder());
        // The numbers depend on style and side alone, so a crowd comes out the same whether made
        // ahead or during the build.
        var seed = style.seed * 1000 + (side + 1) * 100;
        for (var i = 0; i < tiers; i++)
        {
            var x = side * (frontGap + tierDepth * (i + 0.5f) + 0.12f);
            var top = tierRise * (i + 1);
            var n = 0;
            for (var z = -halfLength + 0.4f; z < halfLength - 0.3f; z += seatSpacing)
            {
                // Counted before the empty-seat test, so a skipped seat does not shift its
                // neighbours' ids. A row has 35 seats, well under the 97 between tiers, so ids
                // within a stand do not collide.
                n++;
                var id = seed + i * 97 + n;
                if (Noise.Value01(id, 0, 5) < 0.16f)
                    continue;
                // Blocks are 4.6 metres long: a seat at z = 0 gives 2.5 and falls in block 2. The
                // position before jitter decides, so jitter cannot move anyone to another block.
                var block = Math.Clamp((int)((z + halfLength) / (2f * halfLength) * blocks), 0, blocks - 1);
                var jitter = (Noise.Value01(id, 1, 5) - 0.5f) * 0.16f;
                var seat = new Vector3(x, top, z + jitter);
                var facing = heading + (Noise.Value01(id, 2, 5) - 0.5f) * 0.5f;
                // Both versions share seat, facing and id, so a spectator stays put when the
                // detail changes.
                CrowdBuilder.Person(builders[block], seat, facing, id, SpectatorDetail.full);
                CrowdBuilder.Person(plain[block], seat, facing, id, SpectatorDetail.plain);
            }
        }
        return (builders, plain);
    }
}
