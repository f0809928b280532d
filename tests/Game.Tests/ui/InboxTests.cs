/*
 * Follows messages from GameMessages through the inbox screen to the screens they point at. Tests
 * add messages, open the inbox from the home screen, tap rows by their numbered node names, then
 * check the layer history and the read state. Messages are stored oldest first but listed newest
 * first, so row 00000 shows the last one added.
 */
using Volleyball.Engine;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The inbox: messages newest first, the unread mark, and a message that opens the screen it points at.</summary>
[Collection("World")]
public sealed class InboxTests
{
    const string rows = "Inbox/Frame/Card/Body/List/Table";

    /// <summary>
    /// Reads only the active rows, because rows that are no longer needed stay in the table
    /// switched off.
    /// </summary>
    static List<(string name, string title, string text)> Rows(MenuHost m) =>
        m.Node(rows).children.Where(r => r.activeSelf)
            .Select(r => (r.name, r.Find("Title")!.GetComponent<Volleyball.Engine.Widgets.Label>()!.text, r.Find("Text")!.GetComponent<Volleyball.Engine.Widgets.Label>()!.text))
            .ToList();

    [Fact]
    public void Messages_are_listed_newest_first_and_rows_are_reused()
    {
        using var m = new MenuHost();
        foreach (var s in "ABCDE")
            GameMessages.instance!.AddMessage("教练" + s, "消息 " + s, null);
        m.Tap("Skills/Column/Inbox");
        Assert.Equal(["00000", "00001", "00002", "00003", "00004"], Rows(m).Select(r => r.name));
        Assert.Equal(("教练E", "消息 E"), (Rows(m)[0].title, Rows(m)[0].text));
        Assert.False(m.Node("Inbox/Frame/Card/Body/Empty").activeSelf);
        m.Escape();

        // Drops the two oldest messages, A and B, which leaves E, D and C on screen.
        GameMessages.instance!.messages.RemoveRange(0, 2);
        m.Tap("Skills/Column/Inbox");
        Assert.Equal(["教练E", "教练D", "教练C"], Rows(m).Select(r => r.title));
        // Three rows show, yet the table still has its five children: rows are reused, with no new
        // ones added.
        Assert.Equal(5, m.Node(rows).childCount);
    }

    [Fact]
    public void A_coach_message_opens_the_coach_shop_on_that_coach_and_the_mark_goes()
    {
        // Declared outside the block so the first host is disposed before a second one starts from
        // its saved data.
        Dictionary<string, string> saved;
        using (var m = new MenuHost())
        {
            var coach = CoachCards.instance!.cards[1];
            GameMessages.instance!.AddMessage("Wei", "新教练可以雇用了", MessageDisplay.ActionShowCoach(coach));
            m.host.Frame(3);
            Assert.True(m.Node("Skills/Column/Inbox/New").activeSelf);

            m.Tap("Skills/Column/Inbox");
            Assert.True(m.Node(rows + "/00000/Unread").activeSelf);
            m.Tap(rows + "/00000");
            // The inbox is no longer in the history, so leaving the shop leads straight back to
            // the home screen.
            Assert.Equal(["Skills", "CoachShop"], m.history);
            Assert.Same(coach, m.Get<CoachShop>("CoachShop").activeItem);
            Assert.True(GameMessages.instance.messages[0].isRead);

            m.Escape();
            m.host.Frame(3);
            Assert.False(m.Node("Skills/Column/Inbox/New").activeSelf);
            saved = m.Saved();
        }
        // A new host built from the saved data shows that both the message and its read state were
        // stored.
        using var again = new MenuHost(saved);
        Assert.Equal(0, GameMessages.instance!.UnreadMessagesCount());
        Assert.Equal("新教练可以雇用了", GameMessages.instance.GetInbox()[0].text);
    }

    /// <summary>
    /// One action has no identifier after its name and the other has two parts there. Both still
    /// open the shop, but without choosing a coach.
    /// </summary>
    [Theory]
    [InlineData("OpenCoachScreen")]
    [InlineData("OpenCoachScreen:CoachCard-Wang:extra")]
    public void A_coach_message_without_one_id_opens_the_shop_on_no_coach(string action)
    {
        using var m = new MenuHost();
        GameMessages.instance!.AddMessage("?", "?", action);
        m.Tap("Skills/Column/Inbox");
        m.Tap(rows + "/00000");
        Assert.Equal("CoachShop", m.top);
        // No coach is asked for, so the shop rests on the coach in use, or the first one.
        var cards = CoachCards.instance!;
        Assert.Same(cards.usedCard ?? cards.cards[0], m.Get<CoachShop>("CoachShop").activeItem);
    }

    [Fact]
    public void An_upgrade_message_opens_the_upgrade_only_for_the_next_room()
    {
        using var m = new MenuHost();
        var opened = new List<string>();
        // Replaces the upgrade display with a recorder, so the test sees which room was asked for
        // without a dialog opening.
        TrainingUpgradeDialog.showUpgrade = (room, done) => opened.Add(room.id);
        var rooms = TrainingRoomUpgrades.instance!.rooms;
        // Owning the first room makes the second one the next upgrade.
        PlayerInventory.instance.buyItem(rooms[0]);
        GameMessages.instance!.AddMessage("?", "第一", MessageDisplay.ActionShowTrainingUpgrade(rooms[0]));
        GameMessages.instance.AddMessage("?", "第二", MessageDisplay.ActionShowTrainingUpgrade(rooms[1]));
        m.Tap("Skills/Column/Inbox");
        // Row 00001 is the older message, about the room already owned. Tapping it marks it read,
        // but the inbox stays open and no upgrade is shown.
        m.Tap(rows + "/00001");
        Assert.Equal("Inbox", m.top);
        Assert.True(GameMessages.instance.messages[0].isRead);
        Assert.Empty(opened);
        // The newer message names the next room, so the inbox closes and the upgrade is requested
        // once.
        m.Tap(rows + "/00000");
        Assert.Equal(["Skills"], m.history);
        Assert.Equal([rooms[1].id], opened);
    }

    /// <summary>
    /// With no messages, the placeholder appears in the list's place and the home screen shows no
    /// unread mark.
    /// </summary>
    [Fact]
    public void An_empty_inbox_says_so()
    {
        using var m = new MenuHost();
        m.Tap("Skills/Column/Inbox");
        Assert.True(m.Node("Inbox/Frame/Card/Body/Empty").activeSelf);
        Assert.Equal("没有新消息", m.Text("Inbox/Frame/Card/Body/Empty/Text"));
        Assert.False(m.Node("Skills/Column/Inbox/New").activeSelf);
    }
}
