using System.Numerics;

namespace Volleyball.Game.Match;

public sealed partial class GenericHitBallTask
{
    /// <summary>The plan and progress of one shot.</summary>
    public struct ShotParams
    {
        public Vector3 ballPositionToHit;
        public Vector3 myPosition;
        public float timeToHit;
        public float startTime;
        public float timeWhenStartMove;
        public AnimationConfig.ShotDescriptor? shot;
        public int currentStepIndex;
        public int activatedStatesCount;
        public float currentStepTime;
        public float startJumpTime;
        public float cumulativeTime;
        public Vector3 playerPositionWhenStart;
        public bool jumped;
        public bool hitBall;
        public float jumpApexHeight;
        public Vector3 playerPositionForShot;

        /// <summary>The shot is played to the other side (its mirrored phases).</summary>
        public bool mirrored;
    }
}
