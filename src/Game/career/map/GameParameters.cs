/*
 * Holds the rules and rewards of a map stage and turns a result into stars, coins and waiting
 * time. The star methods test the highest threshold first, so the three thresholds have to ascend
 * for each star to be reachable. The stage's own score and last play time are passed in through
 * the StageDefinition, and nothing here is saved.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

public static partial class PlayerCareerStageDefinition
{
    /// <summary>How a map stage is played and scored: points, star thresholds, prize, wait and opponent.</summary>
    public sealed class GameParameters
    {
        public int numPointsInSet = MatchParams.defaultPointsInSet;
        public int gamesToWinMatch = 1;
        public int pointDifferenceOneStars;
        public int pointDifferenceTwoStars = 1;
        public int pointDifferenceTreeStars = 2;
        public int coinsWhenWon = 10;
        public int energyRequired = 10;
        public int coinsRequired;
        public int timeoutMinutes;
        public int timeoutSeconds;
        public Players.PlayerId opponentId = new();
        public GameConstants.Flags opponentFlag;
        public HitTargetsDefinition hitTargets = new() { pointDifferenceOneStars = 1, pointDifferenceTwoStars = 2, pointDifferenceTreeStars = 3 };

        public TimeSpan timeout => new(0, timeoutMinutes, timeoutSeconds);

        /// <summary>
        /// One tick below zero means no wait, the answer once the stage has a star. Otherwise the
        /// wait counts down and turns negative when over: a five-minute timeout played two minutes
        /// ago leaves three minutes.
        /// </summary>
        public TimeSpan GetTimeTillNextMatch(StageDefinition stage) =>
            stage.stageScore.stars > 0 ? TimeSpan.FromTicks(-1) : timeout - stage.timeSincePlayed;

        public int GetCoinsForStars(int stars) => stars <= 0 ? 0 : coinsWhenWon;

        /// <summary>
        /// Never gives 0: even a negative difference counts as one star, unlike
        /// GetStarCountWithZero.
        /// </summary>
        public int GetStarCount(int d) => d >= pointDifferenceTreeStars ? 3 : d < pointDifferenceTwoStars ? 1 : 2;

        public int GetStarCountWithZero(int d) =>
            d >= pointDifferenceTreeStars ? 3 : d >= pointDifferenceTwoStars ? 2 : d >= pointDifferenceOneStars ? 1 : 0;

        /// <summary>
        /// The whole part is the stars earned, the fraction the way to the next. With thresholds 2,
        /// 6 and 10, a difference of 4 gives 1 + (4 - 2) / (6 - 2) = 1.5.
        /// </summary>
        public float GetStarCountProgress(int d)
        {
            if (d >= pointDifferenceTreeStars)
                return 3f;
            if (d >= pointDifferenceTwoStars)
                return 2f + Part(pointDifferenceTwoStars, pointDifferenceTreeStars, d);
            if (d >= pointDifferenceOneStars)
                return 1f + Part(pointDifferenceOneStars, pointDifferenceTwoStars, d);
            return Part(0, pointDifferenceOneStars, d);
        }

        /// <summary>
        /// Equal bounds would divide by zero, so they count as no progress.
        /// </summary>
        static float Part(int lo, int hi, int d) => lo == hi ? 0f : Math.Clamp((d - lo) / (float)(hi - lo), 0f, 1f);

        public GameParameters Clone()
        {
            // The memberwise copy shares its reference fields, so the opponent id and hit targets
            // are replaced below; the clone names no opponent and costs no coins.
            var c = (GameParameters)MemberwiseClone();
            c.coinsRequired = 0;
            c.opponentId = new();
            c.opponentFlag = 0;
            c.hitTargets = hitTargets.Clone();
            return c;
        }
    }
}
