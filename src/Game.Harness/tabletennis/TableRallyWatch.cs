/*
 * Counts the points of a match and records what goes wrong in its rallies, with the game time of
 * each problem. The constructor subscribes to the match's awarded points and puts a TunnelProbe on
 * the ball; from then on three sources feed the same counters: the point handler, Step once a
 * frame, and the probe once a physics step. Step starts the rally clock and the point handler
 * clears it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Physics;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Harness;

/// <summary>Watches a table-tennis match for broken rallies: a ball through the table top or the net, a point awarded twice or never.</summary>
public sealed class TableRallyWatch
{
    /// <summary>A rally running longer than this (seconds of game time) counts as stuck.</summary>
    const double stuckSeconds = 30;

    readonly GameMatchController match;
    /// <summary>
    /// Game time at which the current rally was first seen; negative means no rally is being timed.
    /// </summary>
    double rallyStart = -1;

    public int points, doubleAwards, stuck, tunnels;
    public readonly List<string> problems = new();

    public TableRallyWatch(GameMatchController match)
    {
        this.match = match;
        match.pointAwarded += _ =>
        {
            points++;
            // This relies on ballInGame still being true while the handlers of a rally's winning
            // point run; a second award after it has gone false is the one reported.
            if (!match.ballInGame)
            {
                doubleAwards++;
                problems.Add($"t={Time.now:0.00}: a point awarded outside a rally");
            }
            rallyStart = -1;
        };
        var probe = match.ball.node.AddComponent<TunnelProbe>();
        probe.watch = this;
        probe.table = match.table;
    }

    /// <summary>Call once a frame.</summary>
    public void Step()
    {
        if (!match.ballInGame)
            return;
        if (rallyStart < 0)
            rallyStart = Time.now;
        else if (Time.now - rallyStart > stuckSeconds)
        {
            stuck++;
            problems.Add($"t={Time.now:0.00}: a rally that never ends");
            // Restarting the clock reports a stuck rally once per 30 s instead of on each frame:
            // one lasting 70 s counts twice.
            rallyStart = Time.now;
        }
    }

    public bool clean => doubleAwards == 0 && stuck == 0 && tunnels == 0;

    internal void Tunnel(string what)
    {
        tunnels++;
        problems.Add($"t={Time.now:0.00}: {what}");
    }

    /// <summary>Compares the ball's place at each physics step with the last one.</summary>
    sealed class TunnelProbe : Component
    {
        public TableRallyWatch? watch;
        public Table? table;
        Vector3? last;
        bool touchedNet;

        protected override void PhysicsStep()
        {
            var body = node.GetComponent<Rigidbody>()!;
            var now = node.position;
            if (body.isKinematic || node.parent is not null || table is null)
            {
                // A held or kinematic ball is moved by other code, so its last place is forgotten;
                // otherwise the first free step would compare against a place from before the
                // hold.
                last = null;
                return;
            }
            if (last is { } was)
                Check(was, now);
            last = now;
            // Contacts gathered since the previous step excuse only the crossing just checked, so
            // the flag is cleared after Check.
            touchedNet = false;
        }

        protected override void Contact(Collision collision) => touchedNet |= collision.node?.tag == Ball.netTag;

        /// <summary>
        /// Takes the table as centred on the origin, with the net along Z = 0.
        /// </summary>
        bool OverTable(Vector3 p) => MathF.Abs(p.X) < table!.halphwidth && MathF.Abs(p.Z) < table.halphLength;

        void Check(Vector3 was, Vector3 now)
        {
            var top = table!.tabletopy;
            if (OverTable(was) && OverTable(now) && was.Y >= top && now.Y < top)
                watch!.Tunnel($"through the table top from {was} to {now}");
            if (MathF.Sign(was.Z) != MathF.Sign(now.Z) && !touchedNet)
            {
                // Share of the step at which Z reaches 0: from 0.2 to -0.3 gives 0.2 / 0.5 = 0.4.
                // The signs differ, so the divisor is not zero.
                var k = was.Z / (was.Z - now.Z);
                var cross = Vector3.Lerp(was, now, k);
                if (cross.Y > top && cross.Y < top + table.netHeight && MathF.Abs(cross.X) < table.halphwidth)
                    watch!.Tunnel($"through the net at {cross}");
            }
        }
    }
}
