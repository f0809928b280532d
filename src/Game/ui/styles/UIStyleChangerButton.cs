using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Cycles through a list of style assets, exchanging the style asset on each click and showing its name.</summary>
public sealed class UIStyleChangerButton : Component, IPointerClick
{
    public Label? label;
    public List<string> styleNames = new();
    public int currentStyle;

    protected override void Created() => ApplyStyle();

    public void ApplyStyle()
    {
        if (styleNames.Count == 0)
            return;
        var name = styleNames[currentStyle];
        UIStyle.ChangeStyle(name);
        UITools.ChangeText(label, name);
    }

    public void NextStyle()
    {
        if (styleNames.Count > 0)
            currentStyle = (currentStyle + 1) % styleNames.Count;
    }

    public void OnClick()
    {
        NextStyle();
        ApplyStyle();
    }
}
