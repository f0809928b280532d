using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>A rasterised glyph: its page and texture rectangle, and its bitmap's place relative to the pen on the baseline, in pixels (y up).</summary>
public readonly record struct Glyph(Texture? page, Rect uv, int left, int top, int width, int height)
{
    public bool isEmpty => page is null || width == 0 || height == 0;
}
