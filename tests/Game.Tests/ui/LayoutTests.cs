/*
 * Drives a headless menu scene and checks where its widgets end up. Problems walks the tree under
 * Interface and returns one message per cut label, missing glyph or pressable widget beyond the
 * window, so an empty list is a pass. The size theory visits the screens of the table on one host,
 * and the other tests build their own to check the top bar, live resizing and sliding rows.
 * Positions are read only after frames have run, so a push or resize must be followed by Frame or
 * RunFor before any corner is measured.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Tests.UI;

/// <summary>Every menu screen at the window sizes the game supports: texts whole and drawable, and everything that can be pressed on screen.</summary>
[Collection("World")]
public sealed class LayoutTests
{
    /// <summary>
    /// The flag picks PushModal over Push. A name must resolve through MenuHost.Node, which throws
    /// for an unknown one.
    /// </summary>
    static readonly (string screen, bool modal)[] screens =
    [
        ("Skills", false), ("Settings", false), ("Inbox", true), ("CareerMap", false), ("CharacterChoice", false),
        ("PlayerSettings", false), ("CoachShop", false), ("ClassicMenu", false), ("QuickMatch", false), ("SplitScreen", false),
        ("ClassicSettings", false), ("Intro", false), ("Styles", false),
        ("SpecialSkills", false), ("SkillTrain", false), ("Workout", false), ("CareerGroups", false), ("Shop", false),
        ("Coupon", false),
    ];

    static List<string> Problems(MenuHost m)
    {
        var problems = new List<string>();
        var ui = m.Node("Interface");
        foreach (var label in ui.GetComponentsInChildren<Label>())
        {
            // Screens that are not up stay in the tree switched off, so their labels are passed
            // over.
            if (!label.isActiveAndEnabled || label.text.Length == 0)
                continue;
            if (label.isTruncated)
                problems.Add($"'{label.text}' ({label.name}) is cut");
            if (Font.regular.MissingGlyphs(label.text) is { Length: > 0 } missing)
                problems.Add($"'{label.text}' lacks glyphs {missing}");
        }
        foreach (var collider in ui.GetComponentsInChildren<WidgetCollider>())
        {
            // The three names form one pattern, so any node called that is exempt from the edge
            // check wherever it sits.
            if (!collider.isActiveAndEnabled || collider.node.GetComponent<Widget>() is not { } w || w.node.name is "Scrim" or "Background" or "DragArea")
                continue;
            // The list search starts at the parent, so a panel on the widget itself is not taken
            // for its window.
            var c = w.worldCorners;
            // Items scrolled out of a list's window cannot be pressed there.
            if (w.node.parent?.GetComponentInParent<Panel>() is { clipsChildren: true } list && !list.IsVisible(c.center))
                continue;
            // One pixel of slack absorbs rounding: at 1280 wide a right edge of 1281 passes and
            // 1281.5 is reported.
            if (c.bottomLeft.X < -1f || c.bottomLeft.Y < -1f || c.topRight.X > Screen.width + 1f || c.topRight.Y > Screen.height + 1f)
                problems.Add($"{w.node.name} of {w.node.parent?.name} lies off screen at {c.bottomLeft}-{c.topRight}");
        }
        return problems;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    public void Every_screen_keeps_its_texts_whole_and_its_buttons_on_screen(int width, int height)
    {
        using var m = new MenuHost(width: width, height: height);
        foreach (var (screen, modal) in screens)
        {
            // Going back to the root before each screen keeps the previous one from being measured
            // again.
            while (m.nav.CanPop())
                m.nav.Pop(false);
            // Skills is what the pops leave on top, so it needs no push.
            if (screen != "Skills")
            {
                if (modal)
                    m.nav.PushModal(m.Node(screen));
                else
                    m.nav.Push(m.Node(screen), true);
            }
            m.host.Frame(3);
            Assert.Empty(Problems(m).Select(p => $"{screen} at {width}x{height}: {p}"));
        }
    }

    [Fact]
    public void The_split_screen_setup_names_itself_in_the_top_bar_beside_the_way_back()
    {
        using var m = new MenuHost();
        m.nav.Push(m.Node("SplitScreen"), true);
        m.host.Frame(3);
        var title = m.Get<Label>("TopBar/Bar/Title/Text");
        Assert.True(title.isActiveAndEnabled);
        Assert.Equal("双人同屏", title.text);
        Assert.True(m.Node("TopBar/Bar/Back").activeInHierarchy);
        var bar = m.Get<Widget>("TopBar/Bar").worldCorners;
        var box = title.worldCorners;
        Assert.InRange(box.center.Y, bar.bottomLeft.Y, bar.topRight.Y);
        Assert.True(box.bottomLeft.X > m.Get<Widget>("TopBar/Bar/Back").worldCorners.topRight.X, "the title runs into the back button");

        // Leaving for a screen without a title leaves the bar untitled.
        m.nav.Pop(false);
        m.nav.Push(m.Node("Skills"), true);
        m.host.Frame(3);
        Assert.False(title.isActiveAndEnabled);
    }

    [Fact]
    public void The_screens_follow_the_window_while_it_is_resized()
    {
        using var m = new MenuHost();
        var career = m.Get<Widget>("Skills/Column/Career");
        var before = career.worldCorners.topRight;
        Screen.SetSize(2560, 1080);
        m.host.Frame(2);
        // Guards the checks below: a layout that ignored the new size would fail here.
        Assert.NotEqual(before, career.worldCorners.topRight);
        Assert.Empty(Problems(m));
        Screen.SetSize(960, 540);
        m.host.Frame(2);
        Assert.Empty(Problems(m));
        // The tap aims at the button's present centre, so it also proves that presses land
        // correctly after two resizes.
        m.Tap("Skills/Column/Settings");
        Assert.Equal("Settings", m.top);
    }

    [Theory]
    [InlineData("ClassicMenu", "Tabs", true)]
    [InlineData("TableTennisCareer", "Groups", false)]
    public void A_sliding_row_at_rest_shows_its_first_items_whole_and_clear_of_its_faded_edges(string screen, string row, bool fits)
    {
        using var m = new MenuHost();
        m.nav.Push(m.Node(screen), true);
        m.host.RunFor(1f);
        var panel = m.Get<Panel>(screen + "/" + row);
        var window = panel.worldCorners;
        // Softness is in the panel's local units and is scaled to screen pixels: 20 units in a
        // window 1200 units but 600 pixels wide fade over 10 pixels.
        var fade = panel.clipSoftness.X * (window.topRight.X - window.topLeft.X) / panel.localWindow.width;
        var items = panel.node.children.Where(static c => c.activeInHierarchy).Select(static c => c.GetComponent<Widget>()).OfType<Widget>().ToList();
        // Min throws on an empty sequence, so an empty row is caught here first.
        Assert.NotEmpty(items);
        Assert.True(items.Min(static w => w.worldCorners.bottomLeft.X) >= window.bottomLeft.X + fade - 0.5f, $"the first item of {row} starts in the faded edge");
        // A row that does not fit may run past the right edge, so only its start is checked.
        if (fits)
            Assert.True(items.Max(static w => w.worldCorners.topRight.X) <= window.topRight.X - fade + 0.5f, $"the last item of {row} ends in the faded edge");
    }
}
