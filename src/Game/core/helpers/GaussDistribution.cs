/*
 * Supplies normally distributed random values and turns a success chance into a yes-or-no draw.
 * Callers share one lazily created instance, so they also share its spare value and each draw
 * affects what the next caller gets. Next fills that spare on every second call.
 * getDecissionWithSuccess looks up the half-width z that holds the wanted probability, then tests
 * whether a fresh value lands within it; the lookup itself is static and uses only the table.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The shared source of standard normal values (polar method) and the probability table for random decisions.</summary>
public sealed class GaussDistribution
{
    /// <summary>The z step between table entries.</summary>
    public static readonly float standardNormalTableCoarsnes = 0.01f;

    /// <summary>The logarithm base of the polar method, as single-precision e.</summary>
    const float logBase = 2.7182817f;

    /// <summary>Φ(z) − 0.5 for z = 0, 0.01, … 3.09, to five decimals as printed in the standard table.</summary>
    public static readonly float[] standardNormalTable =
    [
        0.00000f, 0.00399f, 0.00798f, 0.01197f, 0.01595f, 0.01994f, 0.02392f, 0.02790f, 0.03188f, 0.03586f,
        0.03980f, 0.04380f, 0.04776f, 0.05172f, 0.05567f, 0.05966f, 0.06360f, 0.06749f, 0.07142f, 0.07535f,
        0.07930f, 0.08317f, 0.08706f, 0.09095f, 0.09483f, 0.09871f, 0.10257f, 0.10642f, 0.11026f, 0.11409f,
        0.11791f, 0.12172f, 0.12552f, 0.12930f, 0.13307f, 0.13683f, 0.14058f, 0.14431f, 0.14803f, 0.15173f,
        0.15542f, 0.15910f, 0.16276f, 0.16640f, 0.17003f, 0.17364f, 0.17724f, 0.18082f, 0.18439f, 0.18793f,
        0.19146f, 0.19497f, 0.19847f, 0.20194f, 0.20540f, 0.20884f, 0.21226f, 0.21566f, 0.21904f, 0.22240f,
        0.22575f, 0.22907f, 0.23237f, 0.23565f, 0.23891f, 0.24215f, 0.24537f, 0.24857f, 0.25175f, 0.25490f,
        0.25804f, 0.26115f, 0.26424f, 0.26730f, 0.27035f, 0.27337f, 0.27637f, 0.27935f, 0.28230f, 0.28524f,
        0.28814f, 0.29103f, 0.29389f, 0.29673f, 0.29955f, 0.30234f, 0.30511f, 0.30785f, 0.31057f, 0.31327f,
        0.31594f, 0.31859f, 0.32121f, 0.32381f, 0.32639f, 0.32894f, 0.33147f, 0.33398f, 0.33646f, 0.33891f,
        0.34134f, 0.34375f, 0.34614f, 0.34849f, 0.35083f, 0.35314f, 0.35543f, 0.35769f, 0.35993f, 0.36214f,
        0.36433f, 0.36650f, 0.36864f, 0.37076f, 0.37286f, 0.37493f, 0.37698f, 0.37900f, 0.38100f, 0.38298f,
        0.38493f, 0.38686f, 0.38877f, 0.39065f, 0.39251f, 0.39435f, 0.39617f, 0.39796f, 0.39973f, 0.40147f,
        0.40320f, 0.40490f, 0.40658f, 0.40824f, 0.40988f, 0.41149f, 0.41309f, 0.41466f, 0.41621f, 0.41774f,
        0.41924f, 0.42073f, 0.42220f, 0.42364f, 0.42507f, 0.42647f, 0.42785f, 0.42922f, 0.43056f, 0.43189f,
        0.43319f, 0.43448f, 0.43574f, 0.43699f, 0.43822f, 0.43943f, 0.44062f, 0.44179f, 0.44295f, 0.44408f,
        0.44520f, 0.44630f, 0.44738f, 0.44845f, 0.44950f, 0.45053f, 0.45154f, 0.45254f, 0.45352f, 0.45449f,
        0.45543f, 0.45637f, 0.45728f, 0.45818f, 0.45907f, 0.45994f, 0.46080f, 0.46164f, 0.46246f, 0.46327f,
        0.46407f, 0.46485f, 0.46562f, 0.46638f, 0.46712f, 0.46784f, 0.46856f, 0.46926f, 0.46995f, 0.47062f,
        0.47128f, 0.47193f, 0.47257f, 0.47320f, 0.47381f, 0.47441f, 0.47500f, 0.47558f, 0.47615f, 0.47670f,
        0.47725f, 0.47778f, 0.47831f, 0.47882f, 0.47932f, 0.47982f, 0.48030f, 0.48077f, 0.48124f, 0.48169f,
        0.48214f, 0.48257f, 0.48300f, 0.48341f, 0.48382f, 0.48422f, 0.48461f, 0.48500f, 0.48537f, 0.48574f,
        0.48610f, 0.48645f, 0.48679f, 0.48713f, 0.48745f, 0.48778f, 0.48809f, 0.48840f, 0.48870f, 0.48899f,
        0.48928f, 0.48956f, 0.48983f, 0.49010f, 0.49036f, 0.49061f, 0.49086f, 0.49111f, 0.49134f, 0.49158f,
        0.49180f, 0.49202f, 0.49224f, 0.49245f, 0.49266f, 0.49286f, 0.49305f, 0.49324f, 0.49343f, 0.49361f,
        0.49379f, 0.49396f, 0.49413f, 0.49430f, 0.49446f, 0.49461f, 0.49477f, 0.49492f, 0.49506f, 0.49520f,
        0.49534f, 0.49547f, 0.49560f, 0.49573f, 0.49585f, 0.49598f, 0.49609f, 0.49621f, 0.49632f, 0.49643f,
        0.49653f, 0.49664f, 0.49674f, 0.49683f, 0.49693f, 0.49702f, 0.49711f, 0.49720f, 0.49728f, 0.49736f,
        0.49744f, 0.49752f, 0.49760f, 0.49767f, 0.49774f, 0.49781f, 0.49788f, 0.49795f, 0.49801f, 0.49807f,
        0.49813f, 0.49819f, 0.49825f, 0.49831f, 0.49836f, 0.49841f, 0.49846f, 0.49851f, 0.49856f, 0.49861f,
        0.49865f, 0.49869f, 0.49874f, 0.49878f, 0.49882f, 0.49886f, 0.49889f, 0.49893f, 0.49896f, 0.49900f,
    ];

    static GaussDistribution? _instance;

    /// <summary>
    /// Nullable because 0 is a legitimate draw, so only null can mean that a new pair must be made.
    /// </summary>
    float? _spareValue;

    /// <summary>
    /// The static constructor runs before the first instance can exist, so the callback is
    /// registered in time. Dropping the instance also drops its spare, so no half-used pair
    /// survives a reset.
    /// </summary>
    static GaussDistribution() => World.RegisterReset(static () => _instance = null);

    public static GaussDistribution instance => _instance ??= new GaussDistribution();

    /// <summary>A standard normal value; draws come in pairs, the second kept for the next call.</summary>
    public float Next()
    {
        if (_spareValue is { } spare)
        {
            _spareValue = null;
            return spare;
        }
        float u1, u2, s;
        // Points are drawn in the square from −1 to 1 until one falls in the unit circle, so the
        // number of Rng reads per call varies. Outside the circle the logarithm would be positive
        // and the root NaN; s = 0 would divide by zero.
        do
        {
            u1 = 2f * Rng.value - 1f;
            u2 = 2f * Rng.value - 1f;
            s = u1 * u1 + u2 * u2;
        }
        while (s > 1f || s == 0f);
        // Scales both coordinates into independent normal values. For u1 = u2 = 0.5, s is 0.5, f
        // is about 1.665 and each value is about 0.833.
        var f = MathF.Sqrt(-2f * MathF.Log(s, logBase) / s);
        _spareValue = u1 * f;
        return u2 * f;
    }

    /// <summary>
    /// Here sigma is one standard deviation, unlike the doubled spread fields of GaussParams and
    /// GaussParamsSimple.
    /// </summary>
    public float Next(float mu, float sigma) => mu + sigma * Next();

    /// <summary>The z ≥ 0 for which a standard normal value falls inside [−z, z] with the given probability.</summary>
    public static float GetStandardDeviationForProbability(float probability)
    {
        var table = standardNormalTable;
        // The table covers only the half above zero, so the symmetric interval's probability is
        // halved before the search.
        var target = Mathf.Clamp01(probability) * 0.5f;
        int lo = 0, hi = table.Length - 1;
        // Bisects the ascending table until lo and hi are neighbours around the target; an exact
        // hit returns at once.
        while (hi - lo >= 2)
        {
            var mid = (lo + hi) / 2;
            if (table[mid] < target)
                lo = mid;
            else if (table[mid] > target)
                hi = mid;
            else
                return mid * standardNormalTableCoarsnes;
        }
        var zLo = lo * standardNormalTableCoarsnes;
        var zHi = hi * standardNormalTableCoarsnes;
        // Interpolates between the neighbours. Probability 0.5 gives target 0.25, between entries
        // 67 (0.24857) and 68 (0.25175), so z is about 0.6745. A target above the last entry,
        // 0.49900, is clamped to z = 3.09.
        return zLo + (zHi - zLo) * Mathf.Clamp01((target - table[lo]) / (table[hi] - table[lo]));
    }

    /// <summary>True with probability clamp01(<paramref name="success"/>); no draw at 0.</summary>
    public bool getDecissionWithSuccess(float success)
    {
        // Returning before Next leaves the shared sequence and the spare untouched. A negative
        // chance does use a draw, but its z is 0 and the strict comparison fails.
        if (success == 0f)
            return false;
        return Math.Abs(Next()) < GetStandardDeviationForProbability(success);
    }
}
