using System.Runtime.CompilerServices;

namespace Volleyball.Game.Art.Sound;

/// <summary>Turns a long take into a seamless loop by crossfading the overhang past the loop's end into its start.</summary>
internal static class Loops
{
    /// <summary>
    /// The first <paramref name="loopFrames"/> of <paramref name="take"/>, its start blended with what follows the end, so the
    /// last frame runs on into the first exactly as the take ran on. Equal power suits noise-like takes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Seamless(float[] take, int loopFrames)
    {
        var overlap = take.Length - loopFrames;
        if (overlap <= 0)
            throw new ArgumentException("The take needs frames past the loop's end to blend in.", nameof(take));
        var loop = take[..loopFrames];
        for (var i = 0; i < overlap && i < loopFrames; i++)
        {
            var angle = MathF.PI / 2f * i / overlap;
            loop[i] = take[i] * MathF.Sin(angle) + take[loopFrames + i] * MathF.Cos(angle);
        }
        return loop;
    }
}
