using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.UI;

/// <summary>The menu's top bar: a back button, a title, the player's name and flag, the purse, and the back key at the root (asking whether to leave the game).</summary>
public sealed class TopNavigationLayer : TzBehaviour
{
    public const string exitHeader = "Exit App?";
    public const string exitText = "Do you want to exit Volleyball?";

    public Node? backButton;
    public Node? ads;
    public PlayerNameAndCountry? nameAndCountry;
    public Widget? titleContainer;
    public Label? titleLabel;

    /// <summary>The currency badges of the bar (coins, cash, diamonds), refreshed while it is shown.</summary>
    public List<CurrencyBadge> purse = new();

    public void Show()
    {
        node.SetActive(true);
        UITools.SetActive(backButton, NavigationManager.instance?.CanPop() ?? false);
        UITools.SetActive(ads, false);
        nameAndCountry?.Hide();
        UITools.SetActive(titleContainer, false);
    }

    /// <summary>Shows the bar for a screen that has its own back button: only the purse.</summary>
    public void ShowPurse()
    {
        Show();
        UITools.SetActive(backButton, false);
    }

    public void ShowTitle(string title)
    {
        UITools.SetActive(backButton, false);
        UITools.SetActive(titleContainer, true);
        UITools.ChangeText(titleLabel, title);
    }

    /// <summary>Titles the bar of a screen that still leaves by the bar's back button.</summary>
    public void ShowTitleBesideBack(string title)
    {
        UITools.SetActive(titleContainer, true);
        UITools.ChangeText(titleLabel, title);
    }

    public void ShowNameAndFlag() => nameAndCountry?.Show();

    public void Hide() => node.SetActive(false);

    /// <summary>The back button's step.</summary>
    public void OnBack() => NavigationManager.instance?.Pop(false);

    protected override void Frame()
    {
        if (NavigationManager.instance is not { } nav || nav.CanPop() || !BackKey.Consume())
            return;
        UIDialog.instance?.ShowYesNo(exitHeader, exitText, "Yes", "No", OnExitAnswer, true);
    }

    static void OnExitAnswer(bool success)
    {
        if (success)
        {
            UIServices.onExitApp?.Invoke();
            Application.Quit();
        }
        NavigationManager.instance?.Pop(false);
    }
}
