namespace Volleyball.Engine.Widgets;

/// <summary>One named image inside an atlas: its texel rectangle (from the top-left) and its nine-slice borders in texels.</summary>
public sealed record SpriteData(string name, int x, int y, int width, int height, int borderLeft = 0, int borderBottom = 0, int borderRight = 0, int borderTop = 0)
{
    public bool hasBorder => borderLeft > 0 || borderBottom > 0 || borderRight > 0 || borderTop > 0;
}
