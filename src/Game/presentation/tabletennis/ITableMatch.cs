namespace Volleyball.Game.Presentation;

/// <summary>A table-tennis match as its overlay sees it: whether it is over, in a rally, split across the screen, and how the player leaves it.</summary>
public interface ITableMatch
{
    bool isGameDone { get; }

    /// <summary>The match takes the back key itself, so the overlay offers no pause.</summary>
    bool handlesBackKey { get; }

    bool ballInGame { get; }

    /// <summary>Two people play on one screen, each half with its own big texts.</summary>
    bool isSplitScreen { get; }

    void PlayerWantsToExit();
}
