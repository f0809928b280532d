/*
 * Builds the court around the origin, with x across, z along and the net in the plane z = 0. Build
 * lays the tapes, then calls Net, which hangs its own node under the court and has RefereeStand
 * add to the same frame mesh. Measures derive from the shared constants, so moving a line or the
 * net top moves the parts tied to it. A ShapeBuilder's colour applies to the shapes added after it
 * is set, so the order of colour changes and shapes matters.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>The court: boundary tapes on the sand, and the net on its posts with bands, antennas and a referee's stand.</summary>
public static class CourtBuilder
{
    /// <summary>
    /// Lines are measured to the middle of the tape, so the tape's outer edge lies at 4.025.
    /// </summary>
    public const float halfWidth = 4f;
    public const float halfLength = 8f;
    public const float netTop = 1.83f;
    /// <summary>Height of the netting between its top and bottom bands.</summary>
    public const float netDepth = 1f;
    const float tapeWidth = 0.05f;
    /// <summary>
    /// Posts stand this far outside the sidelines, at x = -5 and 5.
    /// </summary>
    const float postOffset = 1f;
    const float postRadius = 0.055f;
    const float postHeight = 2.55f;
    const float antennaLength = 0.8f;

    public static Node Build(Node parent, ArenaStyle style)
    {
        var court = ArtNodes.Child(parent, "Court");
        var tapes = new ShapeBuilder { color = style.tape };
        const float y = 0.004f;
        // Centred at 0.004 and 0.008 thick, the tape rests on sand at height 0. The end tapes are
        // one tape width longer, 8.05 m, to fill the corners.
        tapes.Box(new(0, y, -halfLength), new(2f * halfWidth + tapeWidth, 0.008f, tapeWidth));
        tapes.Box(new(0, y, halfLength), new(2f * halfWidth + tapeWidth, 0.008f, tapeWidth));
        tapes.Box(new(-halfWidth, y, 0), new(tapeWidth, 0.008f, 2f * halfLength));
        tapes.Box(new(halfWidth, y, 0), new(tapeWidth, 0.008f, 2f * halfLength));
        // Corner anchors hold the tapes down.
        foreach (var cx in (ReadOnlySpan<float>)[-halfWidth, halfWidth])
            foreach (var cz in (ReadOnlySpan<float>)[-halfLength, halfLength])
                tapes.Box(new(cx, 0.008f, cz), new(0.09f, 0.016f, 0.09f));
        ArtNodes.Show(court, "Tapes", tapes, ArtNodes.Painted("Tape", 0.3f), castShadows: false);
        Net(court, style);
        return court;
    }

    static void Net(Node court, ArenaStyle style)
    {
        var net = ArtNodes.Child(court, "Net");
        var frame = new ShapeBuilder();
        var postX = halfWidth + postOffset;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            frame.color = new Color(0.85f, 0.86f, 0.88f);
            frame.Cylinder(new(side * postX, 0, 0), new(side * postX, postHeight, 0), postRadius, postRadius, 10, capA: false);
            // A style may have no accents, as its default is an empty array; the post padding is
            // then red.
            frame.color = style.accents.Length > 0 ? style.accents[0] : Color.red;
            frame.Cylinder(new(side * postX, 0, 0), new(side * postX, 1.9f, 0), postRadius + 0.035f, postRadius + 0.035f, 10, capA: false);
            frame.color = new Color(0.2f, 0.2f, 0.22f);
            // Cords run from the post at 5 to 4.45, ending 0.05 inside the band, which reaches
            // 4.5.
            frame.Cylinder(new(side * postX, netTop - 0.02f, 0), new(side * (halfWidth + 0.45f), netTop - 0.02f, 0), 0.006f, 0.006f, 4, false, false);
            frame.Cylinder(new(side * postX, netTop - netDepth - 0.03f, 0), new(side * (halfWidth + 0.45f), netTop - netDepth - 0.03f, 0), 0.005f, 0.005f, 4, false, false);
        }
        frame.color = Color.white;
        const float bandHalf = halfWidth + 0.5f;
        // Half the band's height is taken off, so its upper edge lies exactly at netTop; the
        // bottom band likewise starts exactly netDepth below it.
        frame.Box(new(0, netTop - 0.035f, 0), new(2f * bandHalf, 0.07f, 0.012f));
        frame.Box(new(0, netTop - netDepth + 0.025f, 0), new(2f * bandHalf, 0.05f, 0.01f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            frame.color = Color.white;
            frame.Box(new(side * halfWidth, netTop - netDepth / 2f, 0), new(0.05f, netDepth, 0.014f));
            // Antenna in red and white tenths.
            for (var i = 0; i < 8; i++)
            {
                frame.color = i % 2 == 0 ? new Color(0.9f, 0.12f, 0.12f) : Color.white;
                // Eight pieces of 0.1 m run from 1.78 to 2.58. Only the outermost ends are capped,
                // as the joints are hidden.
                var y0 = netTop - 0.05f + antennaLength * i / 8f;
                frame.Cylinder(new(side * (halfWidth + 0.03f), y0, 0.012f), new(side * (halfWidth + 0.03f), y0 + antennaLength / 8f, 0.012f), 0.01f, 0.01f, 6, i == 0, i == 7);
            }
        }
        // This must come before the frame is shown, because the stand goes into the same builder.
        // It lands at x = -5.6, beyond the left post.
        RefereeStand(frame, -postX - 0.6f);
        ArtNodes.Show(net, "NetFrame", frame, ArtNodes.Painted("NetFrame", 0.35f));

        var mesh = new ShapeBuilder();
        var w = 2f * bandHalf;
        // The 0.12 is both bands together, 0.07 and 0.05, so the netting spans 0.88 to 1.76 and
        // meets them without overlap. Change a band's height and this must follow.
        var h = netDepth - 0.12f;
        var y = netTop - 0.07f - h / 2f;
        // Texture coordinates are metres divided by squareMetres, so the mesh pattern keeps its
        // scale when the net is resized.
        var a = mesh.Vertex(new(-w / 2f, y - h / 2f, 0), -Vector3.UnitZ, new(0, h / NetTexture.squareMetres));
        var b = mesh.Vertex(new(-w / 2f, y + h / 2f, 0), -Vector3.UnitZ, new(0, 0));
        var c = mesh.Vertex(new(w / 2f, y + h / 2f, 0), -Vector3.UnitZ, new(w / NetTexture.squareMetres, 0));
        var d = mesh.Vertex(new(w / 2f, y - h / 2f, 0), -Vector3.UnitZ, new(w / NetTexture.squareMetres, h / NetTexture.squareMetres));
        mesh.Quad(a, b, c, d);
        // The netting is a single quad facing -z, so it must be double-sided to be seen from the
        // other half.
        var material = new Material(ShaderKind.Transparent, new Color(0.15f, 0.15f, 0.17f), NetTexture.Get()) { name = "Net", doubleSided = true, renderQueue = 10 };
        ArtNodes.Show(net, "Netting", mesh, material, castShadows: false);
    }

    static void RefereeStand(ShapeBuilder b, float x)
    {
        b.color = new Color(0.78f, 0.8f, 0.84f);
        // Legs lean inward, from 0.25 off centre at the sand to 0.175 under the seat, which hides
        // their open tops.
        foreach (var dx in (ReadOnlySpan<float>)[-0.25f, 0.25f])
            foreach (var dz in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                b.Cylinder(new(x + dx, 0, dz), new(x + dx * 0.7f, 1.45f, dz * 0.7f), 0.025f, 0.025f, 6, false, false);
        for (var i = 1; i < 5; i++)
            b.Box(new(x + 0.25f, i * 0.3f, 0), new(0.04f, 0.03f, 0.4f));
        b.color = new Color(0.25f, 0.45f, 0.75f);
        b.Box(new(x, 1.47f, 0), new(0.5f, 0.05f, 0.5f));
        // The backrest is on the side away from the net, so the referee faces +x.
        b.Box(new(x - 0.2f, 1.75f, 0), new(0.06f, 0.55f, 0.5f));
    }
}
