/*
 * Fills the static hooks of MatchServices and UIServices with delegates, so code that raises a
 * hook needs no reference to the menu objects that answer it. Install does the assigning; the
 * longer answers are in Ask and GameScreenShown. The lambdas look up their target instance when
 * called, not when installed, so Install can run before those objects exist. Where a target is
 * missing, they do nothing or return null.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game;

/// <summary>Connects the match's hooks to the navigator, the scene switcher, the top bar, the preview and the menu music, and the menus' to the shop, the trainings and the coach.</summary>
public static class UIWiring
{
    public static void Install()
    {
        MatchServices.loadingOver = static () => NavigationManager.instance?.LoadingOver();
        MatchServices.showLoadingMessage = static text => UITools.ChangeText(NavigationManager.instance?.loading?.label, text);
        MatchServices.loadMain = static openCareer =>
        {
            if (ScreenNavigation.instance is not { } switcher)
                return;
            // The pattern tests whether a value was given, not whether it is true: true opens the
            // career screen, false the skills screen, and null loads the main scene with no screen
            // named.
            if (openCareer is { } career)
                switcher.LoadMain(career ? MainNavigationManager.MainParameters.OpenScreen.CareerScreen : MainNavigationManager.MainParameters.OpenScreen.SkillsScreen);
            else
                switcher.LoadMain();
        };
        MatchServices.pushScreen = static node => NavigationManager.instance?.Push(node, true);
        MatchServices.popScreen = static force => NavigationManager.instance?.Pop(force);
        MatchServices.ask = Ask;
        MatchServices.loadMatch = static p => ScreenNavigation.instance?.LoadMatch(p);
        MatchServices.gameScreenShown = GameScreenShown;
        // Null when there is no PlayerCards instance or no card is in use.
        MatchServices.usedTeammateCard = static () => PlayerCards.instance?.usedCard?.ForMatch();
        MatchServices.masterServe = PlayerSkills.MasterServeInUse;
        MatchServices.ownLook = static () => PlayerSettings.instance?.SavedLook();
        MatchServices.ownKit = static () => PlayerSettings.instance?.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex;
        MatchServices.hiredMateLook = PlayerLooks.HiredMateFace;
        MatchServices.namedLook = static name => PlayerLooks.instance?.getLook(name)?.Choices();
        MatchServices.flagLook = static flag => PlayerLooks.instance?.GetLookForFlag((GameConstants.Flags)flag)?.Choices();
        UIServices.showShoeShop = static () =>
        {
            if (NavigationManager.instance is not { } nav || nav.GetObject<Economy.ShopLayer>() is not { } shop)
                return;
            nav.Push(shop.node, true);
            shop.ShowTab(Economy.ShopLayer.TabEnum.Shoes);
        };
        UIServices.speakingCoachFace = static () => CoachCards.instance?.speaker?.spriteName;
        // The row is looked up only if the menu is found, as ?. skips evaluating the arguments
        // too.
        UIServices.showTrainingMenu = static (skill, name, icon) => NavigationManager.instance?.GetObject<TrainingMenu>()?.Show(skill, SkillNames.Row(name), icon);
    }

    /// <summary>
    /// False means no dialog exists and answered will not be called, so the caller must go on
    /// without an answer; true means the question was handed to the dialog.
    /// </summary>
    static bool Ask(string header, string text, string yes, string? no, Action<bool> answered)
    {
        if (UIDialog.instance is not { } dialog)
            return false;
        // Only null picks the one-button dialog; an empty string still gives two buttons.
        if (no is null)
            dialog.ShowOk(header, text, yes, s => answered(s), true);
        else
            dialog.ShowYesNo(header, text, yes, no, s => answered(s), true);
        return true;
    }

    /// <summary>A match hosted inside the menu covers it: the top bar and the preview hide and the music softens.</summary>
    static void GameScreenShown(bool shown)
    {
        var nav = NavigationManager.instance;
        // Only the music follows both changes: when shown is false, nothing here brings the bar or
        // preview back.
        if (shown)
        {
            nav?.GetObject<TopNavigationLayer>()?.Hide();
            CharacterView.instance?.Hide();
        }
        foreach (var audio in Scenes.FindAll<MenuAudio>())
            audio.OnGameShown(shown);
    }
}
