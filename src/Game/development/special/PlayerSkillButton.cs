using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Supplies the style sets of the special-skill buttons: each setting gives an item a style and shows or hides a node.</summary>
public sealed class PlayerSkillButton : Component
{
    /// <summary>One item's style and one node's visibility.</summary>
    public sealed class ItemStyleSetting
    {
        public UIStyledItem? item;
        public string styleName = "";
        public Node? node;
        public bool hide;
    }

    /// <summary>Settings applied together.</summary>
    public sealed class StyleSet
    {
        public List<ItemStyleSetting> setting = new();

        public void Apply()
        {
            foreach (var s in setting)
            {
                s.item?.SetStyle(s.styleName);
                s.node?.SetActive(!s.hide);
            }
        }
    }

    public Label? nameLabel;
    public List<Widget> stars = new();
    public Widget? fill;
    public StyleSet passedStyle = new(), activeStyle = new(), lockedStyle = new();
}
