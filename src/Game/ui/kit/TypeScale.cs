namespace Volleyball.Game.UI.Kit;

/// <summary>The interface's font sizes in interface units (the 1280×720 reference layout).</summary>
public static class TypeScale
{
    public const float display = 44f;
    public const float title = 34f;
    public const float heading = 28f;
    public const float button = 26f;
    public const float body = 24f;
    public const float label = 21f;
    public const float caption = 18f;
    public const float small = 15f;
}
