/*
 * Builds tab strips in two layers. TabStrip lays out equal-width buttons on a rounded strip and
 * gives each its colours, caption styles and sound; Tabs calls it with plain UITabButton, then
 * puts a controller on the strip's node and pairs each button with a page by index. TabStrip is
 * generic so a caller can have its own button type created in the same layout.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>Styles of the style asset that a tab's caption takes with its state.</summary>
    public const string tabLabelActive = "tab.label.active", tabLabelInactive = "tab.label.inactive";

    /// <summary>A strip of tabs, one per caption, each showing its page; the first is selected at start.</summary>
    public static UITabController Tabs(Node parent, string name, Vector2 at, Vector2 size, string[] captions, Node?[] pages)
    {
        var tabs = TabStrip<UITabButton>(parent, name, at, size, captions, out var strip);
        var controller = strip.node.AddComponent<UITabController>();
        for (var i = 0; i < tabs.Count; i++)
        {
            // Pages are matched by position. With fewer pages than captions the remaining tabs get
            // a null layer, and pages beyond the last caption are ignored.
            tabs[i].tabLayer = i < pages.Length ? pages[i] : null;
            controller.tabs.Add(new UITabController.TabItem { button = tabs[i], layer = tabs[i].tabLayer });
        }
        return controller;
    }

    /// <summary>The rounded strip and its tab buttons of type <typeparamref name="T"/>, one per caption, in order.</summary>
    public static List<T> TabStrip<T>(Node parent, string name, Vector2 at, Vector2 size, string[] captions, out Sprite strip) where T : UITabButton, new()
    {
        strip = Rounded(parent, name, at, size, Palette.seaLight, 24);
        strip.depth = 1;
        var tabs = new List<T>();
        // The 8 units are a margin of 4 at either end of the strip. The lower bound of 1 keeps the
        // division finite when there are no captions.
        var tabWidth = (size.X - 8f) / Math.Max(1, captions.Length);
        for (var i = 0; i < captions.Length; i++)
        {
            // Centre of tab i, measured from the strip's centre. A strip 608 wide with 3 captions
            // has tabWidth 200 and centres at -200, 0 and 200; each button is drawn 196 wide,
            // which leaves gaps of 4.
            var x = -size.X / 2f + 4f + tabWidth * (i + 0.5f);
            var tab = Rounded(strip.node, "Tab" + i, new Vector2(x, 0f), new Vector2(tabWidth - 4f, size.Y - 8f), Palette.panel, 24);
            tab.depth = 2;
            WidgetCollider.On(tab.node);
            var b = tab.node.AddComponent<T>();
            b.tweenTarget = tab.node;
            b.activeColor = Palette.coral;
            b.disabledColor = Palette.seaLight;
            b.hover = Palette.panelHover;
            b.pressed = Palette.panelPressed;
            b.pressScale = 1f;
            var caption = Fitted(tab.node, "Text", captions[i], TextStyle.Label, Ink.Dark, new Vector2(tabWidth - 16f, size.Y - 14f), Vector2.Zero);
            // Text does not make the Label style bold, so it is set here.
            caption.bold = true;
            var styled = caption.node.AddComponent<UIStyledItem>();
            b.styles.Add(new UITabButton.StyleChange { item = styled, styleNameActive = tabLabelActive, styleNameNotActive = tabLabelInactive });
            b.onSelected += _ => UISounds.PlayTab();
            tabs.Add(b);
        }
        return tabs;
    }
}
