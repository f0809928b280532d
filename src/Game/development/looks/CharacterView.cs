using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The menu's 3D character preview: a camera on the player's model, shown over part of the screen by the screens that want it.</summary>
public sealed class CharacterView : Component
{
    /// <summary>A camera pose for one body part.</summary>
    public sealed class CameraPositionTransform
    {
        public Node? cameraPosition;
        public BodyPart bp;
    }

    /// <summary>How fast the camera eases to its pose: the share of the gap closed per second of game time.</summary>
    const float cameraEaseRate = 10f;

    static CharacterView? instance_;

    /// <summary>The flat background shown when there is no preview.</summary>
    public Widget? background;

    /// <summary>The preview camera's node.</summary>
    public Node? camera;

    public PlayerCharacter? player;
    public MenuPlayerController? playerControl;
    public Node? transformToRotate;
    public CharacterDesighController? designController;
    public CharacterRotationController? rotationControler;
    public Node? lockerRoom, gym;
    public List<CameraPositionTransform> cameraPositions = new();
    public Node? currentCameraTransform;

    static CharacterView() => World.RegisterReset(static () => instance_ = null);

    public static CharacterView? instance => instance_ is { isDestroyed: false } v ? v : NavigationManager.instance?.GetObject<CharacterView>();

    protected override void Created()
    {
        instance_ = this;
        Hide();
        if (PlayerSettings.instance is { } saved)
            player?.SetLook(saved);
        ShowLocker();
        ShowBodyPart(BodyPart.Body);
    }

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    /// <summary>Shows the preview with the player centred in the left part of the screen, <paramref name="width"/> of its width (1 is all of it).</summary>
    /// <remarks>The camera still fills the screen and only slides its image, so the beach runs on unbroken behind the screen's panels.</remarks>
    public void Show(float width)
    {
        camera?.SetActive(true);
        ShowLocker();
        if (camera?.GetComponent<Camera>() is { } cam)
        {
            cam.rect = Rect.unit;
            cam.lensShift = new Vector2((width - 1f) / 2f, 0f);
        }
        player?.node.SetActive(true);
        UITools.SetActive(background, false);
    }

    public void Hide()
    {
        player?.node.SetActive(false);
        camera?.SetActive(false);
        UITools.SetActive(background, true);
        if (playerControl is not null)
        {
            playerControl.node.localPosition = Vector3.Zero;
            playerControl.node.localRotation = Quaternion.Identity;
        }
        lockerRoom?.SetActive(false);
        gym?.SetActive(false);
    }

    /// <summary>The camera eases to the given pose from now on.</summary>
    public void ShowCameraOnTransform(Node camPtransform) => currentCameraTransform = camPtransform;

    public void ShowLocker()
    {
        gym?.SetActive(false);
        lockerRoom?.SetActive(true);
    }

    public void ShowGym()
    {
        gym?.SetActive(true);
        lockerRoom?.SetActive(false);
    }

    public void CanRotateCharacter(bool canRotate)
    {
        if (designController is not null)
            designController.enabled = false;
        if (rotationControler is not null)
            rotationControler.enabled = canRotate;
    }

    public void ShowBodyPart(BodyPart bp)
    {
        Log.Info("Show Body Part " + bp);
        if (playerControl is not null)
        {
            playerControl.node.localPosition = Vector3.Zero;
            playerControl.node.localRotation = Quaternion.Identity;
        }
        foreach (var p in cameraPositions)
        {
            if (p.bp != bp || p.cameraPosition is null)
                continue;
            currentCameraTransform = p.cameraPosition;
            if (transformToRotate is not null)
                transformToRotate.SetPositionAndRotation(p.cameraPosition.position, p.cameraPosition.rotation);
            rotationControler?.SetRotationEnabled(camera?.GetComponent<Camera>(), transformToRotate, new CharacterRotationController.RotationControllerSettings(), true);
            return;
        }
    }

    protected override void Frame()
    {
        if (rotationControler is { enabled: true } || camera is null || currentCameraTransform is null)
            return;
        var k = Mathf.Clamp01(cameraEaseRate * Time.delta);
        camera.rotation = Quaternion.Slerp(camera.rotation, currentCameraTransform.rotation, k);
        camera.position = Vector3.Lerp(camera.position, currentCameraTransform.position, k);
    }
}
