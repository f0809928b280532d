namespace Volleyball.Game.Presentation;

public sealed partial class CameraSetups
{
    /// <summary>The situations of a rally that the match asks its cameras for.</summary>
    public enum CameraPosition
    {
        ServeCamera = 0,
        GameplayCamera = 1,
        DigShotCamera = 2,
        SetupShotCamera = 3,
        JumpShotCamera = 4,
        FaceCamera = 5,
        IntroCameraLeft = 6,
        IntroCameraRight = 7,
        MasterServeCamera = 8,
        WaitingToSmashCamera = 9,
        JumpShotCameraServe = 10,
        WaitForSetupCamera = 11,
        AfterServeCamera = 12,
        CloseUpCamera = 13,
        InitialTutorialCamera = 14,
    }

    /// <summary>Which behaviour runs a set-up.</summary>
    public enum CameraType
    {
        PivotCamera = 0,
        ActionCamera = 1,
        OrbitCamera = 2,
        ProgressCamera = 3,
    }
}
