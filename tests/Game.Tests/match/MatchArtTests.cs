/*
 * Runs headless matches with the real athletes and reads the scene graph to see what is shown:
 * active child nodes, their names and the texture on each shirt. The match tests follow one order:
 * create the harness, set any look on the shared `PlayerSettings.instance`, then call `Start`, so
 * the choice is in place before the scene loads. Shirts are recognised by texture name, which
 * carries a printed number from `AthleteWardrobe.kits`. The last two tests need no scene and check
 * that wardrobe table and its likeness rule directly, which the kit lookup in the match tests
 * leans on.
 */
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
    /// <summary>
    /// With the computer on both sides no input is needed. The ball must first hang under the
    /// server's right hand within 3 s, checked before the rally because the toss takes it out of
    /// the hand; then a point must fall within 60 s.
    /// </summary>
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
        // Brazil is picked for the computer side because its own kit is the one the player chooses
        // below, which forces a clash that the match has to resolve.
        using var h = new MatchHarness(seed: 4, realAthletes: true, parameters: new MatchParams { player2Flag = (int)GameConstants.Flags.Brazil });
        var settings = PlayerSettings.instance!;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Hair).activeIndex = 2;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex = 2;
        settings.LookPropertyForType(PlayerCharacter.LookPropertyType.Eye).activeIndex = 4;
        var match = h.Start(computerSide: false);
        var players = match.teams.SelectMany(static t => t.players).ToList();
        Assert.All(players, static p => Assert.Equal(4, ((PlayerCharacter)p.character!).lookProperties.Count));

        // `Single` throws on none or several, so this also proves that exactly one hair style is
        // active on the head.
        string ShownHair(VPlayer p) => p.node.FindDeep("Head")!.children.Single(static c => c.activeSelf && c.name.StartsWith("Hair", StringComparison.Ordinal)).name;
        Texture? Shirt(VPlayer p) => p.node.Find("Shirt")!.GetComponent<Renderer>()!.material.mainTexture;

        var (human, mate, first, second) = (players[0], players[1], players[2], players[3]);
        Assert.Equal("Hair" + AthleteWardrobe.hairs[2].style, ShownHair(human));
        Assert.Equal("Eyes4", human.node.FindDeep("Head")!.children.Single(static c => c.activeSelf && c.name.StartsWith("Eyes", StringComparison.Ordinal)).name);
        Assert.NotEqual(ShownHair(human), ShownHair(mate));
        Assert.NotEqual(ShownHair(first), ShownHair(second));
        // Team-mates wear one kit, each with a number of their own.
        var kit = AthleteWardrobe.kits[2];
        // Kit 2 gives both names: the human's shirt carries `number` and the mate's `mateNumber`,
        // so the textures differ while the kit is the same.
        Assert.Equal(("Kit" + kit.number, "Kit" + kit.mateNumber), (Shirt(human)!.name, Shirt(mate)!.name));
        Assert.NotEqual(Shirt(first)!.name, Shirt(second)!.name);
        // Brazil's own kit is the one the player chose, so the computer side takes the next.
        Assert.NotSame(Shirt(human), Shirt(first));
        // `NotSame` alone would also pass if the opponent had no texture, so its presence is
        // checked separately.
        Assert.NotNull(Shirt(first));
        Assert.Empty(h.errors);
    }

    [Theory]
    [InlineData(GameConstants.Flags.Japan, 0, false)]
    [InlineData(GameConstants.Flags.Brazil, 2, false)]
    [InlineData(GameConstants.Flags.Japan, 1, false)]
    // The first career stage's flag wears white with red shorts.
    [InlineData(GameConstants.Flags.Indonesia, 0, false)]
    // The tutorial's trainer starts from the player's own kit.
    [InlineData(GameConstants.Flags.Japan, 0, true)]
    [InlineData(GameConstants.Flags.Japan, 7, true)]
    public void TheComputerSideWearsAKitThatLooksUnlikeThePlayers(GameConstants.Flags flag, int own, bool tutorial)
    {
        // The tutorial brings its own parameters, so in those rows `flag` only feeds `flagKit`,
        // which the last condition then ignores.
        var parameters = tutorial ? MatchParams.MatchParamsForTutorial() : new MatchParams { player2Flag = (int)flag };
        using var h = new MatchHarness(seed: 4, realAthletes: true, parameters: parameters);
        PlayerSettings.instance!.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex = own;
        var match = h.Start(computerSide: false);
        var flagKit = PlayerLooks.instance!.GetLookForFlag(flag)!.ActiveIndexForType(PlayerCharacter.LookPropertyType.Shirt);
        // The shirt's texture is named by its printed number, which no two kits and no two players share.
        int Kit(VPlayer p)
        {
            var name = p.node.Find("Shirt")!.GetComponent<Renderer>()!.material.mainTexture!.name;
            // Either of a kit's two numbers leads to the same index, so team-mates map to one
            // value; a name that belongs to no kit gives -1.
            return Array.FindIndex(AthleteWardrobe.kits, k => name == "Kit" + k.number || name == "Kit" + k.mateNumber);
        }

        // `Distinct().Single()` fails if the two computer players wear different kits.
        var shown = match.teams[1].players.Select(Kit).Distinct().Single();
        Assert.Equal(own, Kit(match.teams[0].players[0]));
        Assert.False(AthleteWardrobe.KitsLookAlike(shown, own), $"kit {shown} against the player's {own}");
        // A kit that already stands apart is the flag's own.
        if (!tutorial && !AthleteWardrobe.KitsLookAlike(flagKit, own))
            Assert.Equal(flagKit, shown);
        Assert.Empty(h.errors);
    }

    [Fact]
    public void EveryNumberOnAShirtBelongsToOneKitAndOnePlayerOfItsSide()
    {
        // Both numbers of each kit go into one list, so a number repeated within a kit or across
        // kits makes the distinct count smaller.
        var numbers = AthleteWardrobe.kits.SelectMany(static k => new[] { k.number, k.mateNumber }).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
    }

    /// <summary>
    /// The rows 0/6 and 6/0 check that the answer does not depend on the order, and 0/0 that a kit
    /// looks like itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 6, true)]
    [InlineData(6, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 7, false)]
    [InlineData(0, 11, false)]
    [InlineData(12, 0, true)]
    public void KitsLookAlikeWhenAShirtMatchesTheOthersShirtOrShorts(int a, int b, bool alike) =>
        Assert.Equal(alike, AthleteWardrobe.KitsLookAlike(a, b));
}
