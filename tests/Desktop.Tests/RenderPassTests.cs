/*
 * Builds a material for each shader kind and checks which render pass it is sorted into and
 * whether it casts a shadow.
 */
using Volleyball.Desktop.Render;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>Each material goes to the pass that draws it, and a see-through surface keeps its shadow.</summary>
public sealed class RenderPassTests
{
    [Theory]
    [InlineData(ShaderKind.Skin, false, "Opaque", true)]
    [InlineData(ShaderKind.Skin, true, "SeeThrough", true)]
    [InlineData(ShaderKind.Lit, true, "SeeThrough", true)]
    [InlineData(ShaderKind.Transparent, true, "Blended", false)]
    [InlineData(ShaderKind.Additive, false, "Blended", false)]
    [InlineData(ShaderKind.Water, true, "Water", false)]
    public void MaterialsGoToTheirPass(ShaderKind shader, bool seeThrough, string pass, bool castsShadow)
    {
        // The colour has alpha 0.4 in every case, including the opaque one, so alpha does not
        // choose the pass. The seeThrough flag moves Skin from Opaque to SeeThrough, while
        // Additive is Blended even without it.
        var m = new Material(shader, Color.white.WithAlpha(0.4f)) { seeThrough = seeThrough };
        Assert.Equal((pass, castsShadow), (RenderPasses.Of(m).ToString(), RenderPasses.CastsShadow(m)));
    }
}
