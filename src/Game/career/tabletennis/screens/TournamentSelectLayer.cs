using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The screen of the three tournament buttons; their medals and locks are read afresh each time it shows.</summary>
public sealed class TournamentSelectLayer : UILayer
{
    public readonly List<TournamentSelectButton> buttons = new();

    protected override void Enabled()
    {
        foreach (var b in buttons)
            b.Refresh();
    }
}
