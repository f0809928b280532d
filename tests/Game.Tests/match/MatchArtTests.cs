using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The match scene with the real athletes: animated, holding the ball in the right hand, playing a point.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchArtTests
{
    [Fact]
    public void RealAthletesPlayAPoint()
    {
        using var h = new MatchHarness(seed: 3, realAthletes: true);
        var match = h.Start(computerSide: true);
        var server = match.teams[0].players[0];
        var animator = server.animator;
        Assert.NotNull(animator?.controller);
        Assert.Empty(animator!.controller!.Validate());
        Assert.True(h.host.RunUntil(() => match.ball.node.parent == server.rightHand, 3f));
        Assert.True(h.host.RunUntil(() => match.score.totalScores[0] + match.score.totalScores[1] > 0, 60f));
        Assert.Empty(h.errors);
    }

    [Fact]
    public void EachAthleteWearsItsOwnLookAndTheTeamsWearDifferentKits()
    {
        using var h = new MatchHarness(seed: 4, realAthletes: true, parameters: new MatchParams { player2Flag = (int)GameConstants.Flags.Brazil });
        var settings = PlayerSettings.instance!;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Hair).activeIndex = 2;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex = 2;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Eye).activeIndex = 4;
        var match = h.Start(computerSide: false);
        var players = match.teams.SelectMany(static t => t.players).ToList();
        Assert.All(players, static p => Assert.Equal(4, p.character!.lookProperties.Count));

        string ShownHair(VPlayer p) => p.node.FindDeep("Head")!.children.Single(static c => c.activeSelf && c.name.StartsWith("Hair", StringComparison.Ordinal)).name;
        Texture? Shirt(VPlayer p) => p.node.Find("Shirt")!.GetComponent<Renderer>()!.material.mainTexture;

        var (human, mate, first, second) = (players[0], players[1], players[2], players[3]);
        Assert.Equal("Hair" + AthleteWardrobe.hairs[2].style, ShownHair(human));
        Assert.Equal("Eyes4", human.node.FindDeep("Head")!.children.Single(static c => c.activeSelf && c.name.StartsWith("Eyes", StringComparison.Ordinal)).name);
        Assert.NotEqual(ShownHair(human), ShownHair(mate));
        Assert.NotEqual(ShownHair(first), ShownHair(second));
        Assert.Same(Shirt(human), Shirt(mate));
        Assert.Same(Shirt(first), Shirt(second));
        // Brazil's own kit is the one the player chose, so the computer side takes the next.
        Assert.NotSame(Shirt(human), Shirt(first));
        Assert.NotNull(Shirt(first));
        Assert.Empty(h.errors);
    }
}
