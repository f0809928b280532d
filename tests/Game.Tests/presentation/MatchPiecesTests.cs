/*
 * Checks the pieces shown around a match by running host time in steps and looking just before and
 * just after the moment something should happen. The intro tests share Start, which supplies a
 * harness, its match and the IntroLayer; the others take the big texts and the tabletop highlight
 * from the match's ui. Callbacks are counted or listed, so one that comes early, twice or not at
 * all is noticed.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;
using Volleyball.Game.Tests.Match;

namespace Volleyball.Game.Tests.Presentation;

/// <summary>The intro's comparison bars and its two ways of closing, the big texts' timing, and the drill's target rectangle.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchPiecesTests
{
    /// <summary>
    /// The caller owns the harness and must dispose it, which the tests do with "using var _ = h".
    /// The search includes inactive nodes, so the layer is found even while it is hidden.
    /// </summary>
    static (MatchHarness h, VMatch match, IntroLayer intro) Start()
    {
        var h = new MatchHarness();
        var match = h.Start(computerSide: false);
        return (h, match, Scenes.Find<IntroLayer>(includeInactive: true)!);
    }

    [Fact]
    public void TheOnlineIntroComparesTheRecordsAndClosesByItself()
    {
        var (h, match, intro) = Start();
        using var _ = h;
        var model = PlayerSettings.instance!.model;
        // The player's own record, 30 wins in 35 matches, comes from the saved model; the
        // opponent's comes with the match parameters.
        model.multiplayerWins = 30;
        model.multiplayerLoses = 5;
        var closed = 0;
        var p = IntroLayer.Params.FromMatchParams(new MatchParams { opponentWins = 12, opponentLoses = 8, opponentWinPercent = 0.6f }, match, () => closed++);
        intro.ShowForMultiplayer(p);
        // The intro is still up at 3.4 seconds and gone by 3.8, without a tap.
        h.host.RunFor(3.4f);
        Assert.Equal(0, closed);
        Assert.True(intro.node.activeSelf);
        // Each row over the larger of both values and its floor (20 matches, or a share of 1).
        (string name, float left, float right)[] rows = [("Wins", 1f, 0.4f), ("Loses", 0.25f, 0.4f), ("Win%", 30f / 35f, 0.6f)];
        // Wins are divided by 30, the larger value, giving 1 and 12/30. Loses are divided by the
        // floor of 20, since 5 and 8 are below it, giving 0.25 and 0.4. The win shares are divided
        // by 1 and stay as they are.
        for (var i = 0; i < rows.Length; i++)
        {
            var bar = intro.attributes[i];
            Assert.Equal(rows[i].name, bar.nameLabel!.text);
            Assert.Equal(rows[i].left, bar.leftProperty!.propertyValue, 4);
            Assert.Equal(rows[i].right, bar.rightProperty!.propertyValue, 4);
        }
        // The highlight colour goes to the larger value of a row, not to a full bar: the
        // opponent's Loses fill only 0.4 and still get it.
        Assert.Equal(intro.attributes[0].maxColor, intro.attributes[0].leftFill!.color);
        Assert.Equal(intro.attributes[1].maxColor, intro.attributes[1].rightFill!.color);
        h.host.RunFor(0.4f);
        Assert.Equal(1, closed);
        Assert.False(intro.node.activeSelf);
    }

    [Fact]
    public void TheIntroAgainstTheComputerWaitsForATap()
    {
        var (h, match, intro) = Start();
        using var _ = h;
        var closed = 0;
        intro.Show(IntroLayer.Params.FromMatchParams(new MatchParams(), match, () => closed++));
        // With the three rows checked below this is 0.5 + 3 × 0.7 = 2.6 seconds; the prompt must
        // be off at 2.5 and on at 2.7.
        var promptAt = 0.5f + 0.7f * intro.attributes.Count;
        h.host.RunFor(promptAt - 0.1f);
        Assert.False(intro.touchToContinue!.activeSelf);
        h.host.RunFor(0.2f);
        Assert.True(intro.touchToContinue.activeSelf);
        Assert.Equal(["进攻", "防守", "速度"], intro.attributes.Select(a => a.nameLabel!.text));
        // Unlike the online intro, no amount of waiting closes this one; only the tap runs the
        // callback.
        h.host.RunFor(10f);
        Assert.Equal(0, closed);
        intro.OnTouchToContinue();
        Assert.Equal(1, closed);
        Assert.True(match.ui.cameraController!.node.activeSelf);
    }

    [Fact]
    public void TheBigTextsEndOnTimeAndAScoreChangeRedrawsOnlyTheSideThatScored()
    {
        using var h = new MatchHarness();
        var anim = h.Start(computerSide: true).ui.anim!;
        var ends = new List<string>();
        // The first pair is the new score and the second the old one: left stays at 3, right goes
        // from 4 to 5. The old digits still stand at 0.3 seconds and the new one is in by 0.5.
        anim.ShowScore("3", "5", "3", "4", () => ends.Add("score"));
        h.host.RunFor(0.3f);
        Assert.Equal("3", anim.leftText!.text);
        Assert.Equal("4", anim.rightText!.text);
        h.host.RunFor(0.2f);
        Assert.Equal("5", anim.rightText.text);
        Assert.True(anim.rightText.node.localScale.Y > 1.5f, "the right side's new points come in tall");
        // The side that did not score keeps its normal height while the other is stretched.
        Assert.Equal(1f, anim.leftText.node.localScale.Y, 3);
        // This reaches 2.7 seconds in total, just short of the end; the callback comes by 2.9.
        h.host.RunFor(2.2f);
        Assert.Empty(ends);
        h.host.RunFor(0.2f);
        Assert.Equal(["score"], ends);

        anim.ShowText("你赢了!", () => ends.Add("text"));
        // A plain text ends sooner, between 2.3 and 2.5 seconds.
        h.host.RunFor(2.3f);
        Assert.Single(ends);
        h.host.RunFor(0.2f);
        Assert.Equal("text", ends[^1]);

        // Hiding cuts a running badge short and its callback never comes.
        anim.ShowFirstShotText(0, () => ends.Add("badge"));
        h.host.RunFor(0.2f);
        anim.Hide();
        h.host.RunFor(1f);
        Assert.DoesNotContain("badge", ends);
        Assert.False(anim.container!.activeSelf);
    }

    /// <summary>
    /// A range of ±0.5 turns at 2, so one unit of range is 4 on the court. A range of ±1 would
    /// carry the centre to 4, but the target is 2 wide, so the centre turns at 3 to keep its edge
    /// at 4.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.5f, 2f)]
    [InlineData(-1f, 1f, 3f)]
    public void ASlidingTargetTurnsAtTheEndsOfItsRangeAndStaysOnTheCourt(float rangeMin, float rangeMax, float turnAt)
    {
        using var h = new MatchHarness();
        var highlight = h.Start(computerSide: true).ui.tabletopHighlight!;
        var target = new HighlightDefinition
        {
            positionOnTable = new Vector2(0f, 0.5f),
            width = 0.5f,
            height = 0.25f,
            useTableDimensions = true,
            shouldMove = true,
            speed = new Vector2(4f, 0f),
            xMoveRange = new FloatRange(rangeMin, rangeMax),
            yMoveRange = new FloatRange(0.5f, 0.5f),
        };
        highlight.ShowHighlight(target, Color.yellow);
        var xs = new List<float>();
        // The position is sampled after each frame, and the run must be long enough for the target
        // to reach both ends.
        for (var i = 0; i < 240; i++)
        {
            h.host.Frame();
            xs.Add(highlight.highlightPosition.X);
        }
        Assert.Equal(turnAt, xs.Max(), 3);
        Assert.Equal(-turnAt, xs.Min(), 3);

        // A 2 by 2 target: the hit test is inclusive and follows the target where it has slid to.
        highlight.SetHighlightHit(Color.green);
        // Marking the target as hit stops it: half a second later it has not moved. The tests
        // below rely on that, and they compare the hit point's X and Z with the highlight's X and
        // Y.
        var c = highlight.highlightPosition;
        h.host.RunFor(0.5f);
        Assert.Equal(c, highlight.highlightPosition);
        Assert.True(highlight.IsHighlightHit(new Vector3(c.X + 0.9f, 0f, c.Y)));
        Assert.True(highlight.IsHighlightHit(new Vector3(c.X + 1f, 0f, c.Y - 1f)));
        Assert.False(highlight.IsHighlightHit(new Vector3(c.X + 1.1f, 0f, c.Y)));
    }
}
