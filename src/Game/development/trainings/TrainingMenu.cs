using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The training screen of one skill: the room header and one offer per training with its cost and the bar it would reach.</summary>
public class TrainingMenu : UILayer
{
    /// <summary>Room left and right of the title in its chip, in interface units.</summary>
    const float titlePadding = 48f;

    public TopNavigationLayer? topNavigation;
    public TrainingDetailsHeader? header;
    public WorkoutLayer? workout;
    public Label? skillTitle;
    public PlayerSkill.SkillType skillType;
    public List<NewTrainingButton> trainingButtons = new();

    public void Show(PlayerSkill.SkillType skillType, string name, string iconName)
    {
        UITools.ChangeText(skillTitle, name);
        // The title's chip fits the skill's name.
        if (skillTitle?.node.parent?.GetComponent<Sprite>() is { } chip)
            chip.width = skillTitle.printedSize.X + titlePadding;
        header?.Init(skillType, name, iconName);
        this.skillType = skillType;
        var trainings = TrainingDefinitions.instance?.trainingList ?? [];
        for (var i = 0; i < trainingButtons.Count && i < trainings.Count; i++)
            trainingButtons[i].Init(trainings[i], skillType, this);
        NavigationManager.instance?.Push(node, true);
    }

    public void OnItemChanged()
    {
        foreach (var b in trainingButtons)
            b.RefreshSkillLevel();
    }

    protected override void Enabled()
    {
        topNavigation?.Show();
        topNavigation?.ShowNameAndFlag();
        CharacterView.instance?.Show(0.5f);
        CharacterView.instance?.ShowBodyPart(BodyPart.Body);
        OnItemChanged();
    }

    protected override void Disabled()
    {
        topNavigation?.Hide();
        CharacterView.instance?.Hide();
    }
}
