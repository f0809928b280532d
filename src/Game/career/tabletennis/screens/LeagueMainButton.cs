using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The countdown to the next league round on a menu button, shown while a league waits for its round.</summary>
public sealed class LeagueMainButton : Component
{
    public Label? label;
    public Widget? sprite;
    public bool showLabel;

    protected override void Enabled() => Refresh();

    protected override void Frame() => Refresh();

    void Refresh()
    {
        var league = LeagueController.instance;
        showLabel = league.isLeagueInProgress() && !league.isNextMatchActive();
        if (sprite is not null && sprite.node.activeSelf != showLabel)
            sprite.node.SetActive(showLabel);
        if (showLabel)
            UITools.ChangeText(label, TzFormat.FormatTimeSpan(league.TimeTillNextMatchActive()));
    }
}
