/*
 * Builds, once, the table of engine and window-library key pairs that InputPump walks every frame,
 * keeping its held flags by position in this array.
 */
using Raylib_cs;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>The window library's key for each engine key.</summary>
static class KeyMap
{
    public static readonly (Key key, KeyboardKey native)[] pairs = Build();

    static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        // Adding the index to the first member relies on both enums numbering the letters
        // consecutively; the digit and function key loops rely on the same, so i = 11 in the last
        // reaches F12.
        for (var i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            list.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // A second entry for Enter: the keypad key has its own held flag, so each key sends its
        // own down and up.
        list.Add((Key.Enter, KeyboardKey.KpEnter));
        return [.. list];
    }
}
