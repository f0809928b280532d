using System.Numerics;
using Volleyball.Engine.Physics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

public sealed partial class Ball
{
    /// <summary>A flight from a start point over the net point to a landing point on the table, under gravity and a steady spin push.</summary>
    /// <remarks>Heights are above the playing surface; the ball's depth moves evenly, so the net is passed at the share <see cref="k"/> of the flight time.</remarks>
    public struct ParabolicFlight
    {
        public float h0;
        float hn_;
        public float minhn;
        public float ht;
        public Vector3 initialPos;
        public Vector3 landingPos;
        Vector3 spin_;
        public float k;
        public float dx;
        public float dz;
        public float g;

        public ParabolicFlight(Vector3 initialPos, Vector3 landingPos, float hn, Vector3 spin, Table table)
        {
            this.initialPos = initialPos;
            this.landingPos = landingPos;
            spin_ = new Vector3(spin.X, 0f, 0f);
            g = Physics.gravity.Y + spin.Y;
            h0 = initialPos.Y - table.tabletopy;
            ht = 0f;
            var d = landingPos - new Vector3(initialPos.X, 0f, initialPos.Z);
            var length = d.Length();
            k = length > 0f ? Vector3.Dot(new Vector3(0f, 0f, MathF.Sign(d.Z) * MathF.Abs(initialPos.Z)), d / length) / length : 0f;
            minhn = FlightSolver.MinNetHeight(h0, ht, k);
            hn_ = 0f;
            dx = landingPos.X - initialPos.X;
            dz = landingPos.Z - initialPos.Z;
            this.hn = hn;
        }

        /// <summary>Height at the net point; never below the straight line from start to landing.</summary>
        public float hn
        {
            readonly get => hn_;
            set => hn_ = MathF.Max(value, minhn);
        }

        /// <summary>The push besides gravity; setting it also sets the vertical acceleration <see cref="g"/>.</summary>
        public Vector3 spin
        {
            readonly get => spin_;
            set
            {
                spin_ = value;
                g = Physics.gravity.Y + spin_.Y;
            }
        }

        public readonly float c => FlightSolver.C(h0, hn, ht, k);

        /// <summary>Launch speed upward that passes the net point and lands after <paramref name="tt"/> seconds.</summary>
        public readonly float vy(float tt) => FlightSolver.Vy(h0, hn, k, g, tt);

        /// <summary>The net height at which the flight lasts <paramref name="t"/> seconds under its acceleration.</summary>
        public readonly float hnToMatchTime(float t) => h0 + (t * t * g * k * (k - 1f) * 0.5f - k * (h0 - ht));

        /// <summary>The vertical push besides gravity that makes the flight last <paramref name="t"/> seconds.</summary>
        public readonly float spinYToMatchTime(float t) => FlightSolver.SpinYToMatchTime(h0, hn, ht, k, t, Physics.gravity.Y);

        public void SetSpinYToMatchTime(float t) => spin = spin_ with { Y = spinYToMatchTime(t) };
    }
}
