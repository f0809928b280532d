using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>One row of the league table (and of the rankings): place, flag, name, wins and points, tinted by place.</summary>
public sealed class LeagueListItem : Component
{
    public Label? place, wins, pts;

    /// <summary>The member's name (the row's own node name stays as it is).</summary>
    public new Label? name;
    public Sprite? flag;
    public Widget? mWidget;
    public Color finalsColor, firstPlaceColor, normalColor;

    protected override void Created() => mWidget ??= GetComponent<Widget>();

    public void SetParams(int placeNumber, string memberName, int memberWins, int points, int flagIndex)
    {
        UITools.ChangeText(place, placeNumber.ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(name, memberName);
        if (wins is not null)
            UITools.ChangeText(wins, memberWins.ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(pts, points.ToString(CultureInfo.InvariantCulture));
        if ((mWidget ??= GetComponent<Widget>()) is { } w)
            w.color = placeNumber <= 1 ? firstPlaceColor : placeNumber <= 3 ? finalsColor : normalColor;
        UITools.SetActive(flag, flagIndex >= 0);
        if (flagIndex >= 0)
            GameConstants.SetFlag(flag, flagIndex);
    }
}
