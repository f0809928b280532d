/*
 * Shows an open stage's goal, prize and stars, and starts its match. Show stores the stage and
 * fills the labels through ShowStage; OnPlay later reads the stored stage, so Show has to come
 * first. The goal is chosen by stage type and by the stars already earned, and always names what
 * the next star takes.
 */
using System.Globalization;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>The dialog of an open map stage: its goal for the next star and the way to play it.</summary>
public sealed class PlayerCareerDialog : UILayer
{
    public Label? titleLabel, descriptionLabel, prizeLabel;
    public StarRow? stars;
    public PlayerCareerStageDefinition.StageDefinition? stage;
    public Action? onComplete;

    public void Show(PlayerCareerStageDefinition.StageDefinition stage, Action onComplete)
    {
        NavigationManager.instance?.PushModal(node);
        this.stage = stage;
        this.onComplete = onComplete;
        ShowStage(stage);
    }

    /// <summary>
    /// Fills the labels only: it does not store the stage, so OnPlay still plays the one last given
    /// to Show.
    /// </summary>
    public void ShowStage(PlayerCareerStageDefinition.StageDefinition stage)
    {
        UITools.ChangeText(titleLabel, stage.name);
        var s = stage.stageScore.stars;
        var p = stage.gameParams;
        // With one star on a drill whose two-star threshold is 2, the text asks for 2 hits. A null
        // text, as for ReturnBalls or when no SettingsUI exists, leaves the description label as
        // it was.
        string? text = stage.type switch
        {
            PlayerCareerStageDefinition.StageType.HitTargets => s switch
            {
                0 => "击中 " + Num(p.hitTargets.pointDifferenceOneStars) + " 个目标以完成关卡!",
                1 => "击中 " + Num(p.hitTargets.pointDifferenceTwoStars) + " 个目标以获得两星!",
                2 => "击中 " + Num(p.hitTargets.pointDifferenceTreeStars) + " 个目标以获得三星!",
                _ => "主宰比赛!",
            },
            PlayerCareerStageDefinition.StageType.Tutorial => SettingsUI.instance?.GetString("Career.Dialog.TutorialTitle"),
            PlayerCareerStageDefinition.StageType.ReturnBalls => null,
            _ => ChallengeText(s, p),
        };
        if (text is not null)
            UITools.ChangeText(descriptionLabel, text);
        // The prize is offered only until the first star is earned, and not at all when it is
        // zero.
        var showPrize = s == 0 && p.coinsWhenWon > 0;
        prizeLabel?.node.SetActive(showPrize);
        UITools.ChangeText(prizeLabel, "+" + Num(p.coinsWhenWon));
        SetStarCount(stars, s);
    }

    public static void SetStarCount(StarRow? stars, int count) => stars?.Show(count, 3);

    public static string CN_TS(string country) => CountryNicknames.CN_TS(country);

    static string ChallengeText(int s, PlayerCareerStageDefinition.GameParameters p)
    {
        // The nickname table compares names ordinally, so the first letter must be a capital:
        // "Brazil" is found, while "brazil" would come back unchanged. With no constants loaded
        // the name is empty.
        var country = GameConstants.Instance?.CountryForFlag((int)p.opponentFlag).countryName ?? "";
        var n = CN_TS(TzFormat.FirstLetterToUpper(country) ?? "");
        return s switch
        {
            0 => "战胜 " + n + " 以完成关卡!",
            1 => "Win match against " + n + " with " + Num(p.pointDifferenceTwoStars) + " point difference for two stars!",
            2 => "Win match against " + n + " with " + Num(p.pointDifferenceTreeStars) + " point difference for tree stars!",
            _ => n + " 已经主宰比赛!",
        };
    }

    public void OnPlay()
    {
        // The match is requested before the dialog is popped. A stage type without match
        // parameters loads nothing, yet the dialog still closes.
        stage?.LoadMatch();
        OnCancel();
    }

    public void OnCancel() => NavigationManager.instance?.Pop(false);

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
