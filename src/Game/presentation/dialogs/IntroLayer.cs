using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The pre-match intro of both players.</summary>
/// <remarks>This form shows nothing and ends after a short pause of game time.</remarks>
public sealed class IntroLayer : Component
{
    /// <summary>Seconds before the first serve.</summary>
    public float pauseSeconds = 0.5f;

    /// <summary>Signature of the completion.</summary>
    public delegate void OnComplete();

    /// <summary>What the intro shows.</summary>
    public sealed class Params
    {
        public string player1Name = "";
        public string player2Name = "";
        public int player1Flag;
        public int player2Flag;
        public VMatch? match;
        public OnComplete? onComplete;

        public static Params FromMatchParams(MatchParams mp, int playerFlag, VMatch match, OnComplete onComplete) => new()
        {
            player1Name = mp.player1Name,
            player2Name = mp.player2Name,
            player1Flag = playerFlag,
            player2Flag = mp.player2Flag,
            match = match,
            onComplete = onComplete,
        };
    }

    public void Show(Params p)
    {
        if (node.activeInHierarchy)
            Invoke(() => p.onComplete?.Invoke(), pauseSeconds);
        else
            p.onComplete?.Invoke();
    }
}
