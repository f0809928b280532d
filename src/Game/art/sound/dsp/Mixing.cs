/*
 * Multiplies one float buffer by a gain and adds it onto another, in whole hardware vectors first
 * and then one sample at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Volleyball.Game.Art.Sound;

/// <summary>Adding one buffer into another at a gain, several samples at a time: the inner loop of every mix.</summary>
internal static class Mixing
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        // The shorter span sets the length, because the references below carry no bounds checks.
        var n = Math.Min(into.Length, from.Length);
        var i = 0;
        ref var to = ref MemoryMarshal.GetReference(into);
        ref readonly var source = ref MemoryMarshal.GetReference(from);
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            // Stops at the last full vector: with 8 lanes and n = 20 it covers 0 to 15 and leaves
            // 16 to 19 to the scalar loop.
            for (; i <= n - Vector<float>.Count; i += Vector<float>.Count)
            {
                var at = (nuint)i;
                (Vector.LoadUnsafe(in to, at) + Vector.LoadUnsafe(in source, at) * g).StoreUnsafe(ref to, at);
            }
        }
        for (; i < n; i++)
            Unsafe.Add(ref to, i) += Unsafe.Add(ref Unsafe.AsRef(in source), i) * gain;
    }
}
