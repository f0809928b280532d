using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Holds the label of a button for the code that fills it.</summary>
public sealed class ButtonWithText : Component
{
    public Label? text;
}
