namespace Volleyball.Engine;

/// <summary>The engine's seeded uniform generator: float draws include both ends, integer draws exclude the upper end.</summary>
public static class Rng
{
    static Random random = new(1);

    public static int seed { get; private set; } = 1;

    public static void Seed(int value)
    {
        seed = value;
        random = new Random(value);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)(random.Next(0, 16777217) / 16777216.0);

    /// <summary>A float in [min, max] (both ends included).</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An int in [min, max) (the upper end excluded); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A double in [0, 1) for the normal generator.</summary>
    public static double NextDouble() => random.NextDouble();

    /// <summary>A point inside the unit circle.</summary>
    public static System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * MathF.PI * 2f;
            var r = MathF.Sqrt(value);
            return new(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    public static System.Numerics.Vector3 onUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var a = value * MathF.PI * 2f;
            var r = MathF.Sqrt(1f - z * z);
            return new(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }
}
