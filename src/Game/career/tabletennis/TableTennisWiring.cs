using Volleyball.Game.Economy;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>Connects the achievements and the coin counter to the table-tennis career: its passed groups, the league
/// invitation and the price of the next match.</summary>
public static class TableTennisWiring
{
    public static void Install()
    {
        GroupAchivement.isGroupPassed = static index =>
            CareerGameMode.instance?.groups is { } groups && index >= 0 && index < groups.Count && groups[index].isPassed;
        // Without the career's data there is no match to pay for, so no mark asks for coins.
        BallsController.hasEnoughMoneyForMatch = static () => CareerGameMode.instance?.HasEnoughMoneyForMatch() ?? true;
        UIServices.isLeagueWon = static () => CareerGameMode.instance?.isLeagueWon() ?? false;
    }
}
