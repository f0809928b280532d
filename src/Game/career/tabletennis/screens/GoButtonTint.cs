using Volleyball.Engine;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>Colours a button green when what it opens is open and red while it waits or is locked, with its hover and press shades.</summary>
public static class GoButtonTint
{
    const float hoverLighten = 0.15f, pressDarken = 0.15f;

    public static void Apply(KitButton? button, bool open)
    {
        if (button?.targetWidget is not { } w)
            return;
        var colour = open ? Palette.success : Palette.danger;
        if (button.defaultColor == colour)
            return;
        button.defaultColor = colour;
        button.hover = Color.Lerp(colour, Color.white, hoverLighten);
        button.pressed = Color.Lerp(colour, Color.black, pressDarken);
        w.color = colour;
    }
}
