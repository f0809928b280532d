/*
 * Runs the achievement round and presents its result. CheckAchivements has the controller test
 * progress, pay what is due and sync with the server, and opens this layer as a modal if anything
 * was paid. SetAchivement fills the texts and remembers the achievement for OnShare.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Announces an achievement whose prize was just paid, with the way to the game service's achievements and to sharing.</summary>
public sealed class AchivementDialog : UILayer
{
    public Label? text, okButtonLabel, achivementsButtonLabel;
    public Node? shareButton;
    public AchivementBase? achivement;

    /// <summary>Checks every achievement, pays the prizes due and shows the first one paid; true when the dialog opened.</summary>
    public bool CheckAchivements()
    {
        var controller = AchivementsController.instance;
        // Progress is tested before reporting, so an achievement completed by this very check can
        // be paid in the same round.
        controller.CheckFinished();
        var paid = controller.ReportAchivements();
        var shown = false;
        if (paid.Count > 0)
        {
            // When several prizes are paid together, only the first gets a dialog; the rest are
            // paid without one.
            SetAchivement(paid[0]);
            NavigationManager.instance?.PushModal(node);
            shown = true;
        }
        // Syncing happens whether or not a prize was paid.
        controller.SyncAchivementsWithServer();
        return shown;
    }

    public void SetAchivement(AchivementBase a)
    {
        achivement = a;
        // An achievement without a coin prize gets texts that mention no coins.
        if (a.balls > 0)
        {
            UITools.ChangeText(text, "Achivement Unlocked! " + a.description + " +" + a.balls + " (Ball) Won!");
            UITools.ChangeText(okButtonLabel, "Ok +" + a.balls + "(Ball)");
        }
        else
        {
            UITools.ChangeText(text, "Achivement Unlocked! " + a.description);
            UITools.ChangeText(okButtonLabel, "Ok");
        }
        // The label reflects the sign-in state at this moment; a missing Social instance counts as
        // signed out.
        UITools.ChangeText(achivementsButtonLabel, Social.instance?.isSignedIn() == true ? "Achivements" : "Login To See All Achivements");
    }

    protected override void Enabled() => UITools.SetActive(shareButton, TzFacebook.instance.isAvailable());

    public void OnAchivements() => SocialAuthentication.ShowAchivements();

    public void OnSignIn(bool success)
    {
        if (success)
            Social.instance?.showAchivements();
        NavigationManager.instance?.Pop(true);
    }

    public void OnShare()
    {
        if (achivement is not { } a)
            return;
        var link = TzSupportMenu.instance.appUrl(ConfigBase.instance?.rateProvider, true);
        TzFacebook.instance.showShareDialog(a.description, "", "Just unlocked " + a.name, "", link);
        // Forgetting the achievement makes further presses do nothing until SetAchivement runs
        // again.
        achivement = null;
    }

    public void OnOk() => NavigationManager.instance?.Pop(false);
}
