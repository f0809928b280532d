using System.Numerics;

namespace Volleyball.Game.Legacy;

public partial class PlayerBase
{
    /// <summary>The incoming ball as the receiver plans to meet it.</summary>
    public sealed class ShotParameters
    {
        public float contactTime;
        public Vector3 ballAimPosition;
        public Vector3 myPositionForAim;
        public SwingType chosenSwing;
        public bool canShoot = true;
        public bool canReachInTime;
        public float timeToMoveToPosition;
        public bool swingStarted;

        /// <summary>Whether the strike has been let go, and whether a frame has drawn it since.</summary>
        public bool strikeStarted, strikeShown;
        public float ballPossesionTime;
        public bool needsToJump;
        public float jumpTime;
        public float jumpVelocityY;
        public bool jumped;
        public float timeWhenShouldStartSwipe;
        public bool debugged;
    }

    /// <summary>One serve toss and its swing.</summary>
    public sealed class ServeFlight
    {
        public bool thrownServeBall;
        public float timeToHit;
        public SwingDescription chosenSwing;
        public float timeToFinishSwing;
        public float timeToStartSwing;
        public float ballPossesionTime;
        public bool serveFinished;
        public Vector3 ballPositionWhenHit;
        public float minHeightForFall;
    }
}
