using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Development;
using Volleyball.Game.UI;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The character preview: the avatar on the sand near the court and a camera that frames it over part of the screen.</summary>
public static class CharacterViewBuilder
{
    /// <summary>Where the avatar stands, in the world of the menu backdrop.</summary>
    /// <remarks>Behind and beside the main camera, so that only the preview sees the avatar.</remarks>
    public static readonly Vector3 standPosition = new(5.5f, 0f, -18.5f);

    /// <summary>Which way the avatar faces (degrees about the up axis).</summary>
    const float standHeading = 160f;

    static readonly (BodyPart part, Vector3 offset, Vector3 look)[] poses =
    [
        (BodyPart.Body, new Vector3(-0.35f, 1.3f, 3.4f), new Vector3(0f, 1.0f, 0f)),
        (BodyPart.FullBody, new Vector3(-0.4f, 1.15f, 4.4f), new Vector3(0f, 0.9f, 0f)),
        (BodyPart.Face, new Vector3(-0.3f, 1.6f, 1.9f), new Vector3(-0.1f, 1.5f, 0f)),
        (BodyPart.Eyes, new Vector3(-0.12f, 1.6f, 0.8f), new Vector3(-0.05f, 1.57f, 0f)),
        (BodyPart.Shirt, new Vector3(-0.3f, 1.3f, 2.2f), new Vector3(0f, 1.15f, 0f)),
        (BodyPart.Legs, new Vector3(-0.3f, 0.7f, 2.4f), new Vector3(0f, 0.55f, 0f)),
        (BodyPart.Shoes, new Vector3(-0.25f, 0.4f, 1.8f), new Vector3(0f, 0.1f, 0f)),
    ];

    /// <summary>Names of the intro's two camera poses under the preview.</summary>
    public const string introStart = "IntroStart", introEnd = "IntroEnd";

    static readonly (string name, Vector3 offset, Vector3 look)[] introPoses =
    [
        (introStart, new Vector3(1.7f, 0.55f, 3.1f), new Vector3(0f, 1.05f, 0f)),
        (introEnd, new Vector3(-1.5f, 1.75f, 2.5f), new Vector3(0f, 1.2f, 0f)),
    ];

    public static CharacterView Build()
    {
        var root = new Node("CharacterView");
        var stand = new Node("AvatarStand");
        stand.SetParent(root, false);
        stand.position = standPosition;
        stand.localRotation = Rotation.Euler(0f, standHeading, 0f);
        var avatar = new Node("Avatar");
        avatar.SetParent(stand, false);
        var character = avatar.AddComponent<PlayerCharacter>();
        var control = avatar.AddComponent<MenuPlayerController>();
        var loader = avatar.AddComponent<MenuAvatar>();

        var camNode = new Node("PreviewCamera");
        camNode.SetParent(root, false);
        var camera = camNode.AddComponent<Camera>();
        camera.fieldOfView = 38f;
        camera.depth = 1f;
        camera.lensShift = new Vector2(-0.25f, 0f);

        var view = root.AddComponent<CharacterView>();
        view.camera = camNode;
        view.player = character;
        view.playerControl = control;
        // The pose the camera eases to; the look editor's drag swings it round the avatar.
        var target = new Node("CameraTarget");
        target.SetParent(root, false);
        view.transformToRotate = target;
        var orbit = root.AddComponent<CharacterRotationController>();
        orbit.playerModel = stand;
        orbit.enabled = false;
        view.rotationControler = orbit;
        loader.view = view;
        foreach (var (part, offset, look) in poses)
        {
            var p = new Node("Camera" + part);
            p.SetParent(stand, false);
            p.localPosition = offset;
            p.LookAt(stand.TransformPoint(look));
            view.cameraPositions.Add(new CharacterView.CameraPositionTransform { cameraPosition = p, bp = part });
        }
        foreach (var (name, offset, look) in introPoses)
        {
            var p = new Node(name);
            p.SetParent(stand, false);
            p.localPosition = offset;
            p.LookAt(stand.TransformPoint(look));
        }
        var start = view.cameraPositions[0].cameraPosition!;
        camNode.SetPositionAndRotation(start.position, start.rotation);
        return view;
    }
}
