using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Harness;

/// <summary>Plays the person's side of a table-tennis match with the mouse, as a player would: a click to toss, a swipe per shot, aimed and timed with some error.</summary>
/// <remarks>Call <see cref="Step"/> before every frame. The same driver runs the workbench's balance runs.</remarks>
public sealed class TableSwiper
{
    /// <summary>Frames a swipe takes after its press.</summary>
    const int swipeMoves = 4;

    readonly HeadlessHost host;
    readonly MatchController match;
    readonly HumanPlayer human;
    readonly Random random;
    readonly Queue<Action> pending = new();
    object? tossed, swiped;

    /// <summary>Spread of the swipe's start around its ideal moment (seconds of game time).</summary>
    public float timingError = 0.03f;

    /// <summary>Share of shots swiped with a bend for spin.</summary>
    public float spinShare = 0.2f;

    /// <summary>Widest aim, in half-widths.</summary>
    public float aimWidth = 0.6f;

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

    /// <summary>A swipe whose line on the table runs from the ball toward a random spot of the other half, its length setting the depth.</summary>
    void Swipe(bool serving, Vector3 ball)
    {
        swipes++;
        var table = match.table;
        var side = human.tableSide;
        var depthRange = serving ? human.zRangeServe : human.zRange;
        var s = (float)(0.25 + 0.5 * random.NextDouble());
        var depth = table.halphLength * -side * depthRange.Lerp(s);
        var targetX = (float)((random.NextDouble() * 2.0 - 1.0) * aimWidth * table.halphwidth);
        var x0 = Math.Clamp(ball.X, -table.halphwidth, table.halphwidth);
        var dir = Vector3.Normalize(new Vector3(targetX - x0, 0f, depth - ball.Z));
        // Undo the turn that incoming spin gives the return.
        dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -human.RotationForSpin() * Mathf.Deg2Rad));
        var length = human.swipeDuration * human.gestureSpeedRange.Lerp(s);
        var start = new Vector3(0.3f * ball.X, table.tabletopy, side * 0.55f * table.halphLength);
        var camera = human.myCamera!.camera!;
        var a = camera.WorldToScreenPoint(start);
        var b = camera.WorldToScreenPoint(start + dir * length);
        var from = new Vector2(a.X, a.Y);
        var to = new Vector2(b.X, b.Y);
        var bend = !serving && random.NextDouble() < spinShare ? (random.NextDouble() < 0.5 ? -0.14f : 0.14f) : 0f;
        var normal = new Vector2(to.Y - from.Y, from.X - to.X);
        host.Press(from);
        for (var i = 1; i <= swipeMoves; i++)
        {
            var t = i / (float)swipeMoves;
            var p = Vector2.Lerp(from, to, t) + normal * (bend * MathF.Sin(t * MathF.PI));
            pending.Enqueue(() => host.Move(p));
        }
        pending.Enqueue(() => host.Release(to));
    }
}
