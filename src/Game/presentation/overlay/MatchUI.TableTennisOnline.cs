using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>The two quick-message buttons of one screen orientation.</summary>
    public sealed class ButtonLabels
    {
        public Label? goodButtonLabel, badButtonLabel;
        public Node? messageButtons;
    }

    /// <summary>One side's online record on the versus panel.</summary>
    public sealed class MultiplayerShowdown
    {
        public Label? wins, winPercent, score;
    }

    public Node? multVSUINode;
    public readonly List<MultiplayerShowdown> multVSUI = new();
    public readonly List<ButtonLabels> messageButtons = new();

    /// <summary>The online table-tennis match's end and rematch dialog.</summary>
    public MultiplayerDialog? multiplayerDialog;

    /// <summary>The versus panel with both sides' online wins, scores and win shares; the other's share may be unknown.</summary>
    public void ShowVS(int wins1, int score1, float winPercent1, int wins2, int score2, float winPercent2, bool winPercent2Known)
    {
        if (multVSUI.Count >= 2)
        {
            UITools.ChangeText(multVSUI[0].wins, Decimal(wins1));
            UITools.ChangeText(multVSUI[1].wins, Decimal(wins2));
            UITools.ChangeText(multVSUI[0].score, Decimal(score1));
            UITools.ChangeText(multVSUI[1].score, Decimal(score2));
            UITools.ChangeText(multVSUI[0].winPercent, TzFormat.FormatPercent(winPercent1) + "%");
            UITools.ChangeText(multVSUI[1].winPercent, winPercent2Known ? TzFormat.FormatPercent(winPercent2) + "%" : "?");
        }
        multVSUINode?.SetActive(true);
        ShowVS("");
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row of the current orientation; the table-tennis scene is always landscape.</summary>
    ButtonLabels? currentRow => messageButtons.Count > orientationIndex() ? messageButtons[orientationIndex()] : null;

    public void showMessageButtons(string good, string bad)
    {
        currentRow?.messageButtons?.SetActive(true);
        foreach (var row in messageButtons)
        {
            UITools.ChangeText(row.goodButtonLabel, good);
            UITools.ChangeText(row.badButtonLabel, bad);
        }
    }

    public void hideMessageButtons()
    {
        foreach (var row in messageButtons)
            row.messageButtons?.SetActive(false);
    }

    public void OnGoodButton() => RaiseMessageButton(currentRow?.goodButtonLabel?.text ?? "");

    public void OnBadButton() => RaiseMessageButton(currentRow?.badButtonLabel?.text ?? "");

    // End-of-match members the table-tennis controllers call on the overlay; their own result panel does the work.
    public void showRateLayer() { }

    public void ShowGameDoneDialog(int prevStars, int numStars, int coins) { }

    public void ShowLeagueGameDoneDialog(int stars, int coins, int prevRank, int rank) { }

    public void hidePauseMenu() { }
}
