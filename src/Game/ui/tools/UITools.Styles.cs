/*
 * Switches a styled item to another style class by storing the name first, since ApplyStyle looks
 * the class up by it; a widget without a UIStyledItem stays unchanged.
 */
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

public static partial class UITools
{
    public static void ChangeStyle(UIStyledItem? style, string? styleName)
    {
        if (style is null)
            return;
        style.styleId.styleName = styleName;
        style.ApplyStyle();
    }

    public static void ChangeStyle(Widget? widget, string? styleName)
    {
        if (widget is not null)
            ChangeStyle(widget.GetComponent<UIStyledItem>(), styleName);
    }
}
