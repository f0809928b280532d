using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>A web page that cannot be opened is named on a card for a few seconds, over whatever screen is up.</summary>
[Collection("World")]
public sealed class LinkNoticeTests
{
    static string Address() => Scenes.FindNode(LinkNotice.nodeName)!.Find("Layer/Card/Address")!.GetComponent<Label>()!.text;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_bug_report_button_without_a_page_to_open_says_so_with_the_address(int width, int height)
    {
        using var m = new MenuHost(width: width, height: height);
        m.Tap("Skills/Column/Settings");
        Assert.False(LinkNotice.shown);
        m.Tap("Settings/Card/Feedback");
        Assert.True(LinkNotice.shown);
        var page = ConfigBase.FeedbackAddress(ConfigBase.instance!.bugReportUrl, PlayerSettings.instance!.model.name, "Volleyball", "none");
        Assert.Equal(LinkNotice.addressPrefix + page, Address());
        SaveNoticeTests.AssertReadableAndFree(Scenes.FindNode(LinkNotice.nodeName)!.Find("Layer/Card")!, width, height);
        // The settings screen stays usable under it, and the card goes by itself.
        m.Tap("Settings/Card/Close");
        Assert.Equal("Skills", m.top);
        m.host.RunFor(9f);
        Assert.False(LinkNotice.shown);
    }

    [Fact]
    public void A_failure_reported_off_the_loop_thread_shows_at_the_next_frame_and_a_later_one_takes_its_place()
    {
        using var m = new MenuHost();
        var reporter = new Thread(static () => Application.ReportUrlNotOpened("https://example.test/a"));
        reporter.Start();
        reporter.Join();
        Assert.False(LinkNotice.shown);
        m.host.Frame();
        Assert.True(LinkNotice.shown);
        Assert.Equal(LinkNotice.addressPrefix + "https://example.test/a", Address());
        m.host.RunFor(5f);
        Application.ReportUrlNotOpened("https://example.test/b");
        m.host.Frame();
        Assert.Equal(LinkNotice.addressPrefix + "https://example.test/b", Address());
        // Shown afresh: the second address gets the card's whole time.
        m.host.RunFor(5f);
        Assert.True(LinkNotice.shown);
        // A scene load keeps it.
        m.Load(ScreenNavigation.menuScene);
        Assert.True(LinkNotice.shown);
    }
}
