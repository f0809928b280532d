using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>One row of a league or rankings table: place, flag, name, wins and points, tinted by the place.</summary>
public sealed class LeagueListItem : Component
{
    public Label? place, wins, pts;

    /// <summary>The name column (a node already has a name of its own).</summary>
    public Label? playerName;
    public Sprite? flag;
    public Widget? mWidget;
    public Color finalsColor = Color.white, firstPlaceColor = Color.white, normalColor = Color.white;

    protected override void Created() => mWidget ??= GetComponent<Widget>();

    public void SetParams(int place, string name, int wins, int pts, int flag)
    {
        SetText(this.place, place.ToString(CultureInfo.InvariantCulture));
        SetText(playerName, name);
        SetText(this.wins, wins.ToString(CultureInfo.InvariantCulture));
        SetText(this.pts, pts.ToString(CultureInfo.InvariantCulture));
        if ((mWidget ??= GetComponent<Widget>()) is { } w)
            w.color = place <= 1 ? firstPlaceColor : place <= 3 ? finalsColor : normalColor;
        if (this.flag is null)
            return;
        this.flag.node.SetActive(flag >= 0);
        if (flag >= 0)
            GameConstants.SetFlag(this.flag, flag);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
