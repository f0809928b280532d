using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The swings' clips must bring the blade to where the players plan to meet the ball, or hits are judged against a paddle that is not there.</summary>
public sealed class PaddleContactTests : IDisposable
{
    public PaddleContactTests() => _ = new HeadlessHost();

    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(0, "ForehandFinish")]
    [InlineData(0, "BackhandFinish")]
    [InlineData(1, "ForehandFinish")]
    [InlineData(1, "BackhandFinish")]
    public void The_strike_meets_the_ball_where_the_swing_expects_it(int figure, string strike)
    {
        var root = TableTennisAthlete.Build(new AthleteLook { figure = figure });
        var animator = root.GetComponentInChildren<Animator>()!;
        var paddle = root.FindDeep("PaddleCenter")!;
        animator.Play(strike, 0f);
        animator.Play(strike, TableTennisAthlete.strikeSeconds / animator.GetCurrentState().length);
        animator.Update(0f);
        // Facing +z from the -z end: the offsets as a player on that side uses them.
        var player = new PlayerBase();
        var expected = strike.StartsWith(PlayerBase.ForehandParamName, StringComparison.Ordinal) ? player.forehandPadleDisplace : player.backhandPadleDisplace;
        expected = expected with { X = -expected.X, Z = -expected.Z };
        var at = paddle.position - root.position;
        Assert.True(MathF.Abs(at.X - expected.X) < 1f && MathF.Abs(at.Z - expected.Z) < 1f, $"{strike} meets at {at}, the match expects {expected}");
        Assert.InRange(at.Y, expected.Y - 1.5f, expected.Y + 1.5f);
    }
}
