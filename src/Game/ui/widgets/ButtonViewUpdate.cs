using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The on/off look of a button: its sprite, and optionally a label reading "Name : On" or "Name : Off".</summary>
public sealed class ButtonViewUpdate : Component
{
    public Label? label;
    public Sprite? sprite;
    public string? onSpriteName;
    public string? offSpriteName;

    public void UpdateButtonView(bool isOn) => UITools.ChangeSprite(sprite, isOn ? onSpriteName : offSpriteName);

    public void UpdateButtonView(string baseAttrName, bool isOn)
    {
        UITools.ChangeText(label, baseAttrName + " : " + (isOn ? "On" : "Off"));
        UpdateButtonView(isOn);
    }
}
