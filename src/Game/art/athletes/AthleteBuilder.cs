/*
 * Assembles an athlete's node tree around meshes that other classes make. Build gets the body for
 * the look's figure and detail, creates one node per bone, hangs the skinned parts on the root and
 * the rigid parts on the head bone, and records them all in an Athlete component. Prewarm requests
 * the costly meshes ahead of time on worker threads; calling it first is optional, since Build
 * asks for whatever it needs. Nodes and materials are new for each athlete, while the body meshes
 * are shared.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Puts an athlete together: skeleton nodes, the skinned body and kit, eyes, brows, hair and contact points.</summary>
public static class AthleteBuilder
{
    /// <summary>How far the forearm platform point lies from the elbow, as a share of the forearm.</summary>
    const float forearmPlatform = 0.62f;

    public static Athlete Build(AthleteLook look, Node? parent = null)
    {
        // Athletes of the same figure and detail share these meshes, so editing one in place would
        // change them all.
        var body = BodyMesh.Get(look.Figure, look.detail);
        var sk = body.skeleton;
        var root = new Node("Athlete");
        if (parent is not null)
            root.SetParent(parent, false);
        var athlete = root.AddComponent<Athlete>();
        athlete.look = look;
        var bones = new Node[AthleteSkeleton.boneCount];
        // A parent has a lower AthleteBone value than its children, so its node already exists
        // when a child looks it up. The array index must stay the enum value, because the bind
        // poses are laid out the same way.
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = (AthleteBone)i;
            bones[i] = new Node(AthleteSkeleton.Name(bone));
            bones[i].SetParent(AthleteSkeleton.IsRoot(bone) ? root : bones[(int)AthleteSkeleton.Parent(bone)], false);
            // No rotation is set, so the offset is a plain difference of joint positions, which
            // matches bind poses that are pure translations.
            bones[i].localPosition = sk.LocalOffset(bone);
        }
        athlete.bones = bones;

        var skinMat = new Material(ShaderKind.Skin, look.SkinColour) { name = "Skin", smoothness = 0.3f };
        var shirtMat = new Material(ShaderKind.Lit, Color.white, KitTexture.Get(look.shirt, look.accent, look.pattern, look.number)) { name = "Shirt", smoothness = 0.12f };
        var shortsMat = new Material(ShaderKind.Lit, look.shorts) { name = "Shorts", smoothness = 0.18f };
        athlete.skin = Skinned(root, "Body", body.skin, skinMat, bones);
        athlete.shirt = Skinned(root, "Shirt", body.shirt, shirtMat, bones);
        athlete.shorts = Skinned(root, "Shorts", body.shorts, shortsMat, bones);
        // Without a shoe colour athlete.shoes stays unassigned; the feet are part of the skin mesh
        // either way.
        if (look.shoes is { } shoeColour)
            athlete.shoes = Skinned(root, "Shoes", body.shoes, new Material(ShaderKind.Lit, shoeColour) { name = "Shoes", smoothness = 0.3f }, bones);

        var head = bones[(int)AthleteBone.Head];
        athlete.eyes = Rigid(head, "Eyes", EyeMesh.Get(look.EyeColour), new Material(ShaderKind.Lit, Color.white) { name = "Eyes", smoothness = 0.85f });
        athlete.eyes.castShadows = false;
        // A bald look ignores its own hair colour here and takes palette entry 1; other looks
        // darken theirs to 80 percent. Alpha is set to 1 afterwards for both.
        var browColour = look.Hair == HairStyle.Bald ? AthletePalette.hairColours[1] : look.HairColour * 0.8f;
        athlete.brows = Rigid(head, "Brows", BrowMesh.Get(body), new Material(ShaderKind.Lit, browColour with { a = 1f }) { name = "Brows" });
        athlete.brows.castShadows = false;
        var hair = HairMesh.Get(look.Hair, body);
        if (hair.hair is { } hairMesh)
            athlete.hair = Rigid(head, "Hair", hairMesh, new Material(ShaderKind.Lit, look.HairColour, HairTexture.Get()) { name = "Hair", smoothness = 0.45f });
        if (hair.accessory is { } accessoryMesh)
            athlete.accessory = Rigid(head, look.Hair == HairStyle.Cap ? "Cap" : "Headband", accessoryMesh, new Material(ShaderKind.Lit, look.accent) { name = "Headwear", smoothness = 0.2f });

        for (var side = -1; side <= 1; side += 2)
        {
            // Side adds 4 to a left bone when side is positive: WristL is 8, so the right wrist is
            // 12.
            var wrist = bones[(int)AthleteSkeleton.Side(AthleteBone.WristL, side)];
            var palm = new Node(side < 0 ? "HandL" : "HandR");
            palm.SetParent(wrist, false);
            palm.localPosition = AthleteSkeleton.ArmDirection(side) * AthleteSkeleton.palmOffset * sk.figure.scale + AthleteSkeleton.PalmNormal(side) * 0.014f;
            var lower = bones[(int)AthleteSkeleton.Side(AthleteBone.LowerArmL, side)];
            var platform = new Node(side < 0 ? "ForearmL" : "ForearmR");
            platform.SetParent(lower, false);
            // For the broad figure (scale 1.86 / 1.85, about 1.005) this is 0.265 * 1.005 * 0.62,
            // about 0.165 m from the elbow along the arm. The 0.022 m toward the palm side does
            // not scale with height.
            platform.localPosition = AthleteSkeleton.ArmDirection(side) * AthleteSkeleton.forearmLength * sk.figure.scale * forearmPlatform
                + AthleteSkeleton.PalmNormal(side) * 0.022f;
            if (side < 0)
            {
                athlete.handL = palm;
                athlete.forearmL = platform;
            }
            else
            {
                athlete.handR = palm;
                athlete.forearmR = platform;
            }
        }
        return athlete;
    }

    static SkinnedMeshRenderer Skinned(Node root, string name, Mesh mesh, Material material, Node[] bones)
    {
        var n = new Node(name);
        n.SetParent(root, false);
        var r = n.AddComponent<SkinnedMeshRenderer>();
        r.mesh = mesh;
        r.bones = bones;
        r.sharedMaterial = material;
        return r;
    }

    internal static MeshRenderer Rigid(Node bone, string name, Mesh mesh, Material material)
    {
        var n = new Node(name);
        n.SetParent(bone, false);
        var r = n.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Builds, on worker threads, what athletes of the given detail are made of (bodies, hair, brows, clips), so that the
    /// first match does not wait for it; later builds then only put nodes together.
    /// </summary>
    public static Task Prewarm(AthleteDetail detail = AthleteDetail.Match)
    {
        var jobs = new List<Task>();
        foreach (var figure in AthleteFigure.all)
        {
            // Brows and wardrobe are fitted to the finished body, so they follow it within one
            // job; the clips need only the figure and can run beside it.
            jobs.Add(Task.Run(() =>
            {
                var body = BodyMesh.Get(figure, detail);
                BrowMesh.Get(body);
                AthleteWardrobe.Prepare(body);
            }));
            jobs.Add(Task.Run(() => AthleteClips.For(figure)));
        }
        jobs.Add(Task.Run(() =>
        {
            HairTexture.Get();
            SandTexture.Get();
            NetTexture.Get();
        }));
        return Task.WhenAll(jobs);
    }

    /// <summary>Turns a point at rest in model space into the head bone's space (where eyes, brows and hair are authored).</summary>
    public static Vector3 HeadLocal(AthleteSkeleton sk, Vector3 model) => model - sk[AthleteBone.Head];
}
