/*
 * Adds the online parts of the overlay: the versus panel with both sides' records, and the
 * quick-message buttons. The numeric ShowVS fills the record labels and then hands over to the
 * text ShowVS, which opens the common panel and times its button. A pressed message button raises
 * onMessageButton with the text on its label, so the label doubles as the message.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

public sealed partial class TableTennisOverlay
{
    /// <summary>The two quick-message buttons of one screen orientation.</summary>
    public sealed class ButtonLabels
    {
        public Label? goodButtonLabel, badButtonLabel;
        /// <summary>
        /// The root node of one row, not to be confused with the overlay's list of the same name,
        /// which holds the rows.
        /// </summary>
        public Node? messageButtons;
    }

    /// <summary>One side's online record on the versus panel.</summary>
    public sealed class MultiplayerShowdown
    {
        public Label? wins, winPercent, score;
    }

    public Node? multVSUINode;
    /// <summary>
    /// Index 0 is the side given first to ShowVS, index 1 the other.
    /// </summary>
    public readonly List<MultiplayerShowdown> multVSUI = new();
    public readonly List<ButtonLabels> messageButtons = new();
    public MultiplayerDialog? multiplayerDialog;

    public event Action<string>? onMessageButton;

    /// <summary>The versus panel with both sides' online wins, scores and win shares; the other's share may be unknown.</summary>
    public void ShowVS(int wins1, int score1, float winPercent1, int wins2, int score2, float winPercent2, bool winPercent2Known)
    {
        // With fewer than two records the numbers are skipped, but the panel still opens so that
        // its button can be reached.
        if (multVSUI.Count >= 2)
        {
            UITools.ChangeText(multVSUI[0].wins, Invariant(wins1));
            UITools.ChangeText(multVSUI[1].wins, Invariant(wins2));
            UITools.ChangeText(multVSUI[0].score, Invariant(score1));
            UITools.ChangeText(multVSUI[1].score, Invariant(score2));
            UITools.ChangeText(multVSUI[0].winPercent, TzFormat.FormatPercent(winPercent1) + "%");
            UITools.ChangeText(multVSUI[1].winPercent, winPercent2Known ? TzFormat.FormatPercent(winPercent2) + "%" : "?");
        }
        multVSUINode?.SetActive(true);
        // The empty text clears any words left by an earlier call; the button appears after
        // vsButtonDelay.
        ShowVS("");
    }

    static string Invariant(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>This scene is always landscape, so its row is the first.</summary>
    ButtonLabels? currentRow => messageButtons.Count > 0 ? messageButtons[0] : null;

    public void showMessageButtons(string good, string bad)
    {
        // Only the current row is shown, while the loop below labels every row, so the hidden ones
        // carry the same words.
        currentRow?.messageButtons?.SetActive(true);
        foreach (var row in messageButtons)
        {
            UITools.ChangeText(row.goodButtonLabel, good);
            UITools.ChangeText(row.badButtonLabel, bad);
        }
    }

    public void hideMessageButtons()
    {
        // Hides all rows, not just the current one, so none stays up whichever was shown.
        foreach (var row in messageButtons)
            row.messageButtons?.SetActive(false);
    }

    /// <summary>
    /// Sends the words now on the button; with no row or label the listeners get an empty string.
    /// </summary>
    public void OnGoodButton() => onMessageButton?.Invoke(currentRow?.goodButtonLabel?.text ?? "");

    public void OnBadButton() => onMessageButton?.Invoke(currentRow?.badButtonLabel?.text ?? "");

    // The volleyball overlay's end-of-match members, which mean nothing in this scene.
    public void showRateLayer() { }

    public void ShowGameDoneDialog(int prevStars, int numStars, int coins) { }

    public void ShowLeagueGameDoneDialog(int stars, int coins, int prevRank, int rank) { }

    public void ShowTournamentGameDoneDialog(Career.TournamentController tournament, int coins, int prevStars, int numStars) { }

    public void hidePauseMenu() { }
}
