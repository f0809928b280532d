namespace Volleyball.Game.Match;

public partial class VPlayer
{
    /// <summary>Block timing armed for the opponent's attack.</summary>
    public struct BlockState
    {
        public float timeWhenBallWillBeHit;
        public bool canStartBlock;
        public float jumpTime;
        public bool jumped;
        public bool blocked;
    }
}
