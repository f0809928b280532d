/*
 * Gathers the data that one run of IntroLayer reads, built by FromMatchParams from the match
 * parameters and the match itself. The shorter overload only looks up the player's flag and passes
 * it on to the other, which fills the fields.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

public sealed partial class IntroLayer
{
    /// <summary>What an intro shows: both sides, the computer opponent or the online record, the players framed and the completion.</summary>
    public sealed class Params
    {
        public string name1 = "";
        public int flag1;
        public string name2 = "";
        public int flag2;
        /// <summary>
        /// Null makes ShowBars close after a short wait without comparing skills.
        /// </summary>
        public Players.AIPlayerDef? opponent;
        public OnComplete? onComplete;
        /// <summary>
        /// Framed by the left camera: the first player of team 0, or null if there is none.
        /// </summary>
        public VPlayer? player1;
        /// <summary>
        /// Framed by the right camera: the second player of team 1, so a team of one leaves it
        /// null.
        /// </summary>
        public VPlayer? player2;
        public VMatch? match;
        public int multiplayerWins;
        public int multiplayerLost;
        public float multiplayerWinPercent;

        /// <summary>
        /// Flag 0 is used when there are no player settings.
        /// </summary>
        public static Params FromMatchParams(MatchParams mp, VMatch match, OnComplete onComplete) =>
            FromMatchParams(mp, PlayerSettings.instance?.model.flag ?? 0, match, onComplete);

        /// <summary>As the match starts it: the player's flag as the match knows it.</summary>
        public static Params FromMatchParams(MatchParams mp, int playerFlag, VMatch match, OnComplete onComplete) => new()
        {
            name1 = mp.player1Name,
            flag1 = playerFlag,
            name2 = mp.player2Name,
            flag2 = mp.player2Flag,
            opponent = Players.instance.GetPlayer(mp.opponentIndex),
            match = match,
            player1 = match.teams.Count > 0 && match.teams[0].players.Count > 0 ? match.teams[0].players[0] : null,
            player2 = match.teams.Count > 1 && match.teams[1].players.Count > 1 ? match.teams[1].players[1] : null,
            multiplayerWins = mp.opponentWins,
            multiplayerLost = mp.opponentLoses,
            multiplayerWinPercent = mp.opponentWinPercent,
            onComplete = onComplete,
        };
    }
}
