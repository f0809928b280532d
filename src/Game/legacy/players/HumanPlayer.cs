using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>A person playing with one finger or the mouse: a swipe per shot whose start is the timing, whose direction is the line, whose speed the depth and whose bend the spin.</summary>
public partial class HumanPlayer : PlayerBase
{
    /// <summary>Pointer width at a slow swipe and at a fast one (interface units).</summary>
    const float pointerWidthSlow = 130f, pointerWidthFast = 400f;

    /// <summary>Degrees the return turns at full incoming spin.</summary>
    const float spinTurnDegrees = 5.5f;

    /// <summary>Least seconds between the start of a serve and being ready to toss.</summary>
    const float leastReadyDelay = 0.5f;

    /// <summary>Distance the camera keeps behind the meeting point across the table (table units).</summary>
    const float cameraBehindAim = 20f;

    /// <summary>Share of the larger screen side a sample must move to count.</summary>
    const float sampleShareOfScreen = 0.01f;

    /// <summary>Opacity of the person's own character, so the table shows through it.</summary>
    public const float ownCharacterAlpha = 0.4f;

    public bool autoPilot;
    public GestureTracker gestureTracker = new();
    public GestureTracker gestureTrackerSpin = new();
    public bool trackingTouch;
    public float touchTime;
    public bool readyToTakeServe;
    public CameraController? myCamera;
    public float cameraSpeed = 2.5f;
    public System.Numerics.Plane floorPlane;
    public float fwdTime = 0.06f;
    public float swipeDuration = 0.15f;
    public Engine.Graphics.Camera? uiCamera;
    public int activeGestureTrackerTag;
    public SingleReadParam<bool> tutorialServe = new();
    public AiPlayer? ai;
    public bool isInTutorial;
    public bool disableSwipe;
    public bool tutorialOver;
    public MathEx.Range penaltyCanMissShotRange = new(0.1f, 2f);
    public MathEx.Range gestureSpeedRange = new(15f, 125f);
    public bool useExpertControl;
    public MathEx.Range zRangeServe = new(0.5f, 0.8f);
    public static MathEx.Range heightRange = new(1.6f, 1.65f);
    public MathEx.Range zRange = new(0.4f, 0.9f);
    public MathEx.Range spinRange = new(0.05f, 0.1f);
    public Vector2 cameraSpeedOffset;
    public int trackingFingerId;
    public float pointerAlpha;
    public bool showPointer;

    /// <summary>Makes the person's own character see-through (set by the scene's art).</summary>
    public static Action<Node, float>? seeThrough;

    static HumanPlayer() => World.RegisterReset(static () => seeThrough = null);

    public TablePointer? pointer => ui?.getPointer(this);
    public TablePointer? helpPointer => ui?.getHelpPointer(this);

    Engine.Graphics.Camera? view => myCamera?.camera;

    public void Init(MatchController theMatch, int tag, int side, CameraController? camera, AiPlayer? theAi)
    {
        Init(theMatch, tag, side);
        ai = theAi;
        myCamera = camera;
        if (camera is not null)
            camera.tableSide = side;
        floorPlane = new System.Numerics.Plane(Vector3.UnitY, -table.tabletopy);
        if (node.Find(AiPlayer.characterNodeName) is { } character)
            seeThrough?.Invoke(character, ownCharacterAlpha);
        if (PlayerSettings.instance is { } settings)
        {
            SetShoe(settings.model.usedShoe);
            SetRacket(settings.model.usedRacket);
        }
        gestureTracker.minDistance = sampleShareOfScreen * Math.Max(Screen.width, Screen.height);
    }

    public override bool CanCompleteSwing()
    {
        if (showGame || autoPilot)
            return true;
        return gestureTracker.Count() >= (serveFlight is not null ? 3 : 2);
    }

    /// <summary>Seconds the swipe started before its ideal moment (negative: late).</summary>
    public float GetTiming()
    {
        if (shotParams is { } sp)
        {
            var d = swings[sp.chosenSwing];
            return d.timeToPrepare + sp.contactTime - d.delayTillHit - touchTime;
        }
        return serveFlight is { } sf ? sf.timeToFinishSwing - touchTime : 0f;
    }

    public void gestureTrackerClear()
    {
        activeGestureTrackerTag = 0;
        gestureTracker.Clear();
        gestureTrackerSpin.Clear();
    }

    public void AdvanceGestureTracker() => activeGestureTrackerTag = Math.Min(activeGestureTrackerTag + 1, 1);

    public GestureTracker ActiveGestureTracker() => activeGestureTrackerTag == 1 ? gestureTrackerSpin : gestureTracker;

    /// <summary>A swipe pointing back toward the player's own end.</summary>
    public bool isDefenseShot(float x, float y)
    {
        var n = Vec.Normalized(new Vector2(x, y));
        return MathF.Abs(n.Y) > 0.2f && Mathf.Sign(y) != -tableSide;
    }

    /// <summary>Spin from the swipe's bend over its length: full spin for a perfectly timed swipe, a quarter from a penalty of 0.25 on.</summary>
    public float GetSpin(float ortogonalDistance, float swipeSpeed, float normalizedPenalty) =>
        Mathf.Sign(ortogonalDistance) * tableSide * spinRange.InverseLerp(MathF.Abs(ortogonalDistance) / MathF.Max(swipeSpeed, 0.01f)) * maxSpin
        * Math.Clamp(Math.Clamp(0.25f - normalizedPenalty, 0f, 1f) * 4f + 0.25f, 0f, 1f);

    public float RotationForSpin() => ball is null ? 0f : -ball.origSpin.X / maxSpin * spinTurnDegrees;

    public Vector3 RotateDirectionForSpin(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotationForSpin() * Mathf.Deg2Rad));

    public float GestureSpeeed(float distance) => distance / swipeDuration;

    public void ShowTiming(float normalizedPenalty, float timing, Vector3 position, Vector3 pointOnTable, float spinX)
    {
        var at = pointer?.node.position ?? position;
        var screen = view?.WorldToScreenPoint(at) ?? position;
        match.ShowTiming(-Mathf.Sign(timing) * normalizedPenalty, new Vector3(screen.X, screen.Y, 0f), racketSpeed.IndexForPenalty(normalizedPenalty),
            MathF.Abs(pointOnTable.X) <= table.halphwidth, spinX);
    }

    public void ShowPointer(bool show)
    {
        showPointer = show && !showGame;
        if (pointer is not { } p || p.node.activeSelf == showPointer)
            return;
        p.node.SetActive(showPointer);
        if (!showPointer)
            helpPointer?.node.SetActive(false);
    }

    public void OnServePosition() => readyToTakeServe = true;
}
