/*
 * Shows the league table, the next pairing and a play button that counts down to the next round.
 * On its first show the screen settles whether a league must be made, promoted or repeated, and on
 * each show it fills its labels and rows. Frame steps then refresh the button alone, and a press
 * on it advances the round and loads the match. LookAtLeague has to run before SetLabels, since it
 * may replace the league that the labels are read from.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>The league screen: the table of eight, the next pairing and the play button that opens a round when its wait is over.</summary>
/// <remarks>The league is looked at when the screen is first shown (a new one made, a finished one promoted or repeated), not when the menu is built.</remarks>
public sealed class LeagueMenu : UILayer
{
    public readonly List<LeagueListItem> list = new();
    public int numItems = 10;
    public KitButton? button;
    public Label? buttonLabel, infoLabel, nextMatchLabel, playButtonLabel;
    public LeagueListItem? humanNode;
    public LeagueController league = null!;
    bool looked;

    protected override void Enabled()
    {
        league = LeagueController.instance;
        if (!looked)
        {
            // Not cleared again here, so later shows of the same screen redraw the labels without
            // judging the league a second time.
            looked = true;
            LookAtLeague();
        }
        SetLabels();
        UIServices.hideBanner?.Invoke(false);
    }

    void LookAtLeague()
    {
        // Progress, result and level are read before the calls below change them; levelBefore is
        // later compared with the new level to tell a promotion from a repeat.
        var inProgress = league.isLeagueInProgress();
        var over = inProgress && league.isLeagueOver();
        var levelBefore = league.LeagueLevel();
        var backend = CareerBackend.instance;
        if (!inProgress)
        {
            league.CreateLeagueWithFlag(backend.Flag(), backend.Name(), 0);
            league.SetActiveTime(0, LeagueController.firstRoundMinutes);
            league.Save();
            UIDialog.instance?.ShowOk("Welcome to the League", "Your first match starts in " + LeagueController.firstRoundMinutes.ToString(CultureInfo.InvariantCulture)
                + " minutes! You can play Career mode till the match starts!", "Ok", null, true);
            return;
        }
        if (!over)
            return;
        // The rank belongs to the finished league, so it is taken before that league is advanced
        // or recreated. It counts from zero: k = 2 is shown as place 3.
        var k = league.RankForMember(league.HumanPlayer());
        if (league.shouldAdvance())
        {
            Log.Info("Advance League");
            league.AdvanceLeague();
        }
        else
            league.CreateLeagueWithFlag(backend.Flag(), backend.Name(), levelBefore);
        var place = (k + 1).ToString(CultureInfo.InvariantCulture);
        var text = league.LeagueLevel() > levelBefore
            ? "Congratulations! You finished in " + place + " place! You have advanced to " + league.LeagueName()
            : "You finished in " + place + " place! Finish in top " + LeagueController.PlacesThatAdvance().ToString(CultureInfo.InvariantCulture) + " to advance to the Next League!";
        UIDialog.instance?.ShowOk("League Complete!", text, "Ok", null, true);
    }

    public void SetLabels()
    {
        // Capped at the total, so a finished league shows no round beyond its last: with 7
        // matches, 3 played gives 4/7 and 7 played gives 7/7.
        var round = Math.Min(league.MatchesPlayed() + 1, league.TotalMatchesForLeague());
        UITools.ChangeText(infoLabel, league.LeagueName() + ", Round " + round.ToString(CultureInfo.InvariantCulture) + "/" + league.TotalMatchesForLeague().ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(nextMatchLabel, (league.HumanPlayer()?.name ?? "") + " VS " + (league.NextOpponent()?.name ?? ""));
        var sorted = league.CreateListSortedByRank();
        humanNode = null;
        for (var i = 0; i < list.Count; i++)
        {
            var row = list[i];
            // Spare rows are hidden, and members beyond the last row are not drawn.
            row.node.SetActive(i < sorted.Count);
            if (i >= sorted.Count)
                continue;
            var m = sorted[i];
            row.SetParams(i + 1, m.name ?? "", m.wins, m.points, m.flag);
            if (m.isHuman)
                humanNode = row;
        }
        UpdateButton();
    }

    public void UpdateButton()
    {
        var open = league.isNextMatchActive();
        UITools.ChangeText(buttonLabel, open ? "Play" : "Next Match in\n" + TzFormat.FormatTimeSpan(league.TimeTillNextMatchActive()));
        GoButtonTint.Apply(button, open);
    }

    public override void FrameStep()
    {
        // The field stays null until the first Enabled, so an earlier step must skip the button.
        if (league is not null)
            UpdateButton();
        base.FrameStep();
    }

    /// <summary>Starts the round and loads the player's match of it; nothing while the wait runs.</summary>
    public void OnPlay()
    {
        // The pattern captures the opponent before the round advances, so the match loaded is the
        // pairing the screen showed.
        if (!league.isNextMatchActive() || league.isLeagueOver() || league.NextOpponent() is not { } opponent)
            return;
        league.AdvanceToNextRound();
        ScreenNavigation.instance?.LoadLeagueMatch(opponent);
    }
}
