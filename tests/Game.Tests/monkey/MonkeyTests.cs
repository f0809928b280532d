using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Harness;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Monkey;

/// <summary>The workbench's monkey: a short seeded run finds nothing wrong, and its idea of a way home tells a dead end from a screen one can leave.</summary>
[Collection("World")]
public sealed class MonkeyTests
{
    // Both seeds once dragged a carousel whose strip gained a component under the drag.
    [Theory]
    [InlineData(6)]
    [InlineData(11)]
    public void A_short_run_of_random_play_with_restarts_finds_no_fault(int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vb-monkey-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = new MonkeyRun(seed, dir);
            run.Play(6000);
            Assert.Empty(run.faults);
            // It got past the first run's screens into the menus, and the save folder was written.
            Assert.True(run.screensSeen.Count >= 4, string.Join(", ", run.screensSeen.Keys));
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_way_home_is_the_home_screen_the_back_key_or_a_back_button()
    {
        using var m = new MenuHost();
        Assert.Equal("home", WayHome.Find());

        m.Tap("Skills/Column/Attack");
        Assert.Equal("the back key closes Training", WayHome.Find());

        // A screen that takes no back key and shows no button is a dead end.
        var bare = WidgetTools.Add<Widget>(m.Node("Interface"), "Bare");
        bare.node.SetActive(false);
        m.nav.Push(bare.node, true);
        m.host.Frame(2);
        Assert.Null(WayHome.Find());

        Kit.BackButton(bare.node, Vector2.Zero, () => m.nav.Pop(false));
        m.host.Frame(2);
        Assert.Equal("the button Back", WayHome.Find());
    }
}
