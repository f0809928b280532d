/*
 * Holds the work list of the calibration and condenses its measurements into a descriptor. Each
 * shot setup carries the triggers, clips and ordered phases that Measure plays; Measure writes
 * start poses and running time back into it, while LateFrame stamps event times and ball places on
 * its steps. Summarise reads all of that, so it has to run after the last phase.
 */
using System.Numerics;
using Volleyball.Engine.Animation;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

public sealed partial class PlayerSetupScript
{
    /// <summary>One shot to calibrate: its type, its triggers and clips, and the phases to measure.</summary>
    public sealed class ShotSetup
    {
        public VolleyballShotType shotType;
        public BallPositionCalculation posCalculation;
        public string shotParam = "";
        public string finishParam = "";
        public string inAirParam = "";
        public bool canPrepare;
        public bool isJump;
        public AnimationClip? prepare;
        public AnimationClip? finish;
        public AnimationClip? inAir;
        public Vector3 worldPositionAtStart;
        public Quaternion worldOrientationAtStart = Quaternion.Identity;
        /// <summary>
        /// Measure zeroes this and adds each phase's length: clips of 0.4 s and 0.6 s start at 0
        /// and 0.4 and leave 1.0 as the total.
        /// </summary>
        public float cumulativeTime;
        public List<ShotStepSetup> steps = new();

        /// <summary>Fills the descriptor's own fields from the measured steps: triggers, total time, contact time and the ball's place at it.</summary>
        public void Summarise(AnimationConfig.ShotDescriptor descriptor)
        {
            descriptor.startShotParamName = shotParam;
            descriptor.finishShotParamName = finishParam;
            descriptor.inAirParamName = inAirParam;
            descriptor.isJumpShot = isJump;
            descriptor.canPrepare = canPrepare;
            descriptor.timeToPrepare = prepare?.length ?? 0f;
            descriptor.totalTime = cumulativeTime;
            descriptor.originalPlayerRotation = worldOrientationAtStart;
            // Without a hit step the first phase that had a release event counts as the contact;
            // with neither, the contact fields below keep their previous values.
            var contact = descriptor.hitStep ?? descriptor.steps.Find(static s => s.canRelease);
            if (contact is null)
                return;
            descriptor.timeToHit = contact.canHit ? contact.hitTime : contact.releaseTime;
            var ball = contact.ballPosition;
            descriptor.ballWorldOffsetAtHit = ball.cumulativeWorldDisplace;
            descriptor.ballOffsetAtHit = ball.worldDisplace;
            // Height is left out: an offset of (0.3, 2.4, 0.4) gives 0.5.
            descriptor.horizontalDistanceAtHit = new Vector2(ball.cumulativeWorldDisplace.X, ball.cumulativeWorldDisplace.Z).Length();
        }
    }

    /// <summary>One phase to measure; the object itself becomes the descriptor's step.</summary>
    public sealed class ShotStepSetup : AnimationConfig.ShotStep
    {
        public AnimationClip? animation;
        public Vector3 worldPositionAtStart;
        public Quaternion worldOrientationAtStart = Quaternion.Identity;
        public string stateName = "";
    }
}
