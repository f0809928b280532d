/*
 * Decides which template GameStartScript.Show clones and whether the game counts as an arcade
 * game.
 */
namespace Volleyball.Game.Match;

public sealed partial class MatchParams
{
    /// <summary>The kinds of volleyball match.</summary>
    public enum GameType
    {
        QuickGame = 0,
        Career = 1,
        Tutorial = 2,
        SplitScreen = 3,
        Multiplayer = 4,
        Training = 5,
    }
}
