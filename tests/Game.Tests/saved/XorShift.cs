namespace Volleyball.Game.Tests.Saved;

/// <summary>A small seeded generator, so damaged inputs are the same on every run.</summary>
sealed class XorShift(ulong seed)
{
    ulong state = seed == 0 ? 1 : seed;

    public int Next(int bound)
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (int)(state % (ulong)bound);
    }
}
