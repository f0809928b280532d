namespace Volleyball.Game.Harness;

/// <summary>The monkey's own seeded stream (SplitMix64), kept apart from the game's randomness so that its choices do not shift the game's.</summary>
public sealed class MonkeyDice
{
    ulong state;

    /// <summary>The seed is mixed first: neighbouring seeds would otherwise give the same stream one draw apart.</summary>
    public MonkeyDice(int seed) => state = Mix((ulong)(uint)seed + 0x2545F4914F6CDD1DUL);

    ulong Next() => Mix(state += 0x9E3779B97F4A7C15UL);

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number from 0 up to, not including, 1.</summary>
    public double value => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    public float Range(float min, float max) => min + (max - min) * (float)value;

    public bool Chance(double p) => value < p;
}
