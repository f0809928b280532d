/*
 * Refreshes the buttons' locks whenever the list is enabled, since ownership can change while it
 * is hidden.
 */
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The list of quick matches.</summary>
public sealed class QuickMatchLayer : UILayer
{
    public readonly List<QuickMatchButton> buttons = new();

    protected override void Enabled()
    {
        foreach (var b in buttons)
            b.UpdateLock();
    }
}
