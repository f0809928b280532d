using System.Numerics;

namespace Volleyball.Game.Match;

/// <summary>Solves the start velocity of a flight that lands on a point and passes a height over the net plane.</summary>
/// <remarks>Vertical motion y(t) = h0 + vy·t + g·t²/2; horizontal motion linear from the start to the landing point.</remarks>
public struct ParabolicFlight
{
    /// <summary>Below this the vertical acceleration counts as zero.</summary>
    const float zeroGravity = 0.0001f;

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

    public ParabolicFlight(Vector3 theInitialPos, Vector3 theLandingPos, float theHn, Vector3 theSpin, float playingSurfaceTopY)
    {
        initialPos = theInitialPos;
        landingPos = theLandingPos;
        spin_ = theSpin;
        g = theSpin.Y + FlightGravity.y;
        h0 = theInitialPos.Y - playingSurfaceTopY;
        ht = 0f;
        var d = theLandingPos - new Vector3(theInitialPos.X, 0f, theInitialPos.Z);
        var l = d.Length();
        var toNet = new Vector3(0f, 0f, Engine.Mathf.Sign(d.Z) * MathF.Abs(theInitialPos.Z));
        k = l == 0f ? 0f : Vector3.Dot(toNet, d / l) / l;
        minhn = FlightSolver.MinNetHeight(h0, ht, k);
        hn_ = MathF.Max(theHn, minhn);
        dx = theLandingPos.X - theInitialPos.X;
        dz = theLandingPos.Z - theInitialPos.Z;
    }

    /// <summary>Height at the net fraction of the flight; never below the straight line from start to target.</summary>
    public float hn
    {
        readonly get => hn_;
        set => hn_ = MathF.Max(value, minhn);
    }

    public Vector3 spin
    {
        readonly get => spin_;
        set
        {
            spin_ = value;
            g = value.Y + FlightGravity.y;
        }
    }

    public readonly float c => FlightSolver.C(h0, hn_, ht, k);

    public readonly float naturalTimeToLand() => MathF.Abs(g) < zeroGravity ? 0f : MathF.Sqrt(c / g);

    public readonly float vy(float tt) => FlightSolver.Vy(h0, hn_, k, g, tt);

    public readonly Vector3 initialVelocity => initialVelocityWithTime(naturalTimeToLand());

    public readonly Vector3 initialVelocityWithTime(float time) => new(dx / time, vy(time), dz / time);

    /// <summary>The net height for which the natural time is <paramref name="t"/>.</summary>
    public readonly float hnToMatchTime(float t) => h0 + t * t * g * k * (k - 1f) / 2f - k * (h0 - ht);

    /// <summary>The extra vertical acceleration for which the natural time is <paramref name="t"/>.</summary>
    public readonly float spinYToMatchTime(float t) => FlightSolver.SpinYToMatchTime(h0, hn_, ht, k, t, FlightGravity.y);

    public void SetSpinYToMatchTime(float t) => spin = spin_ with { Y = spinYToMatchTime(t) };

    /// <summary>A start velocity that rises to <paramref name="apexHeight"/> (or falls as fast as that drop) and lands on the point.</summary>
    public static Vector3 initialVelocityForSimpleCase(Vector3 initialPosition, Vector3 landingPosition, float apexHeight)
    {
        var gy = FlightGravity.y;
        var s = apexHeight < initialPosition.Y ? -1f : 1f;
        var v = s * MathF.Sqrt(2f * MathF.Abs((apexHeight - initialPosition.Y) * gy));
        var t = GravityFlight.LargerRoot(gy / 2f, v, initialPosition.Y - landingPosition.Y);
        if (!(t > 0f))
            return Vector3.Zero;
        return new Vector3((landingPosition.X - initialPosition.X) / t, v, (landingPosition.Z - initialPosition.Z) / t);
    }
}
