using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The tab of one style group: its icon on a back that takes the active or inactive colour.</summary>
public sealed class StyleTab : Component, IPointerClick
{
    public delegate void OnClickEvent(StyleTab clicked);

    public OnClickEvent? onClickEvent;
    public Sprite? back, icon;
    public Color activeColor = Color.white;
    public Color notActiveColor = Color.red;

    public void OnClick()
    {
        Log.Info("click on tab");
        if (!isDestroyed)
            onClickEvent?.Invoke(this);
    }

    public void SetStyle(string iconName) => UITools.ChangeSprite(icon, iconName);

    public void setActiveColor()
    {
        if (back is not null)
            back.color = activeColor;
    }

    public void setNotActiveColor()
    {
        if (back is not null)
            back.color = notActiveColor;
    }
}
