/*
 * Starts a fresh menu, taps the inbox button on Skills and expects Inbox on top.
 */
namespace Volleyball.Game.Tests.UI;

[Collection("World")]
public sealed class MenuSmokeTests
{
    [Fact]
    public void Inbox_opens()
    {
        using var m = new MenuHost();
        Assert.Equal("Skills", m.top);
        m.Tap("Skills/Column/Inbox");
        Assert.Equal("Inbox", m.top);
    }
}
