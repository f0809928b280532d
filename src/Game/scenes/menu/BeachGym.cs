/*
 * Gathers the gym's solids in a single ShapeBuilder and shows them as one painted "Props" node
 * under the stand. Rack and Bench add to that same builder, offset by the floor point they are
 * given. The builder's colour applies to the shapes added after it is set, so the order of
 * assignments matters.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The open-air gym on the sand where the avatar works out: a rubber mat, a weight rack with plates and a bench.</summary>
public static class BeachGym
{
    static readonly Color mat = Color.Hex("2E3A44"), matEdge = Color.Hex("FF6B4A"), steel = Color.Hex("9AA7B2"), iron = Color.Hex("2B3640"), pad = Color.Hex("1E8FC6");

    /// <summary>Builds the gym around the stand (hidden until a workout shows it).</summary>
    public static Node Build(Node stand)
    {
        var gym = ArtNodes.Child(stand, "Gym");
        var b = new ShapeBuilder { color = mat };
        b.Box(new Vector3(0f, 0.01f, 0.4f), new Vector3(3.2f, 0.02f, 2.6f));
        b.color = matEdge;
        // The strips cover the mat's ends, 0.4 ± 1.3, and rise to 0.024 against its 0.02, so the
        // surfaces don't coincide.
        b.Box(new Vector3(0f, 0.012f, 1.7f), new Vector3(3.2f, 0.024f, 0.06f));
        b.Box(new Vector3(0f, 0.012f, -0.9f), new Vector3(3.2f, 0.024f, 0.06f));
        Rack(b, new Vector3(-1.2f, 0f, -1.6f));
        Bench(b, new Vector3(1.5f, 0f, -0.6f));
        // Needed because Bench leaves the builder on the pad colour.
        b.color = iron;
        foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(1.3f, 0.2f), (1.75f, 0.16f), (2.1f, 0.12f)])
            b.Cylinder(new Vector3(x, 0.03f, 1.3f), new Vector3(x, 0.03f + 0.05f, 1.3f), r, r, 20);
        ArtNodes.Show(gym, "Props", b, ArtNodes.Painted("Gym", 0.35f));
        gym.SetActive(false);
        return gym;
    }

    static void Rack(ShapeBuilder b, Vector3 at)
    {
        b.color = steel;
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            b.Box(at + new Vector3(x, 0.9f, 0f), new Vector3(0.06f, 1.8f, 0.06f));
            b.Box(at + new Vector3(x, 0.02f, 0f), new Vector3(0.1f, 0.04f, 0.7f));
        }
        b.Box(at + new Vector3(0f, 1.78f, 0f), new Vector3(1.3f, 0.05f, 0.05f));
        b.Cylinder(at + new Vector3(-0.85f, 1.3f, 0.05f), at + new Vector3(0.85f, 1.3f, 0.05f), 0.014f, 0.014f);
        b.color = iron;
        // The sign carries each plate's far end outwards, from 0.75 to 0.81, just short of the
        // bar's end at 0.85.
        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            b.Cylinder(at + new Vector3(x, 1.3f, 0.05f), at + new Vector3(x + MathF.Sign(x) * 0.06f, 1.3f, 0.05f), 0.2f, 0.2f, 20);
    }

    static void Bench(ShapeBuilder b, Vector3 at)
    {
        b.color = steel;
        b.Box(at + new Vector3(0f, 0.2f, -0.45f), new Vector3(0.3f, 0.4f, 0.05f));
        b.Box(at + new Vector3(0f, 0.2f, 0.45f), new Vector3(0.3f, 0.4f, 0.05f));
        b.color = pad;
        // The pad's underside is at 0.405, resting just over the legs' tops at 0.4.
        b.Box(at + new Vector3(0f, 0.45f, 0f), new Vector3(0.32f, 0.09f, 1.2f));
    }
}
