/*
 * Holds the timings, permission flags and pose offsets of one shot phase as plain data, read by
 * the code that plays the shot.
 */
namespace Volleyball.Game.Match;

public sealed partial class AnimationConfig
{
    /// <summary>One phase of a shot animation; times are seconds from the start of the phase.</summary>
    public class ShotStep
    {
        public float duration;
        public float cumulativeTimeTillStart;
        public string transitionTriggerName = "";
        public bool canMove;
        public float startMoveTime;
        public float endMoveTime;
        public bool canJump;
        public float startJumpTime;
        public bool canWait;
        public bool canHit;
        /// <summary>
        /// HumanVPlayer subtracts this from the task's timeToHit to find the perfect swipe moment:
        /// 1.2 and 0.3 give 0.9 s.
        /// </summary>
        public float hitTime;
        public bool canRelease;
        public float releaseTime;
        public bool isLanding;
        public float landingTime;
        public TransformChange change = new();
        public TransformChange ballPosition = new();
    }
}
