/*
 * Carries the request for one hit to VolleyballBall.Hit, which reads the target, height and
 * optional time from it and keeps a copy. The SetLanding methods each fill those fields together
 * and set useTimeToLand to match; as this is a struct, they change only the variable they are
 * called on.
 */
using System.Numerics;

namespace Volleyball.Game.Match;

public sealed partial class VolleyballBall
{
    /// <summary>What one hit asked of the ball: hitter, timing quality, strength and target.</summary>
    public struct ShotProperties
    {
        public float skill;
        public float reductionFactor;
        public VPlayer? playerToSendShot;
        public int quantizedPenalty;
        public float boost;
        public float prevGreenRange;
        public float prevYellowRange;
        public float attackSkillPoints;
        public Vector3 ballLandingPosition;
        /// <summary>
        /// At or below netBallHeight, Hit skips the net-clearing solution and the ball rebounds
        /// when it crosses the net plane.
        /// </summary>
        public float height;
        public float timeToLand;
        public bool useTimeToLand;
        public bool block;
        public bool isServe;
        /// <summary>
        /// When set, a crossing flight keeps the vertical spin that makes it last timeToLand;
        /// otherwise Hit prefers a spin-free flight if that clears netBallHeight.
        /// </summary>
        public bool enableTimeToLandThroughSpin;

        public void SetLandingWithHeight(Vector3 landing, float apexOrNetHeight)
        {
            ballLandingPosition = landing;
            height = apexOrNetHeight;
            useTimeToLand = false;
        }

        public void SetLandingWithTime(Vector3 landing, float apexOrNetHeight, float seconds)
        {
            ballLandingPosition = landing;
            height = apexOrNetHeight;
            timeToLand = seconds;
            useTimeToLand = true;
        }

        /// <summary>Time to land = horizontal distance from the ball to the target / speed, at least <paramref name="minTime"/>.</summary>
        public void SetLandingWithSpeed(VolleyballBall ball, Vector3 landing, float apexOrNetHeight, float speed, float minTime)
        {
            ballLandingPosition = landing;
            height = apexOrNetHeight;
            var p = ball.position;
            var distance = new Vector2(landing.X - p.X, landing.Z - p.Z).Length();
            // A distance of 9 at speed 18 gives 0.5 s, raised to 0.8 if minTime is 0.8; zero speed
            // gives minTime when that is positive.
            timeToLand = MathF.Max(speed == 0f ? 0f : distance / speed, minTime);
            useTimeToLand = true;
        }
    }
}
