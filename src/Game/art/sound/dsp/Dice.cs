using System.Runtime.CompilerServices;

namespace Volleyball.Game.Art.Sound;

/// <summary>A small seeded generator for the variation inside a sound: the same seed always makes the same sound.</summary>
internal struct Dice
{
    uint state;

    public Dice(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0)
            state = 1;
        Next();
    }

    /// <summary>From 0 (inclusive) to 1 (exclusive).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>From -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Signed() => Next() * 2f - 1f;

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));
}
