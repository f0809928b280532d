/*
 * Turns the end of a career stage into a result panel, saved stars and coins. OnGameStarted marks
 * the stage before play, and OnGameDone later hands the outcome to one result method chosen by
 * stage type. A won challenge or drill goes through SaveCompletedStage first, because the panel
 * shows the coins and new stars which that call returns. A lost challenge or failed drill shows
 * zeros and saves nothing, so earlier stars stay.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

public static partial class PlayerCareerStageDefinition
{
    public sealed partial class StageDefinition
    {
        /// <summary>What a finished stage paid and added.</summary>
        public struct GameCompleteStats
        {
            public int wonCoins;
            public int wonStars;
        }

        /// <summary>Where the stage's result panel is shown; the match scene sets it.</summary>
        public static Func<CareerWinDialog?> resultPanel = static () => CareerWinDialog.current;

        static readonly string[] lostTexts = ["玩家止步于 {0}", "玩家败于 {0}"];
        static readonly string[] wonTexts = ["这是玩家多么精彩的比赛!", "玩家赢得了多大的排球比赛胜利啊!", "玩家 击败了 {0}"];
        static readonly string[] drillTexts = ["干得漂亮!", "漂亮的比赛!", "好样的!", "观众沸腾了!"];

        public void OnGameStarted(VMatch match)
        {
            if (type == StageType.Tutorial)
            {
                if (PlayerSettings.instance is { } player)
                {
                    player.model.shownTutorial = true;
                    player.model.spinTutorialShown = true;
                    player.Save();
                }
                // The tutorial gets its three stars on starting, so skipping it or leaving midway
                // still leaves it completed.
                stageScore.stars = 3;
            }
            else
                stageProgress.stage.lastPlayedTime = WallClock.utcNow.Ticks;
            PlayerCareer.instance.Save();
        }

        public void OnGameDone(MatchOutcome outcome)
        {
            switch (type)
            {
                case StageType.OpponentChallenge:
                    ChallengeResult(outcome.score);
                    break;
                case StageType.HitTargets:
                    // A null hit count is scored as zero hits.
                    DrillResult(outcome.targetsHit ?? 0);
                    break;
                case StageType.Tutorial:
                    TutorialResult(outcome.tutorialSkipped);
                    break;
            }
        }

        public void PlayerWantsToExit(VMatch match) =>
            ScreenNavigation.instance?.LoadMain(type == StageType.Tutorial ? MainNavigationManager.MainParameters.OpenScreen.CareerScreen : MainNavigationManager.MainParameters.OpenScreen.SkillsScreen);

        /// <summary>The opponent as the texts name it: the country's nickname.</summary>
        string opponentName
        {
            get
            {
                // A missing constants table or a null country name becomes an empty string, and so
                // does a null nickname, so the text patterns are never given null.
                var country = GameConstants.Instance?.CountryForFlag((int)gameParams.opponentFlag).countryName ?? "";
                return TzFormat.FirstLetterToUpper(CountryNicknames.CN_TS(country)) ?? "";
            }
        }

        public void ChallengeResult(VolleyballScore score)
        {
            var n = opponentName;
            // Tag 0 is the player's side, so any other tag is a loss and returns before the save.
            if (score.WinnerTag != 0)
            {
                resultPanel()?.Show(name, "", Format(TzFormat.RandomFrom(lostTexts), n), 0, 0, 0);
                return;
            }
            // The winning margin in total points decides the stars: 25 against 19 passes 6 to
            // GetStarCount.
            var d = score.TotalScoreForPlayer(0) - score.TotalScoreForPlayer(1);
            var stars = gameParams.GetStarCount(d);
            var stats = SaveCompletedStage(stars);
            resultPanel()?.Show(name, "你获胜", Format(TzFormat.RandomFrom(wonTexts), n), stars, stats.wonCoins, stats.wonStars);
        }

        public void DrillResult(int hits)
        {
            var drill = gameParams.hitTargets;
            var stars = drill.GetStarCountWithZero(hits);
            if (stars == 0)
            {
                var text = "差一点点! 击中: " + Num(hits) + " 。击中" + Num(drill.pointDifferenceOneStars) + "个目标以通关! 下次你一定能做到!";
                resultPanel()?.Show(name, "很近了!", text, 0, 0, 0);
                return;
            }
            var stats = SaveCompletedStage(stars);
            resultPanel()?.Show(name, name, "Hits: " + Num(hits) + " " + TzFormat.RandomFrom(drillTexts), stars, stats.wonCoins, stats.wonStars);
        }

        public void TutorialResult(bool skipped)
        {
            if (skipped)
            {
                ScreenNavigation.instance?.LoadMain(MainNavigationManager.MainParameters.OpenScreen.CareerScreen);
                return;
            }
            // The figures are fixed because OnGameStarted has already stored the stars; a
            // difference against the saved entry would come out as 0 here.
            resultPanel()?.Show("教学", "教学完成", "干得好！你已经准备好面对你的第一个对手了", 3, 0, 3);
        }

        /// <summary>Keeps the better star count; the coin prize comes with the first star only.</summary>
        public GameCompleteStats SaveCompletedStage(int newStars)
        {
            // The batch stays open until the method returns, so both saves below happen inside it.
            using var batch = SaveBatch.Open();
            var stats = new GameCompleteStats();
            var entry = stageScore;
            var player = PlayerSettings.instance;
            // This test needs the old star count, so it must run before entry.stars is raised.
            // Without player settings no coins are given and wonCoins stays 0.
            if (newStars > 0 && entry.stars == 0 && player is not null)
            {
                player.wallet.Give(CurrencyType.coins, gameParams.coinsWhenWon);
                stats.wonCoins = gameParams.coinsWhenWon;
            }
            var old = entry.stars;
            entry.stars = Math.Max(old, newStars);
            // Only the improvement is reported: going from 1 star to 3 gives 2, while scoring 2
            // after an earlier 3 keeps 3 and gives 0.
            stats.wonStars = entry.stars > old ? entry.stars - old : 0;
            PlayerCareer.instance.Save();
            player?.Save();
            return stats;
        }

        static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

        static string Format(string pattern, string n) => string.Format(CultureInfo.InvariantCulture, pattern, n);
    }
}
