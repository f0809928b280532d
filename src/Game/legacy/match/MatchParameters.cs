/*
 * Holds a match's settings in one mutable object. CreateDefault gives a quick match of one set to
 * 11 points; each Set method then changes that same object and returns it, so calls can be
 * chained. A Set method writes only some of the fields, and the others keep what an earlier call
 * left in them.
 */
namespace Volleyball.Game.Legacy;

public partial class MatchController
{
    /// <summary>The parameters of one table-tennis match: the mode, points and sets, and who plays.</summary>
    public sealed class MatchParameters
    {
        /// <summary>The kinds of table-tennis match.</summary>
        public enum GameMode { Quick = 0, Tournament = 1, Career = 2, League = 3, SplitScreen = 4, Tutorial = 5, Multiplayer = 6 }

        /// <summary>What an online match takes over from the lobby.</summary>
        public struct MultiplayerParams
        {
            public string? player2Name;
            public int player2Flag;
            public int opponentShoe;
            public int opponentRacket;
            public int serverTag;
        }

        const int defaultPoints = 11;

        public GameMode gameMode = GameMode.Quick;
        public GameMode originalGameMode = GameMode.Quick;
        public int numPointsInSet = defaultPoints;
        public int numSets = 1;
        public object? opponent;
        public object? tournament;
        public MultiplayerParams multiplayer;
        public int score1, score2;

        public static MatchParameters CreateDefault() => new();

        public MatchParameters SetCareer(object? careerPlayer)
        {
            // Points and sets are left as they are, so a caller that wants other lengths sets
            // those fields itself.
            opponent = careerPlayer;
            gameMode = GameMode.Career;
            return this;
        }

        public MatchParameters SetLeague(object? member)
        {
            opponent = member;
            gameMode = GameMode.League;
            return this;
        }

        public MatchParameters SetMultiplayer(MultiplayerParams mp)
        {
            multiplayer = mp;
            gameMode = GameMode.Multiplayer;
            // An online match starts from 0:0 even on a reused object; the other Set methods leave
            // the scores alone.
            score1 = score2 = 0;
            return this;
        }

        public MatchParameters SetSplitScreen()
        {
            gameMode = GameMode.SplitScreen;
            numPointsInSet = defaultPoints;
            return this;
        }

        public MatchParameters SetTournament(object? t)
        {
            tournament = t;
            numPointsInSet = defaultPoints;
            gameMode = GameMode.Tournament;
            return this;
        }

        public MatchParameters SetTutorial()
        {
            // The mode has to be saved before it is overwritten: SetCareer followed by SetTutorial
            // leaves originalGameMode at Career and gameMode at Tutorial.
            originalGameMode = gameMode;
            gameMode = GameMode.Tutorial;
            return this;
        }
    }
}
