namespace Volleyball.Game.Art;

/// <summary>The part of an athlete that meets the ball in a shot.</summary>
public enum ContactPoint { RightHand, LeftHand, BothHands, Forearms, Racket }
