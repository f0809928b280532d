namespace Volleyball.Desktop.Render;

/// <summary>The part of a camera's frame that draws a surface, in drawing order (the sky comes after the water).</summary>
enum RenderPass
{
    Opaque,
    Water,
    Blended,
    SeeThrough,
}
