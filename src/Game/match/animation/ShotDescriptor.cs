using System.Numerics;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class AnimationConfig
{
    /// <summary>Timing and geometry of one shot animation, measured from the clips.</summary>
    public sealed class ShotDescriptor
    {
        public VolleyballShotType type;
        public Vector3 ballOffsetAtHit;
        public Vector3 ballWorldOffsetAtHit;
        public Quaternion originalPlayerRotation = Quaternion.Identity;
        public float horizontalDistanceAtHit;
        public bool canPrepare;
        public float timeToPrepare;
        public string startShotParamName = "";
        public float timeToHit;
        public string finishShotParamName = "";
        public float totalTime;
        public bool isJumpShot;
        public string inAirParamName = "";
        public List<ShotStep> steps = new();

        [JsonIgnore]
        public ShotStep? jumpStep => steps.Find(static s => s.canJump);

        [JsonIgnore]
        public ShotStep? hitStep => steps.Find(static s => s.canHit);

        /// <summary>The shot reaches the ball to one side, on the ground, so it can be played to the other side too.</summary>
        [JsonIgnore]
        public bool reachesAside => jumpStep is null && hitStep is { } hit && MathF.Abs(hit.ballPosition.cumulativeWorldDisplace.X) > ShotMirror.sideReach;

        /// <summary>Shortest time from the start of the shot to the contact with a ball at that height.</summary>
        public float MinTimeToPerformShot(float ballHeightAtHit)
        {
            var hit = hitStep;
            if (hit is null)
                return 0f;
            if (jumpStep is { } jump)
            {
                var rise = MathF.Max(0f, ballHeightAtHit - hit.ballPosition.cumulativeWorldDisplace.Y);
                return jump.cumulativeTimeTillStart + jump.startJumpTime + MathF.Max(0f, FlightInterpolator.ApexTime(0f, rise) - hit.hitTime);
            }
            return hit.cumulativeTimeTillStart + hit.hitTime;
        }

        /// <summary>Where the player must stand, facing <paramref name="desiredRotation"/>, to meet the ball at the point; mirrored, the shot reaches to the other side.</summary>
        public Vector3 PlayerPositionForShot(Vector3 ballPositionToHit, Quaternion desiredRotation, bool mirrored = false)
        {
            var hit = hitStep;
            if (hit is null)
            {
                Log.Warning($"Shot {type} has no hit step.");
                return ballPositionToHit;
            }
            var reach = hit.ballPosition.cumulativeWorldDisplace;
            if (mirrored)
                reach.X = -reach.X;
            return ballPositionToHit - Vector3.Transform(reach, desiredRotation);
        }
    }
}
