namespace Volleyball.Game.Legacy;

/// <summary>The two racket swings.</summary>
public enum SwingType
{
    Forehand = 0,
    Backhand = 1,
}
