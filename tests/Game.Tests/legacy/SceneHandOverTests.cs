using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Physics;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>What a table-tennis split screen leaves behind for the volleyball match played after it in the same run.</summary>
public sealed class SceneHandOverTests : IDisposable
{
    readonly StandIns standIns = new();

    public void Dispose()
    {
        standIns.Dispose();
        World.Reset();
    }

    /// <summary>The volleyball match as it stands a few frames after it loaded: speed, gravity, cameras and which overlay parts show.</summary>
    static (float scale, float gravity, string cameras, bool split, bool singles, bool pause) Volleyball(HeadlessHost host)
    {
        VMatch.matchParams = new MatchParams();
        MatchServices.playerFlag = static () => 0;
        MatchScene.Register();
        World.LoadSceneNow(MatchScene.sceneName);
        host.Frame(3);
        Assert.NotNull(Scenes.Find<VMatch>());
        var ui = Scenes.Find<MatchUI>()!;
        var cameras = string.Join(" ", Scenes.FindAll<Camera>().Select(c => c.node.name + ":" + c.rect.width).Order());
        return (Time.scale, Physics.gravity.Y, cameras, ui.splitScreenUI?.activeSelf ?? false, ui.singlesUINode?.activeSelf ?? false, ui.pauseButton?.activeSelf ?? false);
    }

    [Fact]
    public void A_volleyball_match_after_a_table_tennis_split_screen_looks_as_it_does_before_one()
    {
        var setup = new MatchController.MatchParameters();
        setup.SetSplitScreen();
        using var tt = new TableTennisHarness(3, setup);
        var before = Volleyball(tt.host);
        var split = tt.Start();
        Assert.Equal(2, split.cameras.Count);
        tt.host.RunFor(2f);
        Assert.NotEqual(1f, Time.scale);
        Assert.Equal(before, Volleyball(tt.host));
    }
}
