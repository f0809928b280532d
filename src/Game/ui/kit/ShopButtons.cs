using Volleyball.Game.UI;

namespace Volleyball.Game.UI.Kit;

/// <summary>The action button of the card shops, coloured by what it would do: hire, choose, or nothing (in use or locked).</summary>
public static class ShopButtons
{
    /// <summary>What the button would do.</summary>
    public enum Kind { Used, Choose, Locked, Hire }

    public const Kind Used = Kind.Used, Choose = Kind.Choose, Locked = Kind.Locked, Hire = Kind.Hire;

    public static void Apply(KitButton? button, string text, Kind kind)
    {
        if (button is null)
            return;
        UITools.ChangeText(button.label, text);
        var (ground, hover, pressed) = kind switch
        {
            Kind.Hire => (Palette.success, Palette.seaHover, Palette.seaPressed),
            Kind.Choose => (Palette.sea, Palette.seaHover, Palette.seaPressed),
            _ => (Palette.coral, Palette.coralHover, Palette.coralPressed),
        };
        button.defaultColor = ground;
        button.hover = hover;
        button.pressed = pressed;
    }
}
