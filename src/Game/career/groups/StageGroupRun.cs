using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

public sealed partial class CareerDefinition
{
    public sealed partial class StageGroup
    {
        /// <summary>The continue price is this many times the group's total wait, as hours of waiting.</summary>
        const float continueWaitFactor = 1.65f;

        /// <summary>The match counts as played from its start; the wait clock restarts.</summary>
        public void StartingStage(Stage stage)
        {
            group.playedGames += 1;
            group.startWaitTime = Tz.Timestamp();
            Career.instance.Save();
            lockedItems.AddLockedItems();
        }

        public StageCompleteResult OnStageComplete(Stage stage, VolleyballScore score)
        {
            using var batch = SaveBatch.Open();
            var result = new StageCompleteResult { score = score, stage = stage };
            var g = group;
            var scores = g.scores ??= new();
            for (var i = 0; i < g.playedGames; i++)
            {
                if (i >= scores.Count)
                    scores.Add(new ProtoModels.GameScoreDAO { player1Pts = score.TotalScoreForPlayer(0), player2Pts = score.TotalScoreForPlayer(1) });
                if (i == stage.index)
                {
                    scores[i].player1Pts = score.TotalScoreForPlayer(0);
                    scores[i].player2Pts = score.TotalScoreForPlayer(1);
                }
            }
            if (score.SetsForPlayer(0) > score.SetsForPlayer(1))
            {
                g.wonGames += 1;
                if (g.wonGames > g.bestWonGames)
                {
                    g.bestWonGames = g.wonGames;
                    // The run that set the best keeps its scores, so a paid continue shows them.
                    g.bestScores = scores.Take(g.bestWonGames).Select(Copy).ToList();
                    if (PlayerSettings.instance is { } player)
                    {
                        player.wallet.Give(CurrencyType.coins, stage.coinsPrize);
                        player.wallet.GiveSkillPoints(stage.skillPointsPrize);
                        player.Save();
                        Economy.Analytics.instance.FirstTimePass(stage);
                    }
                    result.wonCoins += stage.coinsPrize;
                    result.wonSkillPoints += stage.skillPointsPrize;
                }
            }
            var all = instance?.groups;
            if (isPassed && all is not null && index + 1 < all.Count)
                all[index + 1].group.isActive = true;
            GetStageDAO(stage).timesPlayed += 1;
            Career.instance.Save();
            lockedItems.CheckLockedCards();
            return result;
        }

        /// <summary>A lost run starts over; the best, the wait clock and the match records stay.</summary>
        public void Reset()
        {
            group.playedGames = 0;
            group.wonGames = 0;
            group.scores = new();
            Career.instance.Save();
        }

        /// <summary>The paid continue: the run resumes after the best match ever reached, with that run's scores.</summary>
        public void ContinueFromBest()
        {
            var g = group;
            g.playedGames = g.bestWonGames;
            g.wonGames = g.bestWonGames;
            g.scores = (g.bestScores ?? new()).Select(Copy).ToList();
            g.startWaitTime = 0;
            Career.instance.Save();
        }

        /// <summary>The paid skip of a wait.</summary>
        public void StartNow()
        {
            group.startWaitTime = 0;
            Career.instance.Save();
        }

        public int CoinsToStartFromBest()
        {
            if (group.wonGames >= group.bestWonGames)
                return 0;
            var waitSeconds = stages.Sum(s => (double)s.waitDuration);
            var span = TimeSpan.FromMilliseconds(Math.Round(continueWaitFactor * waitSeconds * 1000.0));
            return PlayerSettings.instance?.CoinsForTime(span) ?? 1;
        }

        static ProtoModels.GameScoreDAO Copy(ProtoModels.GameScoreDAO s) => new()
        {
            player1Pts = s.player1Pts,
            player1Games = s.player1Games,
            player2Pts = s.player2Pts,
            player2Games = s.player2Games,
        };
    }
}
