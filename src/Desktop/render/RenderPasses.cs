using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>Sorts a material into its pass; opaque and see-through surfaces cast the sun's shadow.</summary>
static class RenderPasses
{
    public static RenderPass Of(Material m) => m.shader switch
    {
        ShaderKind.Water => RenderPass.Water,
        ShaderKind.Transparent or ShaderKind.Additive => RenderPass.Blended,
        _ => m.seeThrough ? RenderPass.SeeThrough : RenderPass.Opaque,
    };

    public static bool CastsShadow(Material m) => Of(m) is RenderPass.Opaque or RenderPass.SeeThrough;
}
