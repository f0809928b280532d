namespace Volleyball.Game.Match;

/// <summary>
/// The formulas of a flight that starts at height h0, passes hn at the share k of its time and lands at ht, under the
/// vertical acceleration g: each sport's flight keeps its own gravity and hands it in.
/// </summary>
public static class FlightSolver
{
    /// <summary>The lowest net height: the straight line from start to landing at the share k.</summary>
    public static float MinNetHeight(float h0, float ht, float k) => h0 + k * (ht - h0);

    /// <summary>g·T² for the flight's natural time T.</summary>
    public static float C(float h0, float hn, float ht, float k) => 2f * (hn - h0 + k * (h0 - ht)) / (k * (k - 1f));

    /// <summary>Launch speed upward that passes the net height and lands after <paramref name="t"/> seconds.</summary>
    public static float Vy(float h0, float hn, float k, float g, float t) => (2f * (hn - h0) - g * k * k * t * t) / (2f * k * t);

    /// <summary>The vertical push besides <paramref name="gravity"/> that makes the flight last <paramref name="t"/> seconds.</summary>
    public static float SpinYToMatchTime(float h0, float hn, float ht, float k, float t, float gravity) => C(h0, hn, ht, k) / (t * t) - gravity;
}
