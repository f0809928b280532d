/*
 * Builds a text field from a rounded background that takes the pointer, a label inside it and an
 * InputField on the background's node. The InputField is given that label to write into, so the
 * label has to exist before the input is wired.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    const float fieldHeight = 60f;
    const float fieldTextInset = 20f;
    const int fieldRadius = 12;

    /// <summary>A rounded text field, its text starting at the left; the placeholder shows while it is empty.</summary>
    public static InputField TextField(Node parent, string name, Vector2 at, float width, string placeholder, int maxLength)
    {
        var field = Rounded(parent, name, at, new Vector2(width, fieldHeight), Palette.seaLight, fieldRadius);
        field.depth = 2;
        WidgetCollider.On(field.node);
        // The offset is from the field's centre: a field 300 wide puts the text's left edge at
        // -150 + 20 = -130. The left pivot keeps that edge in place as typed text grows.
        var text = Text(field.node, "Text", "", TextStyle.Body, Ink.Dark, Pivot.Left, new Vector2(-width / 2f + fieldTextInset, 0f));
        var input = field.node.AddComponent<InputField>();
        input.label = text;
        input.placeholder = placeholder;
        input.placeholderColor = Palette.inkSoft;
        input.caretColor = Palette.ink;
        input.maxLength = maxLength;
        return input;
    }
}
