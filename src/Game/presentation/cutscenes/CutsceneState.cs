namespace Volleyball.Game.Presentation;

/// <summary>Where a cutscene stands; preview and scrubbing belong to authoring and are not entered by the game.</summary>
public enum CutsceneState
{
    Inactive = 0,
    Playing = 1,
    PreviewPlaying = 2,
    Scrubbing = 3,
    Paused = 4,
}
