namespace Volleyball.Game.Match;

/// <summary>Where the ball sits relative to the hands at a contact.</summary>
public enum BallPositionCalculation
{
    CenterOfBothHandsAndUp = 0,
    RightHandAndForward = 1,
    RightHandAndUp = 2,
}
