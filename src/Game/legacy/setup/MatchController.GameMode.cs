namespace Volleyball.Game.Legacy;

public partial class MatchController
{
    /// <summary>What kind of table-tennis match the scene runs.</summary>
    public enum GameMode
    {
        GameModeArcade = 0,
        GameModeTournament = 1,
        GameModeCareer = 2,
        GameModeLeague = 3,
        SplitScreen = 4,
        Tutorial = 5,
        Multiplayer = 6,
    }
}
