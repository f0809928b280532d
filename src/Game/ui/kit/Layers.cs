namespace Volleyball.Game.UI.Kit;

/// <summary>Panel depths of the interface layers: screens, the top bar over them, dialogs over both, the loading cover over
/// those, and the save notices over everything.</summary>
public static class Layers
{
    public const int screen = 0;
    public const int topBar = 10;
    public const int dialog = 50;
    public const int cover = 100;
    public const int notice = 120;
}
