using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The swipe cues a script plays the window by: their lines, and a match played by making each cued drag.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class SwipeCuesTests
{
    [Fact]
    public void MakingEveryCuedDragPlaysRallies()
    {
        using var h = new MatchHarness(seed: 2);
        var match = h.Start(computerSide: false);
        var text = new StringWriter { NewLine = "\n" };
        SwipeCues.Start(text);
        var human = (HumanVPlayer)match.teams[0].players[0];
        var drags = new Queue<Action>();
        var read = 0;
        var humanHits = 0;
        var lastFlight = 0f;
        Assert.True(h.host.RunUntil(() =>
        {
            // A script reads each new line and makes its drag, one point a frame, as the window would see it.
            var all = text.ToString();
            foreach (var line in all[read..].Split('\n', StringSplitOptions.RemoveEmptyEntries))
                Queue(drags, h, line);
            read = all.Length;
            if (drags.Count > 0)
                drags.Dequeue()();
            var ft = match.ball.flightTime;
            if (ft < lastFlight && match.ball.shotProperties.playerToSendShot == human)
                humanHits++;
            lastFlight = ft;
            return match.score.totalScores[0] + match.score.totalScores[1] >= 4;
        }, 300f), "four points were played");

        var kinds = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.Split(' ')[1]).ToHashSet();
        Assert.Contains("throw", kinds);
        Assert.Contains("serve", kinds);
        Assert.True(kinds.Overlaps(["dig", "set", "spike", "dive"]), string.Join(", ", kinds));
        Assert.True(humanHits >= 3, $"the cued drags made {humanHits} of the player's hits");
        Assert.Empty(h.errors);
    }

    [Fact]
    public void The_end_of_a_match_is_told_once_with_the_verdict_and_the_totals()
    {
        using var h = new MatchHarness(seed: 2);
        var match = h.Start(computerSide: true);
        var text = new StringWriter { NewLine = "\n" };
        SwipeCues.Start(text);
        for (var i = 0; i < 10; i++)
            match.score.AwardPointTo(1);
        Assert.True(h.host.RunUntil(() => match.isGameDone, 300f));
        h.host.RunFor(2f);
        var results = text.ToString().Split('\n').Where(static l => l.StartsWith("result: ", StringComparison.Ordinal)).ToList();
        // Ten points given to the far side: the near side lost, and the line says so.
        Assert.Equal(1, match.score.WinnerTag);
        var totals = match.score.totalScores;
        Assert.Equal([$"result: lost {totals[0]}-{totals[1]}"], results);
    }

    /// <summary>"cue: KIND X,Y ...": points in window pixels from the top-left, so the engine's y runs the other way.</summary>
    static void Queue(Queue<Action> drags, MatchHarness h, string line)
    {
        Assert.StartsWith("cue: ", line);
        var points = line.Split(' ').Skip(2).Select(static p =>
        {
            var xy = p.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), Screen.height - float.Parse(xy[1], CultureInfo.InvariantCulture));
        }).ToArray();
        Assert.NotEmpty(points);
        drags.Enqueue(() => h.host.Press(points[0]));
        foreach (var p in points.Skip(1))
            drags.Enqueue(() => h.host.Move(p));
        drags.Enqueue(() => h.host.Release(points[^1]));
    }
}
