/*
 * Runs the root menu, whose entries push other screens onto the shared navigation stack or load a
 * split-screen match. Creation resets due career groups and calls the optional platform hooks, and
 * each show refreshes the banner, the ads and the rankings mark. The entries check the player's
 * progress first: career may add a one-time character choice, while league and rankings explain in
 * a dialog what is still needed. The back key either returns to the screen below or asks whether
 * to quit.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The older main menu: career, league, rankings and split-screen entries, and its own exit question.</summary>
public sealed class MainMenuLayer : UILayer
{
    /// <summary>Space between the first tab and the left edge of the list, in interface units.</summary>
    const float firstTabPadding = 10f;

    public const string exitHeader = "Exit App?";
    public const string exitText = "Exit This App?";

    public ScrollView? scroll;
    public Node? career, league, settings, rankings;

    /// <summary>The screen of the three tournaments.</summary>
    public Node? tournaments;
    public CharacterChoiceLayer? characterChoice;
    public Node? careerTab, leagueTab, firstTab;
    /// <summary>
    /// Set after the first frame step, so the list is aligned once and later scrolling is left
    /// alone.
    /// </summary>
    public bool isAligned;
    public PointTo? hand;
    /// <summary>
    /// Skips the check in OnLeague that the league was won in career mode.
    /// </summary>
    public bool alwaysEnableLeague;
    public Sprite? exclamationLeague, exclamationCareer, exclamationRankings;
    public Node? achivementDialog, multiplayerNewLabel, adLayer;
    public bool shownInterstitialAd, hasShownPromo;

    protected override void Created()
    {
        CareerDefinition.CheckGroupsThatNeedReset();
        UIServices.touchInAppPurchase?.Invoke();
        UIServices.stopServer?.Invoke();
        UIServices.createInterstitial?.Invoke();
        // The interstitial waits for a profile with more than one game played; without a loaded
        // profile it is not shown.
        if (PlayerSettings.instance is { } player && player.TotalGamesPlayed() > 1)
            UIServices.showInterstitial?.Invoke();
        Screen.neverSleep = false;
    }

    protected override void Enabled()
    {
        UIServices.hideBanner?.Invoke(false);
        UIServices.refreshAdBundle?.Invoke();
        // A missing points service counts as zero, which hides the mark.
        UITools.SetActive(exclamationRankings, (UIServices.countryPoints?.Invoke() ?? 0L) > 0L);
    }

    protected override void Disabled() => hand?.Hide();

    public override void FrameStep()
    {
        if (!isAligned)
        {
            UITools.AlignToLeftOnScroll(firstTab?.GetComponent<Widget>(), scroll, firstTabPadding, false);
            isAligned = true;
        }
        // Opened from another screen, the back key goes back to it; at the root it asks whether to leave the game.
        if (NavigationManager.instance?.CanPop() == true)
            base.FrameStep();
        else if (isEntered && BackKey.Consume())
            UIDialog.instance?.ShowYesNo(exitHeader, exitText, "Yes", "No", OnExit, true);
    }

    /// <summary>The exit question's answer: the dialog closes, and yes leaves the game.</summary>
    public void OnExit(bool success)
    {
        // The question sits on top of the navigation stack, so it is popped for either answer,
        // before the game may quit.
        NavigationManager.instance?.Pop(false);
        if (!success)
            return;
        UIServices.onExitApp?.Invoke();
        Application.Quit();
    }

    public void OnCareer()
    {
        if (NavigationManager.instance is not { } nav || PlayerSettings.instance is not { } player)
            return;
        if (player.model.lookChosen)
        {
            nav.Push(career, true);
            return;
        }
        // Saved before the choice appears, so leaving the choice midway does not bring it up
        // again.
        player.model.lookChosen = true;
        player.Save();
        // Career goes onto the stack first, so that closing the character choice lands on it.
        nav.Push(career, false);
        if (characterChoice is not null)
        {
            characterChoice.setFlagAndName = true;
            nav.Push(characterChoice, true);
        }
    }

    public void OnLeague()
    {
        // A missing career mode counts as not won, so the invitation message appears.
        if (!alwaysEnableLeague && !(CareerGameMode.instance?.isLeagueWon() ?? false))
        {
            UIDialog.instance?.ShowOk("Invitation Needed", "Pass Training in Career Mode with 3 stars to get invited to the League!", "Ok", null, true);
            return;
        }
        NavigationManager.instance?.Push(league, true);
        // Matches while the flag is unset, so the profile is saved here on the first entry and not
        // on later ones.
        if (PlayerSettings.instance is { model.shownMainMenuTutorial: false } player)
        {
            player.model.shownMainMenuTutorial = true;
            player.Save();
        }
    }

    public void OnRankings()
    {
        if (CareerBackend.instance.isInitialized())
            NavigationManager.instance?.Push(rankings, true);
        else
            UIDialog.instance?.ShowOk("Not Ranked", "Pass Training in Career Mode to rank!", "Ok", null, true);
    }

    public void OnTournaments() => NavigationManager.instance?.Push(tournaments, true);

    public void OnMultiplayer() => ScreenNavigation.instance?.LoadSplitScreenMatch();
}
