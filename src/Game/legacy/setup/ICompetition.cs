namespace Volleyball.Game.Legacy;

/// <summary>What a table-tennis match counts for (a career opponent, a league round, a tournament match): its opening words and what it does with the result.</summary>
/// <remarks>The menus that start such a match put it in the match setup; a match without one shows its own result and goes back to the menu.</remarks>
public interface ICompetition
{
    /// <summary>Shown on the opening panel over a demonstration rally; empty starts the match at once.</summary>
    string StartText();

    /// <summary>Records the finished match and shows its result; <paramref name="done"/> leaves the match.</summary>
    void Report(GameMatchController match, bool humanWon, Action done);

    /// <summary>The player left before the end (a tournament counts it as a loss).</summary>
    void LeftEarly(GameMatchController match);
}
