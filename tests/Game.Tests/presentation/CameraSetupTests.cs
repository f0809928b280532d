using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;
using Volleyball.Game.Tests.Match;
using static Volleyball.Game.Presentation.CameraSetups;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>Which placement a camera request resolves to, and which way up the behaviours hold the camera.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class CameraSetupTests
{
    static SingleCameraSetup Entry(CameraPosition p, CameraType type = CameraType.PivotCamera, params CameraPosition[] more) =>
        new() { position = p, type = type, positions = [.. more] };

    [Fact]
    public void OverridesWinAListFallsBackInOrderAndTheSetIndexWraps()
    {
        var setups = new CameraSetups
        {
            overrides = new CameraSetup { cameraSetups = [Entry(CameraPosition.IntroCameraLeft, CameraType.OrbitCamera)] },
            setups =
            [
                new CameraSetup { cameraSetups = [Entry(CameraPosition.GameplayCamera), Entry(CameraPosition.IntroCameraLeft)] },
                new CameraSetup { cameraSetups = [Entry(CameraPosition.SetupShotCamera, CameraType.ProgressCamera, CameraPosition.WaitingToSmashCamera), Entry(CameraPosition.WaitingToSmashCamera)] },
                new CameraSetup { cameraSetups = [Entry(CameraPosition.ServeCamera, CameraType.ActionCamera)] },
            ],
        };
        Assert.Equal(CameraType.OrbitCamera, setups.GetSingleCameraSetup(0, CameraPosition.IntroCameraLeft)!.type);
        Assert.Equal(CameraType.ProgressCamera, setups.GetSingleCameraSetup(1, CameraPosition.WaitingToSmashCamera)!.type);
        Assert.Equal(CameraType.ActionCamera, setups.GetSingleCameraSetup(5, CameraPosition.ServeCamera)!.type);
        Assert.Null(setups.GetSingleCameraSetup(0, CameraPosition.AfterServeCamera));

        using var h = new MatchHarness();
        CameraSetups.instance = setups;
        var match = h.Start(computerSide: true);
        var cam = match.ui.cameraController!;
        cam.cameraSetupsIndex = 0;
        cam.SetBehaviour(match.teams[0].players[0], [CameraPosition.AfterServeCamera, CameraPosition.GameplayCamera], true);
        Assert.Same(setups.setups[0].cameraSetups[0], cam.behaviour!.setup);
        // A request that resolves to nothing keeps the camera but is what the camera button asks for again.
        cam.SetBehaviour(match.teams[0].players[0], CameraPosition.ServeCamera, false);
        Assert.Same(setups.setups[0].cameraSetups[0], cam.behaviour.setup);
        cam.IncSelectedCameraSetting();
        cam.IncSelectedCameraSetting();
        Assert.Equal(2, cam.cameraSetupsIndex);
        Assert.IsType<SetupCameraBehaviour>(cam.behaviour);
        cam.IncSelectedCameraSetting();
        Assert.Equal(0, cam.cameraSetupsIndex);
    }

    /// <summary>The look up of pivot and progress cameras is minus the court side times the camera's up.</summary>
    [Theory]
    [InlineData(CameraType.PivotCamera, 0, false, 1f)]
    [InlineData(CameraType.PivotCamera, 1, false, -1f)]
    [InlineData(CameraType.ProgressCamera, 1, false, -1f)]
    [InlineData(CameraType.OrbitCamera, 1, false, 1f)]
    [InlineData(CameraType.ActionCamera, 1, false, 1f)]
    [InlineData(CameraType.PivotCamera, 0, true, 1f)]
    [InlineData(CameraType.PivotCamera, 1, true, 1f)]
    public void Team1IsUpsideDownOnPivotAndProgressCamerasUnlessTheCameraIsRolledForSplitScreen(CameraType type, int team, bool split, float expected)
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var cam = match.ui.cameraController!;
        var player = match.teams[team].players[0];
        // Split screen rolls the camera of team 0 to world left and that of team 1 to world right.
        cam.up = split ? (team == 0 ? Vec.left : Vec.right) : Vec.up;
        var setup = new SingleCameraSetup { type = type, displace = new Vector3(0f, 4f, 8f), radius = 6f, lookDisplace = new Vector3(0f, 1f, 0f) };
        cam.SetBehaviour(player, setup, true);
        // Rolled for split screen, both halves show world up toward the screen's middle: the camera's up is world left.
        var axis = split ? Vec.left : Vec.up;
        Assert.Equal(expected, MathF.Sign(Vector3.Dot(cam.node.up, axis)));
    }

    [Fact]
    public void TheActionCameraWithoutATeammateLooksFromStraightBehind()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        var cam = match.ui.cameraController!;
        var player = match.teams[0].players[0];
        var setup = new SingleCameraSetup { type = CameraType.ActionCamera, radius = 5f, backInfluence = 0.2f, displace = new Vector3(0f, 3f, 0f) };
        cam.SetBehaviour(player, setup, false);
        cam.actionCamera.teamMateTransform = null;
        cam.actionCamera.instant = true;
        for (var i = 0; i < 200; i++)
            cam.actionCamera.Update(0.05f);
        var p = player.node.position;
        Assert.Equal(p.X, cam.node.position.X, 2);
        Assert.Equal(p.Z - 5f, cam.node.position.Z, 2);
    }

    [Fact]
    public void TheAuthoredSetsServeEverySituationAndHoldEveryCameraUpright()
    {
        using var h = new MatchHarness();
        var setups = AssetStore.LoadStrict<CameraSetups>(CameraSetups.assetName);
        Assert.True(setups.setups.Count >= 2);
        CameraPosition[] asked = [CameraPosition.ServeCamera, CameraPosition.GameplayCamera, CameraPosition.DigShotCamera, CameraPosition.SetupShotCamera,
            CameraPosition.JumpShotCamera, CameraPosition.WaitingToSmashCamera, CameraPosition.AfterServeCamera];
        for (var i = 0; i < setups.setups.Count; i++)
            foreach (var p in asked)
            {
                var s = setups.GetSingleCameraSetup(i, p);
                Assert.True(s is not null, $"set {i} has no {p}");
                // Team 1's human in split screen is followed by the same sets: only the rolled kinds hold it upright there.
                Assert.True(s.type is CameraType.PivotCamera or CameraType.ProgressCamera, $"set {i} runs {p} with a {s.type}");
            }
        // The intro frames team 1's player too, with world up: it must not be a kind that rolls team 1 over.
        Assert.Equal(CameraType.OrbitCamera, setups.GetSingleCameraSetup(0, CameraPosition.IntroCameraRight)!.type);
        Assert.NotNull(setups.GetSingleCameraSetup(0, CameraPosition.InitialTutorialCamera));
    }
}
