using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>The hall's seating: stepped stands of spectators along both long walls, and the officials' table and benches at each end.</summary>
public static class HallStands
{
    const int tiers = 4, blocksPerStand = 3;
    const float tierDepth = 0.85f, tierRise = 0.42f, seatSpacing = 0.6f;

    /// <summary>Where a stand's front row starts beyond the side barriers, and how far it runs each way along the hall (metres).</summary>
    const float frontGap = 1.1f, standHalfLength = 9f;

    /// <summary>The share of seats left empty.</summary>
    const float emptySeats = 0.3f;

    const int seed = 7100;

    static readonly Color[] seatColours = [Color.Hex("1E6FD0"), Color.Hex("F5B82E")];

    public static void Build(Node root)
    {
        var groups = new List<Node>();
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Stand(root, side, groups);
        foreach (var end in (ReadOnlySpan<int>)[-1, 1])
            Benches(root, end);
        var bob = root.AddComponent<CrowdBob>();
        bob.groups = groups.ToArray();
        bob.rest = groups.Select(g => g.localPosition).ToArray();
        bob.phases = groups.Select((_, i) => Noise.Value01(i, 0, seed)).ToArray();
    }

    static float TierX(int side, int tier) => side * (HallBuilder.areaHalfWidth + frontGap + tierDepth * (tier + 0.5f));

    static void Stand(Node root, int side, List<Node> groups)
    {
        var stand = ArtNodes.Child(root, side < 0 ? "StandLeft" : "StandRight");
        var frame = new ShapeBuilder();
        for (var i = 0; i < tiers; i++)
        {
            var x = TierX(side, i);
            var top = tierRise * (i + 1);
            frame.color = i % 2 == 0 ? new Color(0.3f, 0.33f, 0.4f) : new Color(0.36f, 0.39f, 0.46f);
            frame.Box(new(x, top / 2f, 0f), new(tierDepth, top, 2f * standHalfLength));
            // A row of seat backs in the club's two colours, block by block.
            for (var k = 0; k < blocksPerStand; k++)
            {
                var length = 2f * standHalfLength / blocksPerStand;
                frame.color = seatColours[(k + i) % seatColours.Length];
                frame.Box(new(x + side * tierDepth * 0.3f, top + 0.2f, -standHalfLength + length * (k + 0.5f)), new(0.06f, 0.4f, length - 0.3f));
            }
        }
        // A rail along the front and a back wall to the top tier.
        var front = side * (HallBuilder.areaHalfWidth + frontGap);
        frame.color = new Color(0.75f, 0.77f, 0.8f);
        frame.Box(new(front, 0.95f, 0f), new(0.05f, 0.05f, 2f * standHalfLength));
        for (var z = -standHalfLength; z <= standHalfLength + 0.01f; z += 2.25f)
            frame.Cylinder(new(front, 0f, z), new(front, 0.95f, z), 0.025f, 0.025f, 5, false, true);
        // The stands stand against the walls, where their shadows would hardly show.
        ArtNodes.Show(stand, "Structure", frame, ArtNodes.Painted("HallStand", 0.2f), castShadows: false);

        var heading = side < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
        var (full, plain) = (new ShapeBuilder[blocksPerStand], new ShapeBuilder[blocksPerStand]);
        for (var k = 0; k < blocksPerStand; k++)
            (full[k], plain[k]) = (new ShapeBuilder(), new ShapeBuilder());
        for (var i = 0; i < tiers; i++)
        {
            var n = 0;
            for (var z = -standHalfLength + 0.4f; z < standHalfLength - 0.3f; z += seatSpacing)
            {
                var id = seed + (side + 1) * 1000 + i * 97 + n++;
                if (Noise.Value01(id, 0, 5) < emptySeats)
                    continue;
                var block = Math.Clamp((int)((z + standHalfLength) / (2f * standHalfLength) * blocksPerStand), 0, blocksPerStand - 1);
                var seat = new Vector3(TierX(side, i) - side * 0.05f, tierRise * (i + 1), z + (Noise.Value01(id, 1, 5) - 0.5f) * 0.12f);
                var facing = heading + (Noise.Value01(id, 2, 5) - 0.5f) * 0.5f;
                CrowdBuilder.Person(full[block], seat, facing, id, SpectatorDetail.full);
                CrowdBuilder.Person(plain[block], seat, facing, id, SpectatorDetail.plain);
            }
        }
        for (var k = 0; k < blocksPerStand; k++)
        {
            // Spectators sit in the stands' own shade; their shadows would cost a pass for little.
            var mesh = full[k].ToMesh("HallCrowd" + k);
            mesh.lowDetail = plain[k].ToMesh("HallCrowd" + k + "Plain");
            groups.Add(ArtNodes.Show(stand, "Crowd" + k, mesh, ArtNodes.Painted("Crowd"), castShadows: false).node);
        }
    }

