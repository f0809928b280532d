/*
 * Feeds single ball contacts to the real referee code in MatchController and checks who gets the
 * point and whether the ball may still be returned. The constructor builds the table, a ball
 * template and two bare players, with no full match scene. Each theory row sets the rally state by
 * hand, calls OnBallHitSurface once and compares the recorded awards, so no physics has to bring
 * the situation about.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Physics;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

public sealed class RefereeTests : IDisposable
{
    /// <summary>A match that only records who the referee gives the point to.</summary>
    sealed class RecordingMatch : MatchController
    {
        /// <summary>
        /// Holds the winners' tags in call order. The override does not call the base method, so an
        /// award leaves only this trace and the base class's own handling of a point does not run.
        /// </summary>
        public readonly List<int> awards = new();

        public override void AwardPointTo(PlayerBase player) => awards.Add(player.playerTag);
    }

    readonly RecordingMatch match;
    readonly Dictionary<string, Node> surfaces = new();

    public RefereeTests()
    {
        _ = new HeadlessHost();
        Physics.gravity = new Vector3(0f, -TableTennisScene.gravityUnits, 0f);
        var table = TableTennisScene.BuildTable(null);
        var templates = new Node("Templates");
        // The template's parent is inactive, so the ball built under it stays out of play and
        // serves only as a source for the match's ball.
        templates.SetActive(false);
        var node = new Node("Match");
        // The node stays inactive until table and ballTemplate are set, because the match needs
        // both when it wakes; a component added to an active node would start without them.
        node.SetActive(false);
        match = node.AddComponent<RecordingMatch>();
        match.table = table;
        match.ballTemplate = TableTennisScene.BuildBallTemplate(templates);
        node.SetActive(true);
        for (var tag = 0; tag < 2; tag++)
        {
            var p = new Node("Player" + tag).AddComponent<PlayerBase>();
            p.Init(match, tag, tag == 0 ? -1 : 1);
            match.players.Add(p);
        }
        // The keys are the surface names used in the theory rows; "Table" stands for the node
        // called TableTop.
        surfaces["Table"] = Scenes.FindNode("TableTop")!;
        surfaces["Net"] = Scenes.FindNode("Net")!;
        surfaces["Floor"] = Scenes.FindNode("Floor")!;
    }

    public void Dispose() => World.Reset();

    /// <summary>Player 0 (the -z half) hit last; player 1 must play the ball. "R" is a point to the receiver, "H" to the hitter.</summary>
    [Theory]
    [InlineData("serve landing first on the receiver's half", true, 1, 5f, "Table", false, "R", false)]
    [InlineData("serve's first bounce on the server's half", true, 1, -5f, "Table", false, "", false)]
    [InlineData("serve's second bounce on the receiver's half", true, 2, 5f, "Table", false, "", true)]
    [InlineData("return landing on the hitter's own half", false, 1, -5f, "Table", false, "R", false)]
    [InlineData("correct bounce makes the ball returnable", false, 1, 5f, "Table", false, "", true)]
    [InlineData("second bounce on the receiver's half", false, 2, 8f, "Table", true, "H", true)]
    [InlineData("out after a correct bounce", false, 1, 20f, "Floor", true, "H", true)]
    [InlineData("out before any correct bounce", false, 0, 20f, "Floor", false, "R", false)]
    [InlineData("fallen below the table before a bounce", false, 0, 20f, "", false, "R", false)]
    [InlineData("a net touch in a rally", false, 0, 0f, "Net", false, "", false)]
    [InlineData("a net touch after the second bounce", false, 2, 0f, "Net", true, "H", true)]
    public void The_referee_judges_each_contact(string situation, bool serve, int touches, float z, string surface, bool returnable, string winner, bool returnableAfter)
    {
        var ball = match.ball;
        match.ballInGame = true;
        match.activePlayerTag = 1;
        ball.isInServe = serve;
        ball.touchesWithTable = touches;
        ball.canBeReturned = returnable;
        ball.myTransform.position = new Vector3(0f, 9f, z);
        // An empty surface name becomes null, so that row is decided by the ball's position and
        // state alone.
        match.OnBallHitSurface(ball, surface == "" ? null : surfaces[surface]);
        // "R" expects exactly one award to tag 1, "H" one to tag 0, and an empty string none.
        // Comparing whole sequences also catches a point that is awarded twice.
        var expected = winner switch { "R" => new[] { 1 }, "H" => new[] { 0 }, _ => Array.Empty<int>() };
        Assert.True(expected.SequenceEqual(match.awards), situation);
        Assert.Equal(returnableAfter, ball.canBeReturned);
    }

    [Fact]
    public void Nothing_is_judged_outside_a_rally()
    {
        match.ballInGame = false;
        match.ball.touchesWithTable = 3;
        // A floor contact ends the rally in the rows above, so an empty list here shows that
        // ballInGame being false holds the award back.
        match.OnBallHitSurface(match.ball, surfaces["Floor"]);
        Assert.Empty(match.awards);
    }
}
