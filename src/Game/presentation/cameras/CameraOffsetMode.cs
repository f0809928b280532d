namespace Volleyball.Game.Presentation;

/// <summary>Which authored offset the camera's move-to mode adds.</summary>
public enum CameraOffsetMode
{
    NoOffset = 0,
    ServeOffset = 1,
    NormalOffset = 2,
}
