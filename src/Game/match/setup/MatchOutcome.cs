namespace Volleyball.Game.Match;

/// <summary>How a match ended, handed once to the listener its starter gave it: who won, the scores, what kind of match and what it was played for.</summary>
public sealed class MatchOutcome(VMatch match, MatchParams parameters, VolleyballScore score)
{
    /// <summary>The match that ended; its overlay shows what the listener makes of the result.</summary>
    public readonly VMatch match = match;

    /// <summary>What the match was set up as: its kind, opponent, points and prizes.</summary>
    public readonly MatchParams parameters = parameters;

    public readonly VolleyballScore score = score;

    /// <summary>The balls a drill put inside its targets; null when the match was no drill.</summary>
    public int? targetsHit { get; init; }

    /// <summary>The player skipped the tutorial instead of finishing it.</summary>
    public bool tutorialSkipped { get; init; }

    public MatchParams.GameType gameType => parameters.gameType;

    /// <summary>The player's side won: on the score, unless a forfeit decided the match first.</summary>
    public bool playerWon { get; init; } = score.WinnerTag == 0;
}
