namespace Volleyball.Game.Match;

/// <summary>The part of play a target-hit drill trains.</summary>
public enum GamePartType
{
    Serve = 0,
    Smash = 1,
    ReturnBall = 2,
}
