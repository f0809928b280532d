using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

public sealed partial class LeagueController
{
    /// <summary>Coins paid for a league match won or lost.</summary>
    const int ballsForWin = 15, ballsForLoss = 10;

    /// <summary>What the player's league match brought: the coins, and the experience before and added.</summary>
    public sealed class LeagueGameResult
    {
        public bool isWin;
        public int ballsWon;
        public int startingScore;
        public int addedScore;
        public int addedCountryScore;
    }

    /// <summary>A league member as the menus name it.</summary>
    public sealed class Player(string name, int flag, int difficulty)
    {
        public string name = name;
        public int flag = flag;
        public int difficulty = difficulty;
    }

    /// <summary>The circle method: whom a participant meets in a round, so that over N − 1 rounds every pair meets once.</summary>
    public int OpponentIndexForRound(int round, int playerIndex)
    {
        var n = members.Count;
        if (playerIndex >= n - 1)
        {
            Log.Info("Can't calculate that index");
            return 0;
        }
        var a = playerIndex == 0 ? 1 : (n - playerIndex) % n;
        var b = 0;
        for (var i = 1; i <= round + 1; i++)
        {
            b = playerIndex == i ? 0 : a;
            a = (b + 1) % n;
        }
        return b == playerIndex ? n - 1 : b;
    }

    /// <summary>Starts the next round: the other pairs are decided at once and the player's opponent is credited a provisional win.</summary>
    public void AdvanceToNextRound()
    {
        Log.Info("Advance To Next Round");
        // A league has participants − 1 rounds; a round beyond the last would pair members that already met.
        if (model.machesPlayed >= TotalMatchesForLeague())
            return;
        StoreRanks();
        Log.Info("Time decided");
        if (ConfigBase.instance?.isProVersion == true)
            model.nextMatchActiveTime = 0;
        else
            SetActiveTime(0, roundWaitMinutes);
        Log.Info("Time Added");
        var played = new bool[members.Count];
        for (var p = 0; p < members.Count - 1; p++)
        {
            var o = OpponentIndexForRound(model.machesPlayed, p);
            if (played[p] || played[o])
                continue;
            played[p] = played[o] = true;
            var first = members[p];
            var second = members[o];
            if (first.isHuman || second.isHuman)
            {
                var computer = first.isHuman ? second : first;
                computer.wins++;
                computer.points += maxPoints;
                continue;
            }
            var winner = WinnerOfMatch(first, second);
            var loser = winner == first ? second : first;
            winner.wins++;
            winner.points += maxPoints;
            loser.points += Rng.Range(minPoints, maxPoints - 1);
        }
        model.machesPlayed++;
        Log.Info("Matches played " + model.machesPlayed);
        Save();
    }

    public static float WinChanceForDifficulty(int difficulty) => difficulty switch
    {
        1 => 5f,
        2 => 10f,
        _ => 2.5f,
    };

    public static LeagueMemberDAO WinnerOfMatch(LeagueMemberDAO member1, LeagueMemberDAO member2)
    {
        var w1 = WinChanceForDifficulty(member1.difficulty);
        var w2 = WinChanceForDifficulty(member2.difficulty);
        return Rng.Range(0f, w1 + w2) <= w1 ? member1 : member2;
    }

    /// <summary>Replaces the provisional result of the round just started with the player's real one; pays coins and experience.</summary>
    public LeagueGameResult ReportGameScore(bool isPlayerWinner, int humanPoints, int opponentPoints)
    {
        var result = new LeagueGameResult();
        if (!isLeagueInProgress() || HumanPlayer() is not { } human)
            return result;
        if (isPlayerWinner)
        {
            humanPoints = Math.Min(humanPoints, maxPoints);
            opponentPoints = Math.Min(opponentPoints, humanPoints - 1);
        }
        else
        {
            opponentPoints = Math.Min(opponentPoints, maxPoints);
            humanPoints = Math.Min(humanPoints, opponentPoints - 1);
        }
        humanPoints = Math.Max(0, humanPoints);
        opponentPoints = Math.Max(0, opponentPoints);
        var opponent = members[Math.Min(Math.Max(model.machesPlayed - 1, 0) + 1, members.Count - 1)];
        opponent.wins--;
        opponent.points -= maxPoints;
        opponent.points += opponentPoints;
        human.points += humanPoints;
        (isPlayerWinner ? human : opponent).wins++;
        Save();

        result.isWin = isPlayerWinner;
        result.ballsWon = isPlayerWinner ? ballsForWin : ballsForLoss;
        if (PlayerSettings.instance is { } player)
        {
            player.wallet.Give(CurrencyType.coins, result.ballsWon);
            player.Save();
        }
        var total = TotalMatchesForLeague();
        var k = RankForMember(human);
        result.addedScore = total * 5 + (isPlayerWinner ? 200 : 100) - k * 5;
        if (isLeagueOver())
            result.addedScore += (total - k) * 100;
        result.startingScore = PlayerSettings.instance?.model.score ?? 0;
        TableTennisRankings.SubmitScore(result.startingScore + result.addedScore);
        result.addedCountryScore = TableTennisRankings.ReportGameDone(result.addedScore);
        return result;
    }
}
