using Volleyball.Desktop.Render;

namespace Volleyball.Desktop.Tests;

/// <summary>The processor-made mip chain halves each side down to one texel, each texel the rounded mean of the block above it.</summary>
public sealed class MipChainTests
{
    [Fact]
    public void AWideTextureHalvesToOneTexelWithRoundedMeans()
    {
        // 4×2 texels, one channel varying (red), the others fixed: the levels are 4×2, 2×1 and 1×1.
        byte[] reds = [0, 10, 20, 31, 1, 1, 255, 254];
        var source = new byte[reds.Length * 4];
        for (var i = 0; i < reds.Length; i++)
            (source[i * 4], source[i * 4 + 1], source[i * 4 + 2], source[i * 4 + 3]) = (reds[i], 7, 0, 255);
        Assert.Equal(3, MipChain.Levels(4, 2));
        var size = MipChain.Size(4, 2);
        Assert.Equal((8 + 2 + 1) * 4, size);
        var chain = new byte[size];
        MipChain.Build(source, 4, 2, chain);

        Assert.Equal(source, chain[..32]);
        // (0+10+1+1)/4 = 3, (20+31+255+254)/4 = 140; then, along the one row left, (3+140)/2 rounds to 72.
        Assert.Equal(new byte[] { 3, 7, 0, 255, 140, 7, 0, 255 }, chain[32..40]);
        Assert.Equal(new byte[] { 72, 7, 0, 255 }, chain[40..44]);
    }

    [Theory]
    [InlineData(256, 256, true, 9)]
    [InlineData(256, 32, true, 9)]
    [InlineData(1, 1, true, 1)]
    [InlineData(100, 64, false, 0)]
    [InlineData(0, 64, false, 0)]
    public void OnlyPowerOfTwoSizesAreMadeHere(int width, int height, bool fits, int levels)
    {
        Assert.Equal(fits, MipChain.Fits(width, height));
        if (fits)
            Assert.Equal(levels, MipChain.Levels(width, height));
    }
}
