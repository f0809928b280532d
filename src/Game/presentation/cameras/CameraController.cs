using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The match camera: runs one camera behaviour chosen by situation from the camera sets, or one of its own simple modes, with a shake on top.</summary>
public sealed partial class CameraController : Component
{
    /// <summary>Metres along the view at which <see cref="RefreshUp"/> keeps the view direction.</summary>
    const float refreshLookDistance = 10f;

    /// <summary>Pitch of the move-to mode without a look target, degrees about world right.</summary>
    const float defaultPitch = 20f;

    Vector3 up_ = Vec.up;
    int cameraSetupsIndex_;
    int selectedCameraSetting_;
    Node? myTransform_;

    /// <summary>The engine camera driven; the one on this node when unset.</summary>
    public Camera? camera;

    public PivotCameraBehaviour pivotCamera = new();
    public SetupCameraBehaviour actionCamera = new();
    public OrbitCameraBehaviour orbitCamera = new();
    public ProgressCameraBehaviour progressCamera = new();
    public VMatch? match;

    /// <summary>A slow-motion aid for authoring camera sets: the situation to slow at, whether to, and how slow; the game never turns it on.</summary>
    public CameraSetups.CameraPosition slowdownTimePosition;
    public bool slowdownTimeOnBehaviourChange;
    public float slowTime;
    public bool slowTimeActive;

    public Vector3 endPos;
    public bool shouldMove;
    public float speed;
    public float rotationSpeed;
    public List<CameraSettings> settings = new();
    public Vector3 lookAtPoint;
    public bool lookAtPointSet;
    public Quaternion defaultRotation = Rotation.AngleAxis(defaultPitch, Vec.right);
    public float minDistanceBeforeMove = 0.01f;
    public Node? trackedTransform;
    public Vector3 trackedTransformWeights;
    public Vector3Range tracketTransformRange = new();
    public Vector3 trackedTransformDisplace;
    public CameraSetups.CameraPosition[]? activePositions;
    public Vector3 rotateAround;
    public Vector3 rotateLookPoint;
    public float startAngle;
    public float endAngle;
    public float rotateDuration;
    public float rotateDistance;
    public bool rotate;
    public int rotateDirection = 1;
    public float rotateTime;
    public CameraOffsetMode cameraOffsetMode;
    public float shakeTime;
    public bool isInShake;
    public Vector3 shakeDisplace;
    public float displaceCalculateTime;

    public CameraBehaviour? behaviour { get; private set; }

    public Vector3 idlePosition { get; private set; }

    /// <summary>±1: mirrors the authored offsets along z.</summary>
    public float tableSide { get; set; } = 1f;

    /// <summary>Index of the active camera set in the asset (wrapped when used).</summary>
    public int cameraSetupsIndex
    {
        get => cameraSetupsIndex_;
        set => cameraSetupsIndex_ = value;
    }

    public int selectedCameraSetting
    {
        get => selectedCameraSetting_;
        set => selectedCameraSetting_ = value;
    }

    public Vector3 up
    {
        get => up_;
        set
        {
            if (value != Vec.up)
                Log.Info("CAMERA CHANGING VALUE");
            up_ = value;
        }
    }

    public Node myTransform => myTransform_ ??= node;

    public bool isLookAtSet => trackedTransform.Exists() || (shouldMove && lookAtPointSet);

    public CameraSettings activeSetting => settings.Count == 0 ? CameraSettings.none : settings[Wrap(selectedCameraSetting_, settings.Count)];

    protected override void Created()
    {
        camera ??= node.GetComponent<Camera>();
        idlePosition = node.position;
        cameraSetupsIndex_ = PlayerSettings.instance?.model.usedCameraView ?? 0;
    }

    /// <summary>Binds the match and makes the four behaviours anew; the running behaviour is left as it is.</summary>
    public void Init(VMatch? owner)
    {
        match = owner;
        pivotCamera = new PivotCameraBehaviour();
        actionCamera = new SetupCameraBehaviour();
        orbitCamera = new OrbitCameraBehaviour();
        progressCamera = new ProgressCameraBehaviour();
    }

    /// <summary>Stops the running behaviour and forgets the requested situation (a new match in the same scene).</summary>
    public void ClearBehaviour()
    {
        behaviour = null;
        activePositions = null;
    }

    public void SetBehaviour(VPlayer? player, CameraSetups.CameraPosition position, bool instant) => SetBehaviour(player, [position], instant);

    /// <summary>Starts the first position of the list that the active set (or an override) serves; with none, the running behaviour goes on.</summary>
    public void SetBehaviour(VPlayer? player, CameraSetups.CameraPosition[] positions, bool instant)
    {
        activePositions = positions;
        var setups = CameraSetups.instance;
        foreach (var p in positions)
            if (setups.GetSingleCameraSetup(cameraSetupsIndex_, p) is { } found)
            {
                SetBehaviour(player, found, instant);
                return;
            }
    }

    public void SetBehaviour(VPlayer? player, CameraSetups.SingleCameraSetup setup, bool instant)
    {
        CameraBehaviour b = setup.type switch
        {
            CameraSetups.CameraType.ActionCamera => actionCamera,
            CameraSetups.CameraType.OrbitCamera => orbitCamera,
            CameraSetups.CameraType.ProgressCamera => progressCamera,
            _ => pivotCamera,
        };
        b.setup = setup;
        behaviour = b;
        b.Start(this, player, instant);
    }

    /// <summary>Runs <paramref name="beh"/> for the player; null hands the camera back to its own modes.</summary>
    public void SetBehaviour(CameraBehaviour? beh, VPlayer? player, bool instant)
    {
        behaviour = beh;
        beh?.Start(this, player, instant);
    }

    public void SetProgress(float progress) => behaviour?.SetProgress(progress);

    /// <summary>The camera button: the next camera set, with the camera gliding to the same situation in it.</summary>
    public void IncSelectedCameraSetting()
    {
        var count = Math.Max(1, CameraSetups.instance.setups.Count);
        cameraSetupsIndex_ = (cameraSetupsIndex_ + 1) % count;
        Log.Info("Camera Setups Index " + cameraSetupsIndex_.ToString(CultureInfo.InvariantCulture));
        OnCameraIndexChanged();
    }

    public void OnCameraIndexChanged()
    {
        if (behaviour is null)
            return;
        SetBehaviour(behaviour.player, activePositions ?? [behaviour.setup.position], false);
    }

    public void SetCameraSetting(int setting)
    {
        selectedCameraSetting_ = settings.Count == 0 ? 0 : Wrap(setting, settings.Count);
        Refresh();
    }

    public void Refresh()
    {
        shouldMove = true;
        if (activeSetting.up != up_)
        {
            up = activeSetting.up;
            RefreshUp();
        }
    }

    /// <summary>Keeps the view direction and rolls the camera to <see cref="up"/>.</summary>
    public void RefreshUp()
    {
        var n = node;
        Vector3 point;
        if (camera is not null)
            point = camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)).GetPoint(refreshLookDistance);
        else
            point = n.position + n.forward * refreshLookDistance;
        n.rotation = Rotation.LookRotation(point - n.position, up_);
    }

    static int Wrap(int value, int count) => ((value % count) + count) % count;
}
