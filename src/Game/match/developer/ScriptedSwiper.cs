using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>Plays the human player with mouse drags timed from the tasks' plans: throw, serve, dig, set and spike.</summary>
/// <remarks>
/// Headless, it presses the host's scripted pointer; in the window it hands each swipe, by kind, to whoever makes it
/// (<see cref="SwipeCues"/>). Each swipe may come early or late by a normal timing error.
/// </remarks>
public sealed class ScriptedSwiper
{
    /// <summary>A throw that has not started after this long is swiped again (seconds).</summary>
    const float throwRetrySeconds = 0.5f;

    /// <summary>Screen points of a straight swipe up the screen, toward the other half.</summary>
    static readonly Vector2[] straight = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    readonly HeadlessHost? host;
    readonly HumanVPlayer human;
    readonly Action<string, Vector2[]>? announce;
    readonly Queue<Action> pending = new();
    object? swipedFor;
    object? timedFor;
    float error;
    bool threw;
    float waited;
    bool released;
    int flights;
    int swipedFlight;
    float lastFlightTime;

    /// <summary>Seconds every shot's swipe comes after the plan (negative: before); the serve keeps to its plan.</summary>
    public float shotLateBy;

    /// <summary>Standard deviation of each swipe's own timing error (seconds); 0 swipes on the plan.</summary>
    public float timingNoise;

    /// <summary>Seconds every swipe, the serve's too, is announced before its moment: the time the one who makes it needs.</summary>
    public float leadSeconds;

    public int swipes;

    /// <summary>Swipes with the headless host's scripted pointer.</summary>
    public ScriptedSwiper(HeadlessHost host, HumanVPlayer human)
    {
        this.host = host;
        this.human = human;
    }

    /// <summary>Announces each swipe (its kind and the screen points of the drag) in place of making it.</summary>
    public ScriptedSwiper(HumanVPlayer human, Action<string, Vector2[]> announce)
    {
        this.human = human;
        this.announce = announce;
    }

    public void Frame()
    {
        if (pending.Count > 0)
        {
            pending.Dequeue()();
            return;
        }
        var dt = host?.frameSeconds ?? Time.delta;
        // Tasks come from pools: the same task object plans the next touch on a later flight of the ball.
        var ft = human.ball.Exists() ? human.ball.flightTime : 0f;
        if (ft < lastFlightTime)
            flights++;
        lastFlightTime = ft;
        if (human.tasks.activeTask is ServeTask serve)
        {
            // A failed serve starts the same task again: the ball is back in the hand and wants a new throw.
            if (serve.state.ballReleased)
                released = true;
            else if (released && !serve.state.throwBallStarted)
            {
                released = false;
                threw = false;
                swipedFor = null;
            }
            // A throw that did not take (the loading cover still lay over the court) is tried again, as a person would.
            if (threw && !serve.state.throwBallStarted && (waited += dt) > throwRetrySeconds)
                threw = false;
            if (!serve.state.throwBallStarted && !threw)
            {
                threw = true;
                waited = 0f;
                Swipe("throw", straight);
            }
            else if (serve.state.ballReleased && swipedFor != serve && human.time + dt >= serve.state.timeToHitBall - dt + Noise(serve) - leadSeconds)
            {
                swipedFor = serve;
                Swipe("serve", straight);
            }
            return;
        }
        threw = false;
        released = false;
        if (human.tasks.FindFirstTaks<GenericHitBallTask>() is { state.hitBall: false } shot && (swipedFor != shot || swipedFlight != flights)
            && shot.state.shot?.hitStep is { } hitStep)
        {
            var stamp = human.ball.flightTime + human.fwdTimeFromTouch + dt;
            if (stamp >= shot.state.timeToHit - hitStep.hitTime + shotLateBy + Noise(shot) - leadSeconds - dt / 2f)
            {
                swipedFor = shot;
                swipedFlight = flights;
                var kind = shot.state.shot is { } plan ? TouchKind.Of(plan.type) : "shot";
                Swipe(kind, human.team.state.ballTouches == 1 ? [straight[0]] : straight);
            }
        }
        else if (human.tasks.activeTask is null)
            swipedFor = null;
    }

    /// <summary>The timing error of the swipe for this plan: one draw, kept until the next swipe.</summary>
    float Noise(object plan)
    {
        if (timedFor != plan)
        {
            timedFor = plan;
            error = timingNoise > 0f ? GaussDistribution.instance.Next(0f, timingNoise) : 0f;
        }
        return error;
    }

    void Swipe(string kind, Vector2[] points)
    {
        swipes++;
        timedFor = null;
        if (host is null)
        {
            announce?.Invoke(kind, points);
            return;
        }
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
