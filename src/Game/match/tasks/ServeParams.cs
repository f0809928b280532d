using System.Numerics;

namespace Volleyball.Game.Match;

public sealed partial class ServeTask
{
    /// <summary>Progress of one serve: the toss, the plan made at the release, the run-up, the jump and the hit.</summary>
    public struct ServeParams
    {
        public bool throwBallStarted;
        public bool ballReleased;
        public float throwTime;
        public float flightTime;
        public float timeToReleaseBall;
        public float timeToFinishAnim;
        public float timeWhenBallToLow;
        public float timeToStartJump;
        public bool startedJump;
        public bool finishedShot;
        public float timeToFinishShot;
        public float timeToHitBall;
        public Vector3 moveToPosition;
        public Vector3 moveToPositionWhenBallTooLow;
        public float timeTostartMove;
        public bool startedMove;
        public float jumpHeight;
        public AnimationConfig.ShotDescriptor? throwShot;
        public AnimationConfig.ShotDescriptor? serveShot;
        public bool serveFailed;
        public bool hitBall;
        public Vector3 ballPosToHit;

        /// <summary>Share of the toss flown until the ball is too low, once it has left the hand.</summary>
        public readonly float progress => throwBallStarted && ballReleased && timeWhenBallToLow > 0f ? flightTime / timeWhenBallToLow : 0f;
    }
}
