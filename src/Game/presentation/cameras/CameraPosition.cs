namespace Volleyball.Game.Presentation;

/// <summary>The camera set-ups of the match.</summary>
public static class CameraSetups
{
    /// <summary>Which set-up a camera behaviour follows.</summary>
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
}
