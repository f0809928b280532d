using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>An icon button of the style editor; it carries no style and a tap does nothing.</summary>
public sealed class StyleButton : Component, IPointerClick
{
    public Sprite? icon;
    public StylePanel? panel;
    public PlayerStyles.Property? styleProperty;

    public void SetStyle(string iconName) => UITools.ChangeSprite(icon, iconName);

    // The editor's icons only show a style; a tap changes nothing.
    public void OnClick()
    {
    }
}
