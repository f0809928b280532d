/*
 * Drives the shared UIDialog through a MenuHost whose home screen is "Skills". A test shows the
 * dialog, runs a frame, presses buttons by node path or screen position, then checks the recorded
 * answers and the layer history, which runs from bottom to top. Yes answers true and No answers
 * false, and the callback is used up by the first press.
 */
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The shared dialog: one answer per showing through its callback, and the screen below never hears a press meant for the dialog.</summary>
[Collection("World")]
public sealed class DialogTests
{
    /// <summary>
    /// Button paths; adding "/Text" reaches the label of a button.
    /// </summary>
    const string ok = "Dialog/Frame/Card/Body/Ok", yes = "Dialog/Frame/Card/Body/Yes", no = "Dialog/Frame/Card/Body/No";

    [Fact]
    public void Without_a_callback_ok_closes_the_dialog_even_as_the_only_layer()
    {
        using var m = new MenuHost();
        // Removes the home screen, so closing the dialog leaves no layer at all.
        m.nav.Pop(true);
        UIDialog.instance!.ShowOk("标题", "内容", "确定", null, false);
        m.host.Frame();
        Assert.Equal(["Dialog"], m.history);
        Assert.Equal("确定", m.Text(ok + "/Text"));
        Assert.False(m.Node(yes).activeSelf);
        m.Tap(ok);
        Assert.Empty(m.history);
    }

    [Fact]
    public void The_callback_runs_once_and_the_dialog_stays_until_it_closes_it()
    {
        using var m = new MenuHost();
        var answers = new List<bool>();
        // The callback only records the answer and does not pop the dialog, which is why the
        // dialog is still on top after No.
        UIDialog.instance!.ShowYesNo("购买", "花费 40(金币) 以购买该商品?", "确定", "取消", answers.Add, true);
        m.host.Frame();
        m.Tap(no);
        Assert.Equal([false], answers);
        Assert.Equal("Dialog", m.top);
        // A second press finds no callback and closes the dialog.
        m.Tap(yes);
        Assert.Equal([false], answers);
        Assert.Equal(["Skills"], m.history);
    }

    [Fact]
    public void A_callback_that_shows_a_second_dialog_keeps_the_second_callback()
    {
        using var m = new MenuHost();
        var second = new List<bool>();
        // The callback pops the first dialog and shows the second while the first press is still
        // being handled. The second callback must therefore not be cleared once the first one
        // returns.
        UIDialog.instance!.ShowYesNo("购买", "确定吗?", "确定", "取消", _ =>
        {
            m.nav.Pop(false);
            UIDialog.instance!.ShowOk("金币不足", "没有足够的硬币购买此商品!", "确定", second.Add, true);
        }, true);
        m.host.Frame();
        m.Tap(yes);
        Assert.Equal(("Dialog", "金币不足"), (m.top, m.Text("Dialog/Frame/Card/TitleBand/Title")));
        m.Tap(ok);
        Assert.Equal([true], second);
    }

    /// <summary>
    /// Clicks go to the place where the tile lies rather than to a node of the dialog. Two of them
    /// must neither open the settings, nor close the dialog, nor count as an answer.
    /// </summary>
    [Fact]
    public void A_double_tap_on_a_button_that_opens_a_dialog_lands_on_the_dialog()
    {
        using var m = new MenuHost();
        var answers = new List<bool>();
        UIDialog.instance!.ShowYesNo("?", "?", "Yes", "No", answers.Add, false);
        m.host.Frame();
        // Where the home screen's settings tile lies, the dialog's dimming takes the press.
        m.host.Click(MenuHost.CentreOf(m.Node("Skills/Column/Settings")));
        m.host.Click(MenuHost.CentreOf(m.Node("Skills/Column/Settings")));
        Assert.Equal(["Skills", "Dialog"], m.history);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_rate_prompt_asks_with_one_of_its_texts_and_later_closes_it()
    {
        using var m = new MenuHost();
        var answers = new List<bool>();
        UIDialog.instance!.ShowRate(answers.Add);
        m.host.Frame();
        Assert.Equal(("Your Support Counts!", "Rate", "Later"),
            (m.Text("Dialog/Frame/Card/TitleBand/Title"), m.Text(yes + "/Text"), m.Text(no + "/Text")));
        // The prompt may show any of several texts, so membership is checked instead of one fixed
        // string.
        Assert.Contains(m.Text("Dialog/Frame/Card/Body/Text"), UIDialog.rateTexts);
        // Here the dialog closes although the callback only records the answer, unlike the yes/no
        // dialog above.
        m.Tap(no);
        Assert.Equal([false], answers);
        Assert.Equal(["Skills"], m.history);
    }
}
