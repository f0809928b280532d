/*
 * Covers three static helpers of HostOptions that turn outside text into settings: window size,
 * server address and default data folder. The two parsers return false with a reason instead of
 * throwing, and the tests check that reason as well as the result. The folder test changes an
 * environment variable of the whole process and restores it afterwards.
 */
using Volleyball.Engine.Platform;

namespace Volleyball.Engine.Tests.Platform;

/// <summary>Reading the window size and server address given on the command line.</summary>
public sealed class HostOptionsTests
{
    /// <summary>
    /// The second row shows that surrounding spaces and a capital X are accepted.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData(" 960X540 ", 960, 540)]
    [InlineData("3840x2160", 3840, 2160)]
    public void ReadsSizes(string text, int w, int h)
    {
        Assert.True(HostOptions.TryParseSize(text, out var width, out var height, out var error), error);
        Assert.Equal((w, h), (width, height));
    }

    /// <summary>
    /// Text that does not read as two plain numbers is "not a size"; numbers that read but fall
    /// outside the limits are "out of range". So 99999 is out of range, while 99999999999 does not
    /// fit an int and is not a size.
    /// </summary>
    [Theory]
    [InlineData("1280", "not a size")]
    [InlineData("1280x", "not a size")]
    [InlineData("-1280x720", "not a size")]
    [InlineData("1280x720x2", "not a size")]
    [InlineData("12e2x720", "not a size")]
    [InlineData("0x0", "out of range")]
    [InlineData("100x720", "out of range")]
    [InlineData("99999x720", "out of range")]
    [InlineData("99999999999x720", "not a size")]
    public void RejectsBadSizesSayingWhy(string text, string reason)
    {
        Assert.False(HostOptions.TryParseSize(text, out _, out _, out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The last column is the cleaned address when ok is true, and otherwise a piece of the error
    /// text. Cleaning drops the trailing slash, query and fragment.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true, "http://127.0.0.1:5080")]
    [InlineData("https://example.test/api/", true, "https://example.test/api")]
    [InlineData("http://localhost:5080/?q=1#x", true, "http://localhost:5080")]
    [InlineData("ftp://127.0.0.1", false, "http or https")]
    [InlineData("file:///etc/passwd", false, "")]
    [InlineData("127.0.0.1:5080", false, "")]
    [InlineData("not a url", false, "absolute")]
    public void ReadsServerAddresses(string text, bool ok, string expected)
    {
        Assert.Equal(ok, HostOptions.TryParseServerUrl(text, out var url, out var error));
        if (ok)
            Assert.Equal(expected, url);
        else
            Assert.Contains(expected, error);
    }

    [Fact]
    public void DataFolderFollowsXdgDataHome()
    {
        // Null when the variable is unset; setting null again in the finally block removes it.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal(Path.Combine("/tmp/xdg-test", "Volleyball"), HostOptions.DefaultDataDir("Volleyball"));
            // A relative path must be passed over. The fallback depends on the machine, so only
            // its last part and its being rooted are checked.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.EndsWith("Volleyball", HostOptions.DefaultDataDir("Volleyball"));
            Assert.True(Path.IsPathRooted(HostOptions.DefaultDataDir("Volleyball")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
