using System.Numerics;
using System.Text;
using Raylib_cs;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>Turns the window's mouse, wheel, key and text events into the engine's input queue, once a frame.</summary>
sealed class InputPump
{
    const int buttonCount = 3;

    readonly bool[] buttonHeld = new bool[buttonCount];
    readonly bool[] keyHeld = new bool[KeyMap.pairs.Length];
    readonly StringBuilder text = new();
    Vector2 lastPosition = new(float.NaN);

    /// <summary>Reads this frame's events; <paramref name="height"/> flips the window's top-left origin to the engine's bottom-left.</summary>
    public void Pump(int height)
    {
        var focused = Raylib.IsWindowFocused();
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X, height - raw.Y);
        if (position != lastPosition)
        {
            Input.PushPointerMove(position);
            lastPosition = position;
        }
        for (var b = 0; b < buttonCount; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button) && !buttonHeld[b])
            {
                Input.PushPointerDown(b, position);
                buttonHeld[b] = true;
            }
            // A release outside the window, or lost while another window took focus, still ends the press.
            if (buttonHeld[b] && (Raylib.IsMouseButtonReleased(button) || !Raylib.IsMouseButtonDown(button) || !focused))
            {
                Input.PushPointerUp(b, position);
                buttonHeld[b] = false;
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            Input.PushWheel(wheel);
        for (var i = 0; i < KeyMap.pairs.Length; i++)
        {
            var (key, native) = KeyMap.pairs[i];
            if (Raylib.IsKeyPressed(native) && !keyHeld[i])
            {
                Input.PushKeyDown(key);
                keyHeld[i] = true;
            }
            if (keyHeld[i] && (Raylib.IsKeyReleased(native) || !Raylib.IsKeyDown(native) || !focused))
            {
                Input.PushKeyUp(key);
                keyHeld[i] = false;
            }
        }
        text.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) && !char.IsControl((char)Math.Min(c, 0xFFFF)))
                text.Append(char.ConvertFromUtf32(c));
        if (text.Length > 0)
            Input.PushText(text.ToString());
    }
}
