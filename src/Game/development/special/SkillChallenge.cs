using System.Globalization;
using Volleyball.Game.Career;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Listens to a skill challenge's drill hosted in the menu: counts the attempt at kick-off, records the stars at the end and shows the outcome before closing the drill.</summary>
public sealed class SkillChallenge(PlayerSkills.SkillItemSubstage substage, SkillMatchLoading? banner) : GameListenerInterface
{
    /// <summary>Seconds the lose banner stays before the drill closes.</summary>
    const float loseSeconds = 1f;

    /// <summary>Seconds the stars stay before the drill closes.</summary>
    const float winSeconds = 0.5f;

    public readonly PlayerSkills.SkillItemSubstage substage = substage;

    static Economy.Analytics analytics => Economy.Analytics.instance;

    public void OnGameStarted(VMatch match)
    {
        if (substage.skill is not { } skill)
            return;
        var p = skill.progress.stage;
        Engine.Log.Info("Played games " + p.playedGames.ToString(CultureInfo.InvariantCulture));
        p.playedGames += 1;
        PlayerCareer.instance.Save();
        analytics.Send(analytics.SkillStarted(substage));
    }

    public void OnGameDone(MatchOutcome outcome)
    {
        if (outcome.targetsHit is not { } hits || substage.hitTargetsDefinition is not { } def || substage.skill is not { } skill)
            return;
        var stars = def.GetStarCountWithZero(hits);
        if (stars <= 0)
        {
            var left = def.pointDifferenceOneStars - hits;
            ShowLose("挑战失败。\n[FFFF00]" + left.ToString(CultureInfo.InvariantCulture) + " 目标剩余[-]");
        }
        else
        {
            Record(skill, stars);
            ShowWin(skill, stars);
        }
        analytics.Send(analytics.SkillEnd(substage, stars > 0));
    }

    /// <summary>A challenge left early stays counted as played and not won.</summary>
    public void PlayerWantsToExit(VMatch match) => ShowLose("");

    void Record(PlayerSkills.SkillItem skill, int stars)
    {
        var progress = skill.progress;
        var p = progress.stage;
        p.wonGames += 1;
        p.maxWonGames = Math.Max(p.maxWonGames, p.wonGames);
        var sub = progress.GetSubStageProgress(substage.index);
        sub.playerScore = stars;
        sub.opponentScore = Math.Max(sub.opponentScore, stars);
        if (substage.isLast)
        {
            skill.score.stars = Math.Max(stars, skill.score.stars);
            analytics.Send(analytics.SkillUnlocked(substage));
        }
        PlayerCareer.instance.Save();
    }

    void ShowLose(string text)
    {
        ResumeMenuTime();
        if (banner is null)
        {
            Close();
            return;
        }
        banner.ShowLose(substage, text, loseSeconds, () =>
        {
            Close();
            banner.Hide(null);
        });
    }

    void ShowWin(PlayerSkills.SkillItem skill, int stars)
    {
        ResumeMenuTime();
        void Done()
        {
            Close();
            if (substage.isLast)
            {
                // Off the challenge list as well: the level is behind the player now.
                Close();
                UIDialog.instance?.ShowOk("技能已解锁", string.Format(CultureInfo.InvariantCulture, "{0} {1}已解锁! 干得好，你现在可以在游戏中使用这项技能了！", skill.skillGroup?.name, skill.name), "Ok", null, true);
            }
            banner?.Hide(null);
        }
        if (banner is null)
            Done();
        else
            banner.ShowWin(substage, stars, winSeconds, Done);
    }

    /// <summary>The banner runs on the menu's clock, even after a paused or slowed drill.</summary>
    static void ResumeMenuTime() => NavigationManager.instance?.GetObject<GameScreen>()?.ResumeMenuTime();

    static void Close() => NavigationManager.instance?.Pop(false);
}
