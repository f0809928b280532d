using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>One side's board: flag, name, sets and points.</summary>
public sealed class UIPlayerScoreBoard : Component
{
    public Sprite? flag;
    public new Label? name;
    public Label? sets;
    public Label? pts;

    public void SetNameAndFlag(string nameTxt, int flagIndex)
    {
        if (name is not null)
            name.text = nameTxt;
        if (flag is not null && GameConstants.Instance is { } table)
            flag.spriteName = table.CountryForFlag(flagIndex).spriteName;
    }

    /// <summary>Sets and points as decimal text; a negative set count leaves the sets empty.</summary>
    public void SetScore(int set, int points)
    {
        if (sets is not null)
            sets.text = set < 0 ? "" : set.ToString(CultureInfo.InvariantCulture);
        if (pts is not null)
            pts.text = points.ToString(CultureInfo.InvariantCulture);
    }
}
