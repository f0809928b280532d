namespace Volleyball.Game.Match;

/// <summary>Told when a match starts, how it ended or that the player leaves it; whoever starts a match gives it one, and the match names none.</summary>
public interface GameListenerInterface
{
    void OnGameStarted(VMatch match);

    /// <summary>The match's one result; what it pays and records is saved together, once.</summary>
    void OnGameDone(MatchOutcome outcome);

    void PlayerWantsToExit(VMatch match);
}
