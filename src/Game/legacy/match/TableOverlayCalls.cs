using Volleyball.Game.Career;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>What the table-tennis match asks of the overlay in its own terms: each player's aim arrows, and a tournament's end.</summary>
public static class TableOverlayCalls
{
    /// <summary>The aim arrow of a table-tennis player: one per player tag, so two people on one screen each keep their own.</summary>
    public static TablePointer? getPointer(this MatchUI ui, PlayerBase player) => ui.getPointer(player.playerTag)?.GetComponent<TablePointer>();

    public static TablePointer? getHelpPointer(this MatchUI ui, PlayerBase player) => ui.getHelpPointer(player.playerTag)?.GetComponent<TablePointer>();

    // The match's own result panel shows a tournament's end; the overlay does nothing.
    public static void ShowTournamentGameDoneDialog(this MatchUI ui, TournamentController tournament, int coins, int prevStars, int numStars) { }
}
