/*
 * Holds a possession's touch count and last toucher, cleared together; VPlayer picks its next
 * shots by the count.
 */
namespace Volleyball.Game.Match;

public sealed partial class VTeam
{
    /// <summary>Touches of the current possession.</summary>
    public struct TeamState
    {
        public int ballTouches;
        public VPlayer? lastPlayerToTouchTheBall;

        public void Reset()
        {
            ballTouches = 0;
            lastPlayerToTouchTheBall = null;
        }
    }
}
