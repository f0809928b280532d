using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Desktop.Tests;

/// <summary>An address the opener cannot hand to a browser reaches the game as one it could not open; one handed on does not.</summary>
public sealed class UrlOpenerTests
{
    const string page = "https://example.test/反馈?player_name=Mia";

    [Theory]
    [InlineData(page, "false", true)]
    [InlineData(page, "no-such-opener-anywhere", true)]
    [InlineData(page, "true", false)]
    // Only web addresses are handed to the opener at all.
    [InlineData("file:///etc/passwd", "false", false)]
    public async Task An_opener_that_cannot_start_or_gives_up_is_reported(string url, string command, bool reported)
    {
        _ = new HeadlessHost();
        var heard = new List<string>();
        Application.urlNotOpened += heard.Add;
        try
        {
            await UrlOpener.Open(url, command).WaitAsync(TimeSpan.FromSeconds(30));
            // The game hears of it on the loop's thread, as the next frame starts.
            Assert.Empty(heard);
            World.Step(0.016f);
            Assert.Equal(reported ? [new Uri(url).AbsoluteUri] : [], heard);
        }
        finally
        {
            Application.urlNotOpened -= heard.Add;
        }
    }
}
