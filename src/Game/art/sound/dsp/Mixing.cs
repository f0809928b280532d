using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;

namespace Volleyball.Game.Art.Sound;

/// <summary>Adding one buffer into another at a gain, several samples at a time: the inner loop of every mix.</summary>
internal static class Mixing
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        var n = Math.Min(into.Length, from.Length);
        var i = 0;
        ref var to = ref MemoryMarshal.GetReference(into);
        ref readonly var source = ref MemoryMarshal.GetReference(from);
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= n - Vector<float>.Count; i += Vector<float>.Count)
            {
                var at = (nuint)i;
                (Vector.LoadUnsafe(in to, at) + Vector.LoadUnsafe(in source, at) * g).StoreUnsafe(ref to, at);
            }
        }
        for (; i < n; i++)
            Unsafe.Add(ref to, i) += Unsafe.Add(ref Unsafe.AsRef(in source), i) * gain;
    }

    /// <summary>Adds <paramref name="from"/> into a loop from <paramref name="atFrame"/>, what runs past the end wrapping round to the start.</summary>
    public static void AddWrapped(float[] loop, ReadOnlySpan<float> from, int atFrame, float gain)
    {
        var n = loop.Length;
        if (n == 0)
            return;
        var at = ((atFrame % n) + n) % n;
        while (from.Length > 0)
        {
            var run = Math.Min(from.Length, n - at);
            AddScaled(loop.AsSpan(at, run), from[..run], gain);
            from = from[run..];
            at = 0;
        }
    }

    /// <summary>Adds <paramref name="from"/> from <paramref name="atFrame"/>; what runs past the end is cut.</summary>
    public static void AddAt(float[] into, ReadOnlySpan<float> from, int atFrame, float gain)
    {
        if (atFrame >= into.Length)
            return;
        var run = Math.Min(from.Length, into.Length - atFrame);
        AddScaled(into.AsSpan(atFrame, run), from[..run], gain);
    }
}
