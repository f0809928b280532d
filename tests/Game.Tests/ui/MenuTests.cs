using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The menu scene as the player meets it: the first run, the home screen's buttons, the back key and the question at the root.</summary>
[Collection("World")]
public sealed class MenuTests
{
    /// <summary>A corner button's distance from the screen's edges (pixels at 1280x720).</summary>
    const float cornerInset = 24f;

    [Fact]
    public void The_first_run_shows_the_look_editor_then_name_and_country_then_the_career_map_then_home()
    {
        using var m = new MenuHost(returning: false);
        // The coach welcomes the new player over the look editor.
        Assert.Equal(["Skills", "CareerMap", "PlayerSettings", "CharacterChoice", "Dialog"], m.history);
        Assert.Equal("欢迎!", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal(["CharacterChoice"], m.history.Where(n => m.Node(n).activeSelf));
        Assert.True(m.Get<UILayer>("CharacterChoice").isEntered);
        Assert.True(PlayerSettings.instance!.model.lookChosen);
        Assert.False(m.Node("TopBar").activeSelf);
        // On the first run the back key keeps the look editor, and its back button is hidden: a press where it sits does nothing.
        m.Escape();
        Assert.Equal("CharacterChoice", m.top);
        var arrow = m.Get<Widget>("CharacterChoice/Back");
        var title = m.Get<Widget>("CharacterChoice/TitleChip");
        Assert.False(arrow.node.activeSelf);
        // The title takes its place by the left edge, and a press there is a press on the title.
        Assert.Equal(cornerInset, title.worldCorners.bottomLeft.X, 0.5f);
        m.host.Click(new Vector2(title.worldCorners.bottomLeft.X + 10f, MenuHost.CentreOf(title.node).Y));
        Assert.Equal("CharacterChoice", m.top);

        m.Tap("CharacterChoice/Done");
        Assert.Equal("PlayerSettings", m.top);
        // On the first run the back key keeps the name screen too, with what was typed and picked on it.
        var settings = m.Get<PlayerSettingsLayer>("PlayerSettings");
        // Nor does it offer a back button, which would leave it the same way.
        Assert.False(m.Node("PlayerSettings/Back").activeSelf);
        m.Tap("PlayerSettings/Card/NameField");
        m.host.Type("Mia", 2);
        m.Tap("PlayerSettings/Card/Flags/Next");
        m.host.Frame(30);
        // Once with the field focused (that only leaves the field), once more without.
        m.Tap("PlayerSettings/Card/NameField");
        m.Escape();
        m.Escape();
        Assert.Equal("PlayerSettings", m.top);
        Assert.Equal(("Mia", 1), (settings.input!.value, settings.flags!.selectedIndex));
        m.Tap("PlayerSettings/Card/Done");
        Assert.Equal(("Mia", settings.flagOfItem[1]), (PlayerSettings.instance!.model.name, PlayerSettings.instance.model.flag));
        // A new player who came through the promotion is greeted on the map first.
        Assert.Equal("Dialog", m.top);
        Assert.Equal("恭喜!", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal("CareerMap", m.top);
        m.Tap("CareerMap/Back");
        Assert.Equal("Skills", m.top);
        Assert.True(m.Node("TopBar").activeSelf);
        Assert.False(m.Node("TopBar/Bar/Back").activeSelf);
        // Opened from home later, the name screen closes on the back key like any other.
        m.Tap("Skills/Column/Profile");
        Assert.True(m.Node("PlayerSettings/Back").activeSelf);
        m.Escape();
        Assert.Equal("Skills", m.top);
        // So does the look editor, with its back button back in its corner.
        m.Tap("Skills/Column/Looks");
        Assert.Equal(cornerInset, arrow.worldCorners.bottomLeft.X, 0.5f);
        Assert.True(title.worldCorners.bottomLeft.X > arrow.worldCorners.bottomRight.X);
        m.Tap("CharacterChoice/Back");
        Assert.Equal("Skills", m.top);
    }

    [Theory]
    [InlineData("Skills/Column/Career", "CareerMap")]
    [InlineData("Skills/Column/Coaches", "CoachShop")]
    [InlineData("Skills/Column/Teammates", "PlayersShop")]
    [InlineData("Skills/Column/Attack", "Training")]
    [InlineData("Skills/Column/Looks", "CharacterChoice")]
    [InlineData("Skills/Column/Shop", "Shop")]
    [InlineData("Skills/Column/Profile", "PlayerSettings")]
    [InlineData("Skills/Column/Inbox", "Inbox")]
    [InlineData("Skills/Column/Settings", "Settings")]
    [InlineData("Skills/Column/ClassicMenu", "ClassicMenu")]
    [InlineData("Skills/Column/QuickMatch", "QuickMatch")]
    [InlineData("Skills/Column/StageGroups", "StageMenu")]
    [InlineData("Skills/Column/SplitScreen", "SplitScreen")]
    [InlineData("Skills/Avatar", "Intro")]
    [InlineData("ClassicMenu/Settings", "ClassicMenu/ClassicSettings")]
    public void Every_home_button_opens_its_screen_and_one_back_key_closes_it(string button, string screen)
    {
        using var m = new MenuHost();
        // A screen opened from a deeper one is named after the path of screens that leads to it.
        var path = screen.Split('/');
        if (path.Length > 1)
        {
            m.nav.Push(m.Node(path[0]), true);
            m.host.Frame(2);
        }
        m.Tap(button);
        Assert.Equal(path[^1], m.top);
        m.Escape();
        // One press closes one screen: the screen below is back and no question about leaving is asked.
        Assert.Equal(path.Length > 1 ? ["Skills", path[0]] : ["Skills"], m.history);
        Assert.False(m.Node("Dialog").activeSelf);
    }

    [Theory]
    [InlineData("CareerMap", "CareerMap/Back")]
    [InlineData("CoachShop", "CoachShop/Back")]
    [InlineData("Shop", "TopBar/Bar/Back")]
    [InlineData("Coupon", "Coupon/Card/Close")]
    [InlineData("PlayersShop", "PlayersShop/Back")]
    [InlineData("Training", "TopBar/Bar/Back")]
    [InlineData("CharacterChoice", "CharacterChoice/Back")]
    [InlineData("PlayerSettings", "PlayerSettings/Back")]
    [InlineData("Inbox", "Inbox/Frame/Card/TitleBand/Close")]
    [InlineData("Settings", "Settings/Card/Close")]
    [InlineData("ClassicMenu", "ClassicMenu/Back")]
    [InlineData("QuickMatch", "QuickMatch/Back")]
    [InlineData("SplitScreen", "TopBar/Bar/Back")]
    [InlineData("ClassicSettings", "TopBar/Bar/Back")]
    public void Every_screen_has_a_visible_way_back(string screen, string back)
    {
        using var m = new MenuHost();
        m.nav.Push(m.Node(screen), true);
        m.host.Frame(2);
        // A screen with its own back button shows no second one in the top bar.
        if (back.StartsWith(screen + "/", StringComparison.Ordinal))
            Assert.False(m.Node("TopBar/Bar/Back").activeInHierarchy);
        m.Tap(back);
        Assert.Equal("Skills", m.top);
    }

    [Fact]
    public void The_character_sweep_ignores_a_hasty_tap_and_the_next_one_goes_home()
    {
        using var m = new MenuHost();
        m.Tap("Skills/Avatar");
        Assert.Equal("Intro", m.top);
        Assert.False(m.Node("TopBar").activeSelf);
        m.Tap("Intro", frames: 1);
        Assert.Equal("Intro", m.top);
        m.host.Frame(60);
        m.Tap("Intro");
        Assert.Equal("Skills", m.top);
    }

    [Fact]
    public void The_back_key_at_the_root_asks_once_and_no_keeps_the_game_and_yes_leaves_it()
    {
        using var m = new MenuHost();
        m.Escape();
        Assert.Equal("Dialog", m.top);
        Assert.Equal("Exit App?", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        Assert.Equal("Do you want to exit Volleyball?", m.Text("Dialog/Frame/Card/Body/Text"));
        Assert.Equal(("Yes", "No"), (m.Text("Dialog/Frame/Card/Body/Yes/Text"), m.Text("Dialog/Frame/Card/Body/No/Text")));
        m.Escape();
        Assert.Equal(["Skills"], m.history);

        m.Escape();
        m.Tap("Dialog/Frame/Card/Body/No");
        Assert.Equal(["Skills"], m.history);
        Assert.False(Application.quitRequested);

        m.Escape();
        m.Tap("Dialog/Frame/Card/Body/Yes");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void The_older_menu_asks_to_leave_at_the_root_and_its_yes_leaves_the_game()
    {
        using var m = new MenuHost();
        m.nav.Pop(true);
        m.nav.Push(m.Node("ClassicMenu"), true);
        m.host.Frame(2);
        m.Escape();
        Assert.Equal(("Dialog", "Exit This App?"), (m.top, m.Text("Dialog/Frame/Card/Body/Text")));
        m.Tap("Dialog/Frame/Card/Body/Yes");
        Assert.True(Application.quitRequested);
        Assert.Equal("ClassicMenu", m.top);
    }

    [Fact]
    public void The_older_menu_entries_answer_with_their_dialogs()
    {
        using var m = new MenuHost();
        m.Tap("Skills/Column/ClassicMenu");
        m.Tap("ClassicMenu/Tabs/League");
        Assert.Equal(("Invitation Needed", "Pass Training in Career Mode with 3 stars to get invited to the League!"),
            (m.Text("Dialog/Frame/Card/TitleBand/Title"), m.Text("Dialog/Frame/Card/Body/Text")));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        m.Tap("ClassicMenu/Tabs/Rankings");
        Assert.Equal("Not Ranked", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal("ClassicMenu", m.top);
        m.Tap("ClassicMenu/Tabs/Career");
        Assert.Equal("TableTennisCareer", m.top);
        // The career tile promises as many opponents as the career screen offers buttons for.
        var opponents = m.Node("TableTennisCareer").GetComponentsInChildren<CareerPlayButton>(true).Count;
        Assert.Equal("挑战" + opponents + "位对手", m.Text("ClassicMenu/Tabs/Career/Caption"));
    }

    [Fact]
    public void A_match_that_asks_for_the_career_screen_opens_the_career_map_over_home_once()
    {
        using var m = new MenuHost();
        ScreenNavigation.instance!.LoadMain(MainNavigationManager.MainParameters.OpenScreen.CareerScreen);
        m.host.Frame(12);
        Assert.Equal(["Skills", "CareerMap"], m.history);
        Assert.False(m.Node("Skills").activeSelf);

        ScreenNavigation.instance!.Load(() => Scenes.Load(ScreenNavigation.menuScene));
        m.host.Frame(12);
        Assert.Equal(["Skills"], m.history);
    }
}
