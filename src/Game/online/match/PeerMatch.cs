using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;

namespace Volleyball.Game.Online;

/// <summary>The listener of an online match, made by the lobby: what it learnt of the peer (its look), the entry fee taken at
/// kick-off and the match's one result put into the player's record, a win with its prize.</summary>
public sealed class PeerMatch(PlayerLooks.PlayerLook? opponentLook) : GameListenerInterface
{
    /// <summary>The look the peer chose, as its introduction carried it; null when it had none.</summary>
    public readonly PlayerLooks.PlayerLook? opponentLook = opponentLook;

    public static MatchParams ParamsFor(int opponentFlag, int wins, int loses, PlayerLooks.PlayerLook? opponentLook, bool meActive, int entryCost, int winPrize, int arena) => new()
    {
        gameType = MatchParams.GameType.Multiplayer,
        numPointsInSet = MatchParams.defaultPointsInSet,
        teamStartTag = meActive ? 0 : 1,
        coinPrize = winPrize,
        coinInvested = entryCost,
        arena = arena,
        player2Flag = opponentFlag,
        opponentWins = wins,
        opponentLoses = loses,
        opponentWinPercent = wins + loses == 0 ? 0f : wins / (float)(wins + loses),
        gameListener = new PeerMatch(opponentLook),
    };

    /// <summary>The entry fee stays spent whatever the result.</summary>
    public void OnGameStarted(VMatch match)
    {
        if (PlayerSettings.instance is not { } player)
            return;
        player.wallet.Take(CurrencyType.coins, match.currentMatchParams.coinInvested);
        player.model.multiplayerMatchPlayed = true;
        player.Save();
    }

    public void OnGameDone(MatchOutcome outcome)
    {
        if (PlayerSettings.instance is not { } player)
            return;
        if (outcome.playerWon)
        {
            player.model.multiplayerWins++;
            player.wallet.Give(CurrencyType.coins, outcome.parameters.coinPrize);
        }
        else
            player.model.multiplayerLoses++;
        player.Save();
    }

    public void PlayerWantsToExit(VMatch match) => MatchServices.loadMain?.Invoke(null);
}
