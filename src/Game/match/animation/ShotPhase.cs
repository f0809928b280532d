namespace Volleyball.Game.Match;

/// <summary>One phase of a shot as the athlete plays it: a cut of an art clip, the trigger that starts it and the moments it marks.</summary>
/// <param name="trigger">Animation trigger, also the name of the animator state.</param>
/// <param name="from">Start of the cut in the art clip (seconds).</param>
/// <param name="to">End of the cut (seconds).</param>
/// <param name="canWait">The match may start the phase at once, without waiting for a moment of the ball's flight.</param>
/// <param name="marks">The moments the cut reports to its listeners.</param>
/// <param name="releaseAt">For a toss, when the ball leaves the hand (seconds of the art clip).</param>
public sealed record ShotPhase(string trigger, float from, float to, bool canWait = false, ShotMarks marks = ShotMarks.None, float releaseAt = float.NaN)
{
    public float length => to - from;
}

/// <summary>Moments of a shot phase that its clip announces with an animation event.</summary>
[Flags]
public enum ShotMarks
{
    None = 0,
    /// <summary>The art clip's ball contact, when it falls inside the cut.</summary>
    Hit = 1,
    /// <summary>The moment both feet leave the sand.</summary>
    Jump = 2,
    /// <summary>The moment the feet are back on the sand.</summary>
    Land = 4,
    /// <summary>The toss leaves the hand (<see cref="ShotPhase.releaseAt"/>).</summary>
    Release = 8,
}
