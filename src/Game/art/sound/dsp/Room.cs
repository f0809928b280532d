using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A small stereo reverb: parallel damped combs and serial all-passes per ear, with slightly different lengths left and right.</summary>
internal sealed class Room
{
    static readonly int[] combFrames = [1116, 1188, 1277, 1356];
    static readonly int[] allPassFrames = [556, 441];

    /// <summary>Extra delay of the right ear's lines, which widens the image.</summary>
    const int stereoSpread = 23;

    const float allPassFeedback = 0.5f;

    /// <summary>
    /// Added to every input: far below hearing, it keeps dying tails from sinking into subnormal floats, which the
    /// processor handles many times slower.
    /// </summary>
    internal const float keepNormal = 1e-18f;

    readonly Ear left, right;

    /// <param name="size">Comb feedback, 0 to 0.95: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how fast the highs die in the tail.</param>
    /// <param name="scale">Stretches every line; above 1 is a larger hall.</param>
    public Room(float size, float damping, float scale = 1f)
    {
        left = new Ear(size, damping, scale, 0);
        right = new Ear(size, damping, scale, stereoSpread);
    }

    /// <summary>Seconds for the tail to fall by 60 dB, as a guide for padding one-shots.</summary>
    public float tailSeconds => left.tailSeconds;

    /// <summary>Adds the reverberated <paramref name="inL"/>/<paramref name="inR"/> times <paramref name="wet"/> into the outputs.</summary>
    public void Process(float[] inL, float[] inR, float[] outL, float[] outR, float wet) =>
        Parallel.Invoke(() => left.Run(inL, inR, outL, wet, 0), () => right.Run(inR, inL, outR, wet, 0));

    /// <summary>As <see cref="Process"/> for a loop: the tail of the loop's end rings on into its start.</summary>
    public void ProcessLoop(float[] inL, float[] inR, float[] outL, float[] outR, float wet)
    {
        // Running the end of the loop first leaves the lines as they would be on the wrap.
        var prime = Math.Min(inL.Length, Synth.Frames(tailSeconds * 1.5f));
        Parallel.Invoke(() => left.Run(inL, inR, outL, wet, prime), () => right.Run(inR, inL, outR, wet, prime));
    }

    /// <summary>One ear's lines.</summary>
    sealed class Ear
    {
        readonly float[][] combs, allPasses;
        readonly int[] combAt, allPassAt;
        readonly float[] combLow;
        readonly float feedback, damping;

        public Ear(float size, float damping, float scale, int spread)
        {
            feedback = Math.Clamp(size, 0f, 0.95f);
            this.damping = Math.Clamp(damping, 0f, 1f);
            combs = combFrames.Select(n => new float[(int)(n * scale) + spread]).ToArray();
            allPasses = allPassFrames.Select(n => new float[(int)(n * scale) + spread]).ToArray();
            combAt = new int[combs.Length];
            allPassAt = new int[allPasses.Length];
            combLow = new float[combs.Length];
            var longest = combs.Max(c => c.Length);
            tailSeconds = feedback <= 0f ? 0f : longest / (float)Synth.rate * MathF.Log(1e-3f) / MathF.Log(feedback);
        }

        public float tailSeconds { get; }

        /// <summary>
        /// Adds this ear's reverb of its own side (<paramref name="near"/>) blended with the other (<paramref name="far"/>)
        /// into <paramref name="output"/>, after first running the last <paramref name="prime"/> frames to set up a loop's wrap.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(float[] near, float[] far, float[] output, float wet, int prime)
        {
            for (var i = near.Length - prime; i < near.Length; i++)
                Step(near[i] * 0.7f + far[i] * 0.3f);
            for (var i = 0; i < near.Length; i++)
                output[i] += Step(near[i] * 0.7f + far[i] * 0.3f) * wet;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Step(float x)
        {
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var at = combAt[c];
                var y = line[at];
                combLow[c] = y + (combLow[c] - y) * damping;
                line[at] = x + keepNormal + combLow[c] * feedback;
                combAt[c] = at + 1 == line.Length ? 0 : at + 1;
                sum += y;
            }
            var o = sum * 0.25f;
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var at = allPassAt[a];
                var delayed = line[at];
                line[at] = o + delayed * allPassFeedback;
                o = delayed - o * allPassFeedback;
                allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
            }
            return o;
        }
    }
}