    /// <summary>Behind each end barrier: the umpire's table with a score flip, and a bench each side of it with players waiting.</summary>
    static void Benches(Node root, int end)
    {
        var node = ArtNodes.Child(root, end < 0 ? "BenchesNear" : "BenchesFar");
        var b = new ShapeBuilder();
        var people = new ShapeBuilder();
        var plain = new ShapeBuilder();
        var z = end * (HallBuilder.areaHalfLength + 1.3f);
        var heading = end < 0 ? 0f : MathF.PI;
        b.color = Color.Hex("1E4E8C");
        b.Box(new(0f, 0.72f, z), new(1.6f, 0.06f, 0.7f));
        b.Box(new(0f, 0.36f, z + end * 0.33f), new(1.6f, 0.72f, 0.04f));
        b.color = new Color(0.12f, 0.12f, 0.15f);
        b.Box(new(0f, 0.9f, z), new(0.36f, 0.3f, 0.08f));
        b.color = Color.white;
        foreach (var x in (ReadOnlySpan<float>)[-0.09f, 0.09f])
            b.Box(new(x, 0.92f, z - end * 0.045f), new(0.14f, 0.2f, 0.01f));
        var n = 0;
        foreach (var x in (ReadOnlySpan<float>)[-3.2f, 3.2f])
        {
            b.color = new Color(0.62f, 0.44f, 0.28f);
            b.Box(new(x, 0.44f, z), new(2.2f, 0.06f, 0.4f));
            b.color = new Color(0.2f, 0.22f, 0.26f);
            foreach (var leg in (ReadOnlySpan<float>)[-0.95f, 0.95f])
                b.Box(new(x + leg, 0.21f, z), new(0.06f, 0.42f, 0.34f));
            foreach (var dx in (ReadOnlySpan<float>)[-0.6f, 0.5f])
            {
                var id = seed + 5000 + (end + 1) * 50 + n++;
                var seat = new Vector3(x + dx, 0.47f, z + end * 0.05f);
                CrowdBuilder.Person(people, seat, heading, id, SpectatorDetail.full);
                CrowdBuilder.Person(plain, seat, heading, id, SpectatorDetail.plain);
            }
        }
        // The umpire in the middle, on a chair behind the table.
        b.color = new Color(0.2f, 0.22f, 0.26f);
        b.Box(new(0f, 0.22f, z + end * 0.6f), new(0.42f, 0.44f, 0.42f));
        CrowdBuilder.Person(people, new Vector3(0f, 0.47f, z + end * 0.55f), heading, seed + 5999 + end, SpectatorDetail.full);
        CrowdBuilder.Person(plain, new Vector3(0f, 0.47f, z + end * 0.55f), heading, seed + 5999 + end, SpectatorDetail.plain);
        ArtNodes.Show(node, "Furniture", b, ArtNodes.Painted("HallBenches", 0.25f));
        var mesh = people.ToMesh("HallBenchPeople" + end);
        mesh.lowDetail = plain.ToMesh("HallBenchPeople" + end + "Plain");
        ArtNodes.Show(node, "People", mesh, ArtNodes.Painted("Crowd"), castShadows: false);
    }
}
