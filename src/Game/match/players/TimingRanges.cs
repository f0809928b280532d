namespace Volleyball.Game.Match;

public partial class VPlayer
{
    /// <summary>The current green and yellow timing windows, as bounds of the absolute timing penalty.</summary>
    public struct TimingRanges
    {
        public float greenRange;
        public float yellowRange;

        public TimingRanges(float green, float yellow)
        {
            greenRange = green;
            yellowRange = yellow;
        }
    }
}
