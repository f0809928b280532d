/*
 * Checks four independent pieces of the window host with plain values and no window. Command-line
 * arguments go through a System.CommandLine root to become host options or one error. Frame
 * durations go into a bounded history that answers percentiles, and into a governor that lowers a
 * shared quality object. Renderer names are sorted into software and GPU.
 */
using Volleyball.Desktop.Render;

namespace Volleyball.Desktop.Tests;

/// <summary>The command line, frame statistics and the quality governor of the window host.</summary>
public sealed class HostPiecesTests
{
    /// <summary>
    /// An empty error marks a case that must parse. For the others the text need only appear in the
    /// message, which leaves the wording around it free.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "--size", "960x540", "--seed", "-7", "--server", "https://example.test/", "--fullscreen" }, "")]
    [InlineData(new[] { "--size", "960" }, "--size: '960' is not a size")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed: '1.5' is not a whole number")]
    [InlineData(new[] { "--server", "mailto:a@b.c" }, "--server:")]
    [InlineData(new[] { "--nope" }, "--nope")]
    public void OptionsParseOrGiveOneClearError(string[] args, string error)
    {
        var host = new HostCommandLine();
        var root = new System.CommandLine.RootCommand();
        // The options must be registered on the root before it parses, because Read takes their
        // values from that parse result.
        host.AddTo(root);
        var result = root.Parse(args);
        if (error.Length == 0)
        {
            Assert.Empty(result.Errors);
            var options = host.Read(result);
            // Neither passing case names a data directory, so this checks that the default is a
            // rooted path.
            Assert.True(Path.IsPathRooted(options.dataDir));
            if (args.Length > 0)
                Assert.Equal((960, 540, -7, "https://example.test", true), (options.width, options.height, options.seed!.Value, options.serverUrl, options.fullscreen));
            else
                Assert.Equal((1280, 720, null, "http://127.0.0.1:5080", false), (options.width, options.height, options.seed, options.serverUrl, options.fullscreen));
        }
        else
            Assert.Contains(error, Assert.Single(result.Errors).Message);
    }

    [Fact]
    public void PercentilesComeFromTheMostRecentFrames()
    {
        // With room for four frames, the two 9.0 entries are pushed out and 1, 2, 3, 4 remain. The
        // median is then the second of them, 2.0, not the midpoint 2.5, and 0.95 gives the last,
        // 4.0. An empty history answers 0.
        var t = new FrameTimes(4);
        Assert.Equal(0, t.Percentile(0.5));
        foreach (var s in new[] { 9.0, 9.0, 1.0, 2.0, 3.0, 4.0 })
            t.Add(s);
        Assert.Equal(4, t.count);
        Assert.Equal(2.0, t.Percentile(0.5));
        Assert.Equal(4.0, t.Percentile(0.95));
        Assert.Equal(1.0, t.Percentile(0));
    }

    [Fact]
    public void QualityStepsDownOnlyWhileFramesStaySlowAndStopsAtTheCheapest()
    {
        var quality = new RenderQuality();
        var governor = new QualityGovernor(quality);
        // No frame has been judged yet, so the governor starts unsettled. Fast frames settle it at
        // level 0, and a step down unsettles it again until the new level is judged.
        Assert.False(governor.settled);
        for (var i = 0; i < 1000; i++)
            governor.Add(0.010);
        Assert.Equal(0, quality.level);
        Assert.Equal(1f, quality.renderScale);
        Assert.True(governor.settled);
        // The window judged next still holds fast frames, so one step comes after 170 slow frames and the next not before 380.
        for (var i = 0; i < 200; i++)
            governor.Add(0.030);
        Assert.Equal(1, quality.level);
        Assert.False(governor.settled);
        // Enough slow frames to use up every remaining step. Settled then means that no cheaper
        // level is left, although the frames are still slow.
        for (var i = 0; i < 5000; i++)
            governor.Add(0.030);
        Assert.False(quality.canStepDown);
        Assert.True(governor.settled);
        Assert.Equal(quality.cheapestLevel, quality.level);
        Assert.Equal(1024, quality.shadowMapSize);
        Assert.False(quality.multisample);
        Assert.InRange(quality.renderScale, 0.5f, 0.8f);
    }

    /// <summary>
    /// "Mesa" alone decides nothing, since it appears in a software name and in a GPU name. An
    /// empty name counts as a GPU.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void SoftwareRenderersAreToldFromGpusByName(string renderer, bool software) =>
        Assert.Equal(software, SoftwareGl.IsSoftware(renderer));
}
