using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Legacy;

public partial class MatchController
{
    /// <summary>The scene the table-tennis modes play in.</summary>
    public const string sceneName = "MatchScene";

    static MatchParameters? parameters;

    static void ForgetParameters() => parameters = null;

    /// <summary>The setup the menus hand to the match scene; a default career setup until a loader stores one.</summary>
    public static MatchParameters InitParameters
    {
        get => parameters ??= MatchParameters.CreateDefault();
        set => parameters = value;
    }

    /// <summary>Stores the setup and loads the match scene without a loading screen.</summary>
    public static void Load(MatchParameters p)
    {
        InitParameters = p;
        Scenes.Load(sceneName);
    }

    /// <summary>The setup of one table-tennis match: mode, names, flags, length and the computer opponent.</summary>
    public sealed class MatchParameters
    {
        /// <summary>The online opponent as the lobby agreed it.</summary>
        public struct MultiplayerParams
        {
            public string opponentName;
            public int opponentFlag;
            public int serverTag;
            public int shoeIndex;
            public int racketIndex;
            public int score;
            public int multiplayerWins;
            public int multiplayerLoses;
            public bool multiplayerLosesKnown;

            /// <summary>The lobby's room kind (open, pro, elite as 0, 1, 2).</summary>
            public int roomType;
        }

        /// <summary>Who is told how a career, league or tournament match ended; null for the other modes.</summary>
        public TableTennisListener? listener;

        /// <summary>The career opponent of a career match.</summary>
        public CareerGameMode.CareerPlayer? opponent;
        public GameMode originalGameMode;

        /// <summary>The tournament of a tournament match.</summary>
        public Tournament? tournament;
        public int opponentShoeIndex;
        public int opponentRacketIndex;
        public int serverTag;
        public int player1Score;
        public int player2Score;
        public MultiplayerParams multiplayerParams;
        public bool showTutorial;
        public int player1Flag;
        public int player2Flag = 3;
        public string player1Name = "玩家";
        public string player2Name = "AI";
        public GameMode gameMode = GameMode.GameModeCareer;
        public int numPointsInGame = 11;
        public int numSetsInGame = 1;
        int playerDefIndex_;

        public static MatchParameters CreateDefault() => new();

        /// <summary>The computer opponent's roster index; setting it copies that opponent's name and flag into player 2.</summary>
        public int playerDefIndex
        {
            get => playerDefIndex_;
            set
            {
                playerDefIndex_ = value;
                if (PlayerDeffinition.instance?.definitionForIndex(value) is { } def)
                {
                    player2Flag = (int)def.flag;
                    player2Name = def.name;
                }
            }
        }

        public void SetCareer(CareerGameMode.CareerPlayer careerOpponent)
        {
            opponent = careerOpponent;
            listener = new CareerMatch(careerOpponent);
            gameMode = GameMode.GameModeCareer;
            player1Name = CareerBackend.instance.Name();
            player1Flag = CareerBackend.instance.Flag();
            numPointsInGame = careerOpponent.pointsInGame;
            numSetsInGame = careerOpponent.numSetsInGame;
            playerDefIndex = careerOpponent.playerDef;
        }

        public void SetLeague(LeagueMemberDAO leagueOpponent)
        {
            var league = LeagueController.instance;
            if (league.HumanPlayer() is { } human)
            {
                player1Name = human.name ?? "";
                player1Flag = human.flag;
            }
            gameMode = GameMode.GameModeLeague;
            listener = new LeagueMatch();
            numPointsInGame = league.numPointsInSet;
            numSetsInGame = league.numSets;
            playerDefIndex = leagueOpponent.difficulty;
        }

        /// <summary>A tournament match against the next opponent; every round is played to 11.</summary>
        public void SetTournament(Tournament t)
        {
            tournament = t;
            listener = new TournamentMatch(t);
            numPointsInGame = 11;
            playerDefIndex = t.NextOpponent()?.difficulty ?? 0;
            player1Name = CareerBackend.instance.Name();
            player1Flag = CareerBackend.instance.Flag();
            gameMode = GameMode.GameModeTournament;
        }

        public void SetSplitScreen()
        {
            gameMode = GameMode.SplitScreen;
            numPointsInGame = 11;
        }

        public void SetMultiplayer(MultiplayerParams mp)
        {
            player1Name = CareerBackend.instance.Name();
            player1Flag = CareerBackend.instance.Flag();
            player2Name = mp.opponentName;
            player2Flag = mp.opponentFlag;
            gameMode = GameMode.Multiplayer;
            opponentShoeIndex = mp.shoeIndex;
            serverTag = mp.serverTag;
            opponentRacketIndex = mp.racketIndex;
            player1Score = 0;
            player2Score = 0;
            multiplayerParams = mp;
        }

        /// <summary>Plays the tutorial first and remembers the mode to come back to.</summary>
        public void SetTutorial()
        {
            originalGameMode = gameMode;
            gameMode = GameMode.Tutorial;
        }
    }
}
