using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>Plays the human player with mouse drags timed from the tasks' plans: throw, serve, dig, set and spike.</summary>
sealed class ScriptedSwiper(HeadlessHost host, HumanVPlayer human)
{
    /// <summary>Screen points of a straight swipe up the screen, toward the other half.</summary>
    static readonly Vector2[] straight = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    readonly Queue<Action> pending = new();
    object? swipedFor;
    bool threw;

    /// <summary>Seconds a shot's stamp comes after the plan (negative: before); a fault injected by the test.</summary>
    public float shotLateBy;

    public int swipes;

    public void Frame()
    {
        if (pending.Count > 0)
        {
            pending.Dequeue()();
            return;
        }
        var dt = host.frameSeconds;
        if (human.tasks.activeTask is ServeTask serve)
        {
            if (!serve.state.throwBallStarted && !threw)
            {
                threw = true;
                Swipe(straight);
            }
            else if (serve.state.ballReleased && swipedFor != serve && human.time + dt >= serve.state.timeToHitBall - dt)
            {
                swipedFor = serve;
                Swipe(straight);
            }
            return;
        }
        threw = false;
        if (human.tasks.FindFirstTaks<GenericHitBallTask>() is { state.hitBall: false } shot && swipedFor != shot
            && shot.state.shot?.hitStep is { } hitStep)
        {
            var stamp = human.ball.flightTime + human.fwdTimeFromTouch + dt;
            if (stamp >= shot.state.timeToHit - hitStep.hitTime + shotLateBy - dt / 2f)
            {
                swipedFor = shot;
                Swipe(human.team.state.ballTouches == 1 ? [straight[0]] : straight);
            }
        }
        else if (human.tasks.activeTask is null)
            swipedFor = null;
    }

    void Swipe(Vector2[] points)
    {
        swipes++;
        host.Press(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var p = points[i];
            pending.Enqueue(() => host.Move(p));
        }
        var last = points[^1];
        pending.Enqueue(() => host.Release(last));
    }
}
