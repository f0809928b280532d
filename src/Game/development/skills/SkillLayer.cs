using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The home screen of the menu: the player's skills beside the 3D preview, the team-mate and coach cards, under the top bar with the name and flag.</summary>
public class SkillLayer : UILayer
{
    /// <summary>The rows the screen can show.</summary>
    public enum DisplayeableSkillTypes { Attack = 0, Defense = 1, Serve = 2, Speed = 3 }

    public CharacterChoiceLayer? characterChoice;
    public TopNavigationLayer? topNavigation;
    public TrainingMenu? training;
    public PlayerCardDisplay? teamMateCard;
    public CoachCardDisplay? coach;

    /// <summary>The rows, in the order of <see cref="skillTypesToDisplay"/>.</summary>
    public List<SkillLevelElement> rows = new();
    public List<DisplayeableSkillTypes> skillTypesToDisplay = new();

    public static PlayerSkill.SkillType SkillType(DisplayeableSkillTypes type) => type switch
    {
        DisplayeableSkillTypes.Attack => PlayerSkill.SkillType.Attack,
        DisplayeableSkillTypes.Defense => PlayerSkill.SkillType.Defense,
        _ => PlayerSkill.SkillType.Serve,
    };

    /// <summary>The home screen comes up with each menu load: lost career runs start over, the relay is left, and an advert may be offered.</summary>
    protected override void Created()
    {
        Career.CareerDefinition.CheckGroupsThatNeedReset();
        UIServices.touchInAppPurchase?.Invoke();
        UIServices.stopServer?.Invoke();
        UIServices.createInterstitial?.Invoke();
        if (PlayerSettings.instance is { } player && player.TotalGamesPlayed() > 1 && ConfigBase.instance?.isPromotedUser != true)
            UIServices.showInterstitial?.Invoke();
        Screen.neverSleep = false;
    }

    protected override void Started()
    {
        for (var i = 0; i < rows.Count && i < skillTypesToDisplay.Count; i++)
        {
            var shown = skillTypesToDisplay[i];
            if (shown == DisplayeableSkillTypes.Speed)
                rows[i].InitWithShoes(shown, this);
            else
                rows[i].Init(SkillType(shown), shown, this);
        }
    }

    protected override void Enabled()
    {
        topNavigation?.Show();
        topNavigation?.ShowNameAndFlag();
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.Body);
        teamMateCard?.Init(PlayerCards.instance?.usedCard);
        coach?.Init(CoachCards.instance?.usedCard);
        NavigationManager.instance?.GetObject<Economy.AchivementDialog>()?.CheckAchivements();
    }

    protected override void Disabled()
    {
        topNavigation?.Hide();
        CharacterView.instance?.Hide();
    }
}
