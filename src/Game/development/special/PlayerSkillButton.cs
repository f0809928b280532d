using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The looks of a special-skill button: its name, stars and fill, and the style sets for passed, active and locked.</summary>
public sealed class PlayerSkillButton : Component
{
    public Label? nameLabel;
    public List<Widget> stars = new();
    public Widget? fill;
    public UIStyledItem.StyleSet passedStyle = new(), activeStyle = new(), lockedStyle = new();
}
