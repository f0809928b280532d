using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Development;

/// <summary>Names a whole look in its label; storing does nothing and loading finds the look without wearing it.</summary>
public sealed class StoreLoadController : Component
{
    public Node? displayedObject;
    public Label? label;

    // Looks are not stored by name; each slot is saved as it is chosen.
    public void storeLook()
    {
    }

    public void loadLook() => _ = PlayerLooks.instance?.getLook(label?.text ?? "");
}
