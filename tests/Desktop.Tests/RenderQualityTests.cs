using Volleyball.Desktop.Render;

namespace Volleyball.Desktop.Tests;

/// <summary>The quality table stays coherent with what the shaders can do at each level.</summary>
public sealed class RenderQualityTests
{
    [Fact]
    public void AFilterLeftToTheSamplerHasItsOneTexelSpacing()
    {
        // The sampler's 2 x 2 comparison is the shader's filter only at one-texel spacing; a wider one would be lost.
        var quality = new RenderQuality();
        var sampled = 0;
        for (var level = 0; level <= quality.cheapestLevel; level++)
        {
            quality.Set(level);
            if (!ShaderLibrary.SamplerCompares(quality.shadowFilterGrid))
                continue;
            sampled++;
            Assert.Equal(1f, quality.shadowTapSpacing);
        }
        Assert.True(sampled > 0);
        quality.Set(0);
        Assert.False(ShaderLibrary.SamplerCompares(quality.shadowFilterGrid));
    }

    [Fact]
    public void OnlyTheSoftwareLevelsDropHighlightsAndOnlyOnRoughSurfaces()
    {
        var quality = new RenderQuality();
        Assert.False(quality.Matte(0f));
        // The best level shades the clouds in full detail.
        Assert.Equal(4, quality.cloudOctaves);
        quality.Set(RenderQuality.softwareLevel);
        Assert.True(quality.Matte(0.04f));
        quality.Set(quality.cheapestLevel);
        // A ball, skin, shoes and shorts keep their highlight at every level.
        Assert.False(quality.Matte(0.18f));
    }
}
