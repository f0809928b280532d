/*
 * Holds the shared colours that the kit's builders read by name, so changing a value here
 * recolours each widget built from it. Several colours come as a base with hover and pressed
 * variants, which button code assigns together. The fields are readonly and are set once, when the
 * class is first initialised.
 */
using Volleyball.Engine;

namespace Volleyball.Game.UI.Kit;

/// <summary>The interface's one palette: sea blues, sand, a coral accent and white panels, with dark ink for text on light ground.</summary>
public static class Palette
{
    public static readonly Color seaDeep = Color.Hex("0A4C6A");
    public static readonly Color sea = Color.Hex("1E8FC6");
    public static readonly Color seaHover = Color.Hex("35A3D8");
    public static readonly Color seaPressed = Color.Hex("16739F");
    /// <summary>
    /// Ground of text fields and tab strips, and also the disabled colour of a tab, so a disabled
    /// tab blends into its strip.
    /// </summary>
    public static readonly Color seaLight = Color.Hex("CDEEFA");
    public static readonly Color sand = Color.Hex("F6DCA0");
    public static readonly Color sandLight = Color.Hex("FFF6E2");

    /// <summary>Trodden sand: the career map's trail.</summary>
    public static readonly Color sandTrodden = Color.Hex("E4C07C");
    /// <summary>
    /// Serves as the active tab's colour, the accent ink and the shop button's ground for Used and
    /// Locked, so a change shows in all three.
    /// </summary>
    public static readonly Color coral = Color.Hex("FF6B4A");
    public static readonly Color coralHover = Color.Hex("FF8767");
    public static readonly Color coralPressed = Color.Hex("DE5136");
    public static readonly Color panel = Color.white;
    public static readonly Color panelHover = Color.Hex("EEF8FD");
    public static readonly Color panelPressed = Color.Hex("D5EDF8");
    /// <summary>
    /// Kit.Colour turns the Ink values Dark, Soft and Light into this colour and the two below.
    /// </summary>
    public static readonly Color ink = Color.Hex("15344D");
    public static readonly Color inkSoft = Color.Hex("587187");
    public static readonly Color inkOnDark = Color.white;
    public static readonly Color gold = Color.Hex("F5B82E");
    public static readonly Color starMissing = Color.Hex("D3DCE3");
    /// <summary>
    /// Ground of the shop's Hire button, which borrows the sea hover and pressed tints.
    /// </summary>
    public static readonly Color success = Color.Hex("2FB67C");
    public static readonly Color danger = Color.Hex("E5484D");
    public static readonly Color violet = Color.Hex("8A5CD6");
    public static readonly Color disabled = Color.Hex("AEBBC5");
    public static readonly Color shadow = Color.black.WithAlpha(0.35f);

    /// <summary>The dimming behind a dialog.</summary>
    public static readonly Color scrim = Color.Hex("06263A").WithAlpha(0.55f);

    /// <summary>The loading cover.</summary>
    public static readonly Color cover = Color.Hex("0B5878");
}
