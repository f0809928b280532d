/*
 * Builds a fixed scene of lights, solids, glass, water and moving parts in code. Register puts
 * Build in the scene table under sceneName, and StartScene loads it when the game has no first
 * scene. Build sets the shared RenderSettings, then adds its nodes, mostly through Solid and Lit.
 * BuildSplit runs Build first and then finds its camera by the node name "Camera", so that name
 * must stay the same in both.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Demo;

/// <summary>A developer scene that exercises every path of the renderer: textured sand, lit solids, a skinned bend, glass, water, sky, fog, shadows and interface quads.</summary>
public static class RendererTestScene
{
    public const string sceneName = "RendererTest";

    /// <summary>The same scene seen by two cameras side by side, the right one facing the sun.</summary>
    public const string splitSceneName = "RendererSplit";

    /// <summary>
    /// Shared by the fog and the lower sky, so distant ground fades into the colour the sky has
    /// behind it and no edge shows.
    /// </summary>
    static readonly Color horizon = new(0.78f, 0.88f, 0.96f);

    public static void Register() => Scenes.Register(sceneName, Build);

    public static void BuildSplit(Scene scene)
    {
        Build(scene);
        var main = scene.FindNode("Camera")!.GetComponent<Camera>()!;
        main.rect = new Rect(0f, 0f, 0.5f, 1f);
        var node = new Node("SunCamera") { position = new Vector3(4.5f, 1.4f, 5.5f) };
        // LookAt takes a point, so the direction is added to the position. Its horizontal part
        // lies opposite the sun's 70 degree yaw (0.75 / 0.25 is the tangent of about 72), so
        // turning the sun means changing this too.
        node.LookAt(node.position + new Vector3(-0.75f, 0.22f, -0.25f));
        var second = node.AddComponent<Camera>();
        second.fieldOfView = 60f;
        second.nearClip = 0.1f;
        second.farClip = 400f;
        second.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        second.depth = 1f;
    }

    public static void Build(Scene scene)
    {
        // The settings are static and outlive a scene, so leftovers are cleared first; a later
        // call would wipe the values below.
        RenderSettings.Reset();
        RenderSettings.fog = true;
        RenderSettings.fogColor = horizon;
        RenderSettings.skyHorizon = horizon;
        RenderSettings.skyTop = new Color(0.22f, 0.5f, 0.9f);
        RenderSettings.fogStart = 25f;
        RenderSettings.fogEnd = 110f;
        RenderSettings.clouds = 0.45f;
        RenderSettings.ambientSky = new Color(0.56f, 0.64f, 0.78f);
        RenderSettings.ambientGround = new Color(0.5f, 0.45f, 0.36f);

        var cam = new Node("Camera") { tag = "MainCamera" };
        cam.position = new Vector3(0f, 2.6f, -8.5f);
        cam.LookAt(new Vector3(0f, 0.9f, 1f));
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClip = 0.1f;
        camera.farClip = 400f;

        var sun = new Node("Sun") { localRotation = Rotation.Euler(42f, 70f, 0f) };
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 1.15f;
        light.shadowStrength = 0.8f;

        var glow = new Node("Glow") { position = new Vector3(1.8f, 1.2f, -0.8f) };
        var point = glow.AddComponent<Light>();
        point.kind = Light.Kind.Point;
        point.color = new Color(1f, 0.6f, 0.3f);
        point.intensity = 1.5f;
        point.range = 4f;

        // The texture scale keeps the plane's proportions: 60 / 15 and 40 / 10 both give 4 units a
        // repeat, so the grain is not stretched.
        var sand = Solid("Sand", MeshBuilder.Plane(new Vector2(60f, 40f)), new Vector3(0f, 0f, -4f),
            new Material(ShaderKind.Lit, Color.white, SandTexture.Make()) { textureScale = new Vector2(15f, 10f), smoothness = 0.05f });
        sand.GetComponent<MeshRenderer>()!.castShadows = false;

        // With both planes centred on their nodes, the sand ends at z = -4 + 20 = 16 and the water
        // starts at 45 - 30 = 15. They overlap without a gap, and the 0.02 lift keeps the surfaces
        // from flickering through each other.
        var waterNode = Solid("Water", MeshBuilder.Plane(new Vector2(120f, 60f), 60, 30), new Vector3(0f, 0.02f, 45f),
            new Material(ShaderKind.Water, new Color(0.12f, 0.5f, 0.58f, 0.85f)) { smoothness = 0.9f });
        waterNode.GetComponent<MeshRenderer>()!.castShadows = false;

        // Resting solids have y at half their height, as their meshes are centred: the crate 0.5
        // of 1, the pillar 0.8 of 1.6. Change size and y together.
        Solid("Crate", MeshBuilder.Box(Vector3.One), new Vector3(-2.6f, 0.5f, 0.5f), Lit(new Color(0.95f, 0.45f, 0.35f), 0.25f))
            .localRotation = Rotation.Euler(0f, 20f, 0f);
        Solid("Pillar", MeshBuilder.Box(new Vector3(0.6f, 1.6f, 0.6f)), new Vector3(-1.2f, 0.8f, 2.5f), Lit(new Color(0.2f, 0.7f, 0.68f), 0.4f))
            .AddComponent<Spinner>();
        Solid("Bench", MeshBuilder.Box(new Vector3(1.6f, 0.3f, 1f)), new Vector3(2.8f, 0.15f, -0.6f), Lit(new Color(0.98f, 0.82f, 0.3f), 0.3f));
        var ball = Solid("Ball", MeshBuilder.Sphere(0.5f, 32, 20), new Vector3(1.2f, 0.5f, 0.2f), Lit(new Color(0.97f, 0.97f, 0.95f), 0.75f));
        Solid("Globe", MeshBuilder.Sphere(0.8f, 32, 20), new Vector3(3f, 0.8f, 3f), Lit(new Color(0.25f, 0.4f, 0.85f), 0.1f));
        Solid("Pole", MeshBuilder.Cylinder(0.08f, 3f, 16), new Vector3(-3.5f, 1.5f, 3.5f), Lit(new Color(0.45f, 0.32f, 0.22f), 0.2f));
        var tape = new Material(ShaderKind.Unlit, Color.white);
        Solid("TapeNear", MeshBuilder.Box(new Vector3(8f, 0.01f, 0.06f)), new Vector3(0f, 0.005f, -1.8f), tape).GetComponent<MeshRenderer>()!.castShadows = false;
        Solid("TapeSide", MeshBuilder.Box(new Vector3(0.06f, 0.01f, 8f)), new Vector3(-4f, 0.005f, 2.2f), tape).GetComponent<MeshRenderer>()!.castShadows = false;

        var glass = Solid("Glass", MeshBuilder.Quad(new Vector2(1.6f, 1.2f)), new Vector3(-0.3f, 0.9f, -1.3f),
            new Material(ShaderKind.Transparent, new Color(0.45f, 0.75f, 1f, 0.4f)) { doubleSided = true });
        glass.localRotation = Rotation.Euler(0f, -25f, 0f);
        glass.GetComponent<MeshRenderer>()!.castShadows = false;

        var orb = Solid("Orb", MeshBuilder.Sphere(0.22f), new Vector3(2.1f, 1.9f, 1.2f), new Material(ShaderKind.Additive, new Color(0.9f, 0.45f, 0.15f, 0.6f)));
        orb.GetComponent<MeshRenderer>()!.castShadows = false;

        BendingCylinder(new Vector3(0.1f, 0f, 1.6f));

        // The ball's position is read once and the ring is not its child, so a ball moved later
        // would leave the sparkles behind.
        var ring = new Node("Sparkles") { position = ball.position + new Vector3(0f, 0.35f, 0f) };
        ring.AddComponent<SparkleRing>().sharedMaterial = new Material(ShaderKind.Additive, Color.white, GlowTexture.Make());

        new Node("Overlay").AddComponent<OverlayProbe>();
    }

    static Material Lit(Color c, float smoothness) => new(ShaderKind.Lit, c) { smoothness = smoothness };

    static Node Solid(string name, Mesh mesh, Vector3 position, Material material)
    {
        var n = new Node(name) { position = position };
        var r = n.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return n;
    }

    /// <summary>A two-bone cylinder that bends at its middle, skinned on the GPU.</summary>
    static void BendingCylinder(Vector3 position)
    {
        const float height = 2f, radius = 0.22f;
        var holder = new Node("Bendy") { position = position };
        var root = new Node("BendyRoot");
        // Keeping local values puts the root on the holder and the upper bone 1 unit above it;
        // keeping world positions would leave the root at the world's origin.
        root.SetParent(holder, worldPositionStays: false);
        var upper = new Node("BendyUpper") { localPosition = new Vector3(0f, height / 2f, 0f) };
        upper.SetParent(root, worldPositionStays: false);
        upper.AddComponent<Bender>();

        var raw = MeshBuilder.Cylinder(radius, height, 24, 16);
        // Lifts the centred cylinder by half its height, so it runs from y = 0 to 2 with the joint
        // at 1, as the weights below assume.
        var mesh = MeshBuilder.Combine([(raw, Matrix4x4.CreateTranslation(0f, height / 2f, 0f))], "Bendy");
        var weights = new BoneWeight4[mesh.vertices.Length];
        for (var i = 0; i < weights.Length; i++)
        {
            // The blend runs from y = 0.6 to 1.4, centred on the joint. At y = 0.8, t is 0.25 and
            // smooths to 0.156, so the root bone keeps 0.844; at y = 1 each has half.
            var t = Math.Clamp((mesh.vertices[i].Y - 0.6f) / 0.8f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            weights[i] = new BoneWeight4(0, 1, 0, 0, 1f - t, t, 0f, 0f);
        }
        mesh.boneWeights = weights;
        var holderMatrix = holder.localToWorld;
        // Each bind pose carries a vertex from holder space through world space into its bone's
        // space, so it is taken before Bender first turns the upper bone. The order root, upper
        // must match the bones array and the indices 0 and 1 in the weights.
        mesh.bindPoses = [holderMatrix * root.worldToLocal, holderMatrix * upper.worldToLocal];
        mesh.MarkChanged();
        var skinned = holder.AddComponent<SkinnedMeshRenderer>();
        skinned.mesh = mesh;
        skinned.bones = [root, upper];
        skinned.sharedMaterial = new Material(ShaderKind.Skin, new Color(0.88f, 0.66f, 0.52f)) { smoothness = 0.35f };
    }
}
