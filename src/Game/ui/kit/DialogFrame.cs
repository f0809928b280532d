using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>The parts of a dialog frame made by the kit: the dimming, the card, its title and close button, and the body to fill.</summary>
public sealed class DialogFrame : Component
{
    public Sprite? scrim;
    public Sprite? card;
    public Label? title;
    public KitButton? close;

    /// <summary>The node under which a screen puts the dialog's content (centred in the card below the title).</summary>
    public Node? body;
}
