/*
 * Shows one tournament's medals and lock state on a button, and opens its bracket when pressed.
 * Refresh reads the scores from the shared tournament controller whenever the button is enabled or
 * its screen asks. The tint and the click both rely on isOpen, which looks the prerequisite's gold
 * up anew at each use, so a fresh win unlocks the button without any stored state.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>A tournament's button with its medal counts: opens the bracket (drawing the tournament first), or explains the gold it still needs.</summary>
public sealed class TournamentSelectButton : Component
{
    public TournamentController.Tournaments tournamentType;
    public TournamentController.Tournaments prerequisit;
    /// <summary>
    /// When false, prerequisit is ignored and the tournament is open from the start.
    /// </summary>
    public bool usePrerequisit;
    public Node? messageNode;
    public Label? message, gold, silver, bronze, title;
    public readonly List<Widget> tags = new();
    public TournamentLayer? tournamentLayer;
    public KitButton? button;

    protected override void Enabled() => Refresh();

    public void Refresh()
    {
        // A tournament without a score record shows zero for all three medals.
        var scores = TournamentController.instance.scoreForTournament((int)tournamentType);
        UITools.ChangeText(gold, (scores?.gold ?? 0).ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(silver, (scores?.silver ?? 0).ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(bronze, (scores?.bronze ?? 0).ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(title, TournamentController.tournamentName((int)tournamentType));
        // The tags must be in the order of the enum's values: type value 1 shows tags[1] and hides
        // the rest.
        for (var i = 0; i < tags.Count; i++)
            tags[i].node.SetActive(i == (int)tournamentType);
        messageNode?.SetActive(false);
        GoButtonTint.Apply(button, isOpen);
    }

    /// <summary>Open without a prerequisite, or once the prerequisite tournament has a gold.</summary>
    public bool isOpen => !usePrerequisit || (TournamentController.instance.scoreForTournament((int)prerequisit)?.gold ?? 0) > 0;

    public void OnClick()
    {
        var name = TournamentController.tournamentName((int)prerequisit);
        if (!isOpen)
        {
            UIDialog.instance?.ShowOk("Play " + name + " to unlock!", "Win Gold in " + name + " to unlock " + TournamentController.tournamentName((int)tournamentType) + "!", "Ok", null, true);
            return;
        }
        var t = TournamentController.instance.TournamentForType(tournamentType);
        // A bracket is drawn only if none exists, so a tournament under way continues where it
        // stood.
        if (!t.IsTournamentCreated())
            t.CreateTournament();
        tournamentLayer?.Load(t);
    }

    public string textForUnlock() => "Win Gold in " + TournamentController.tournamentName((int)prerequisit) + " to unlock!";
}
