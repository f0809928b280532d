using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Harness;

/// <summary>Plays the person's side of a table-tennis match with the mouse, as a player would: a click to toss, a swipe per shot, aimed and timed with some error.</summary>
/// <remarks>Call <see cref="Step"/> before every frame. The same driver runs the workbench's balance runs.</remarks>
public sealed class TableSwiper
{
    readonly HeadlessHost host;
    readonly MatchController match;
    readonly HumanPlayer human;
    readonly Random random;
    readonly Queue<Action> pending = new();
    object? tossed, swiped;

    /// <summary>Spread of the swipe's start around its ideal moment (seconds of game time).</summary>
    public float timingError = 0.03f;

    /// <summary>Swipes made and tosses made.</summary>
    public int swipes, tosses;

    public TableSwiper(HeadlessHost host, GameMatchController match, int seed)
        : this(host, match, match.human!, seed)
    {
    }

    /// <summary>Plays <paramref name="human"/>'s side of any table-tennis match (the online one too).</summary>
    public TableSwiper(HeadlessHost host, MatchController match, HumanPlayer human, int seed)
    {
        this.host = host;
        this.match = match;
        this.human = human;
        random = new Random(seed);
    }

    public void Step()
    {
        if (pending.TryDequeue(out var next))
        {
            next();
            return;
        }
        if (match.isGameDone || match.showGame)
            return;
        var frame = host.frameSeconds * Time.scale;
        if (human.serveFlight is { } serve && human.readyToTakeServe)
        {
            if (!serve.thrownServeBall && tossed != serve)
            {
                tossed = serve;
                tosses++;
                var at = new Vector2(Screen.width * 0.5f, Screen.height * 0.25f);
                host.Press(at);
                pending.Enqueue(() => host.Release(at));
                return;
            }
            if (serve.thrownServeBall && swiped != serve && serve.ballPossesionTime >= serve.timeToFinishSwing - human.fwdTime - 2f * frame + Noise())
            {
                swiped = serve;
                Swipe(true, serve.ballPositionWhenHit);
            }
            return;
        }
        if (human.shotParams is { canShoot: true } shot && swiped != shot &&
            shot.ballPossesionTime >= shot.timeWhenShouldStartSwipe - human.fwdTime - frame + Noise())
        {
            swiped = shot;
            Swipe(false, shot.ballAimPosition);
        }
    }

    float Noise()
    {
        // Box-Muller: a normal spread of the swipe's moment.
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v)) * timingError;
    }

    /// <summary>Presses, moves and releases the scripted pointer along the planned swipe, one step a frame.</summary>
    void Swipe(bool serving, Vector3 ball)
    {
        swipes++;
        var swipe = TableSwipePlan.Plan(match, human, serving, ball, random);
        host.Press(swipe.from);
        foreach (var p in swipe.moves)
            pending.Enqueue(() => host.Move(p));
        pending.Enqueue(() => host.Release(swipe.to));
    }
}
