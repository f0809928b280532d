using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Names the style class of the widget on its node and applies it, again whenever the style asset is exchanged while it is enabled.</summary>
public sealed class UIStyledItem : Component
{
    /// <summary>One item's style in a set, with a node shown or hidden with it.</summary>
    public sealed class ItemStyleSetting
    {
        public UIStyledItem? item;
        public string? styleName;
        public Node? node;
        public bool hide;
    }

    /// <summary>A look of several styled widgets, applied together.</summary>
    public sealed class StyleSet
    {
        public List<ItemStyleSetting> setting = new();

        public void Apply()
        {
            foreach (var s in setting)
            {
                if (s.item is not null)
                {
                    s.item.styleId.styleName = s.styleName;
                    s.item.ApplyStyle();
                }
                s.node?.SetActive(!s.hide);
            }
        }
    }

    public UIStyle.UIStyleId styleId = new();

    protected override void Enabled()
    {
        UIStyle.onStyleChanged -= ApplyStyle;
        UIStyle.onStyleChanged += ApplyStyle;
        ApplyStyle();
    }

    protected override void Disabled() => UIStyle.onStyleChanged -= ApplyStyle;

    public void ApplyStyle()
    {
        if (styleId.style is { } style && GetComponent<Widget>() is { } widget)
            style.ApplyTo(widget);
    }

    public void SetStyle(string? styleName)
    {
        styleId.styleName = styleName;
        ApplyStyle();
    }
}
