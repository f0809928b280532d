namespace Volleyball.Game.Legacy;

/// <summary>Told how a table-tennis competition match ended, or that the player left it before its end; the set-up of a
/// career, league or tournament match gives it one, and the match names none of them.</summary>
public interface TableTennisListener
{
    /// <summary>The match's one result; what it records is saved together, once.</summary>
    void OnGameDone(TableTennisOutcome outcome);

    /// <summary>The player left before the match was decided.</summary>
    void LeftBeforeEnd();
}
