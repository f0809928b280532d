using System.Globalization;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Listens to a special-skill challenge's drill: counts the attempt at kick-off, records the stars at the end and leaves the outcome for the menu to show.</summary>
public sealed class SkillChallenge(PlayerSkills.SkillItemSubstage substage) : GameListenerInterface
{
    /// <summary>What the last challenge came to, shown by the challenge screen when the menu is back.</summary>
    public readonly record struct Outcome(PlayerSkills.SkillItemSubstage substage, int stars, string loseText);

    static Outcome? pending_;

    static SkillChallenge() => Engine.World.RegisterReset(static () => pending_ = null);

    public static Outcome? TakePending()
    {
        var o = pending_;
        pending_ = null;
        return o;
    }

    public readonly PlayerSkills.SkillItemSubstage substage = substage;

    public void OnGameStarted(VMatch match)
    {
        if (substage.skill is not { } skill)
            return;
        var p = skill.progress.stage;
        Engine.Log.Info("Played games " + p.playedGames.ToString(CultureInfo.InvariantCulture));
        p.playedGames += 1;
        PlayerCareer.instance.Save();
    }

    public void OnGameDone(VMatch match)
    {
        if (match is not IHitTargetsMatch drill || substage.hitTargetsDefinition is not { } def || substage.skill is not { } skill)
            return;
        var stars = def.GetStarCountWithZero(drill.targetsHit);
        if (stars <= 0)
        {
            var left = def.pointDifferenceOneStars - drill.targetsHit;
            Finish(new Outcome(substage, 0, "挑战失败。\n[FFFF00]" + left.ToString(CultureInfo.InvariantCulture) + " 目标剩余[-]"));
            return;
        }
        var progress = skill.progress;
        var p = progress.stage;
        p.wonGames += 1;
        p.maxWonGames = Math.Max(p.maxWonGames, p.wonGames);
        var sub = progress.GetSubStageProgress(substage.index);
        sub.playerScore = stars;
        sub.opponentScore = Math.Max(sub.opponentScore, stars);
        if (substage.isLast)
            skill.score.stars = Math.Max(stars, skill.score.stars);
        PlayerCareer.instance.Save();
        Finish(new Outcome(substage, stars, ""));
    }

    /// <summary>A challenge left early stays counted as played and not won.</summary>
    public void PlayerWantsToExit(VMatch match) => Finish(new Outcome(substage, 0, ""));

    static void Finish(Outcome outcome)
    {
        pending_ = outcome;
        ScreenNavigation.instance?.LoadMain(MainNavigationManager.MainParameters.OpenScreen.SkillsScreen);
    }
}
