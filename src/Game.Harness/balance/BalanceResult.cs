namespace Volleyball.Game.Harness;

/// <summary>What one balance match did: how it ended, and the counts of its rallies and touches.</summary>
public sealed class BalanceResult
{
    public BalanceMatch.Setup setup = new(0, 0f, 0, 0, 0f);
    public bool finished;
    public bool stalled;
    public bool notFinite;
    public int errors;
    public string firstError = "";
    public int winner;
    public int[] score = [0, 0];
    public float gameSeconds;

    /// <summary>Points played.</summary>
    public int rallies;
    /// <summary>Hits that sent the ball over the net, the serves included.</summary>
    public int crossings;
    public int touches;

    /// <summary>Points won by a serve nobody touched.</summary>
    public int aces;
    /// <summary>Points won by a ball that landed in after any other touch.</summary>
    public int kills;
    /// <summary>Balls that landed outside the court (a point for the other side).</summary>
    public int outs;
    /// <summary>The outs that the player's side hit.</summary>
    public int playerSideOuts;
    /// <summary>Balls that fell on the hitter's own half with nobody to play them on (a point for the other side).</summary>
    public int drops;
    /// <summary>Points that ended in the net.</summary>
    public int nets;
    /// <summary>Serves that went out or into the net (counted among the outs and nets too).</summary>
    public int serveFaults;
    public int blocks;
    public int dives;

    /// <summary>True when the match finished cleanly: no stall, nothing infinite, no error logged.</summary>
    public bool clean => finished && !stalled && !notFinite && errors == 0;
}
