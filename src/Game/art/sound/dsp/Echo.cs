using System.Runtime.CompilerServices;
using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A stereo ping-pong echo: each repeat crosses to the other ear, a little darker and quieter.</summary>
internal sealed class Echo
{
    readonly float[] lineL, lineR;
    readonly float feedback;
    int at;
    float lowL, lowR;

    /// <summary>How much of the highs each repeat keeps, 0 to 1.</summary>
    const float brightness = 0.55f;

    public Echo(float delaySeconds, float feedback)
    {
        var n = Math.Max(1, Synth.Frames(delaySeconds));
        lineL = new float[n];
        lineR = new float[n];
        this.feedback = Math.Clamp(feedback, 0f, 0.9f);
    }

    /// <summary>Seconds until the repeats fall by 60 dB.</summary>
    public float tailSeconds => feedback <= 0f ? 0f : lineL.Length / (float)Synth.rate * MathF.Log(1e-3f) / MathF.Log(feedback);

    /// <summary>
    /// Adds the repeats of the mono <paramref name="input"/> into the two ears, and (at <paramref name="sendGain"/>, in
    /// mono) into <paramref name="send"/>, such as a reverb's input.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[] input, float[] outL, float[] outR, float[] send, float sendGain)
    {
        for (var i = 0; i < input.Length; i++)
        {
            var (l, r) = Step(input[i]);
            outL[i] += l;
            outR[i] += r;
            send[i] += (l + r) * 0.5f * sendGain;
        }
    }

    /// <summary>As <see cref="Process"/> for a loop: repeats of the loop's end sound at its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessLoop(float[] input, float[] outL, float[] outR, float[] send, float sendGain)
    {
        var prime = Math.Min(input.Length, Synth.Frames(tailSeconds * 1.5f));
        for (var i = input.Length - prime; i < input.Length; i++)
            Step(input[i]);
        Process(input, outL, outR, send, sendGain);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (float left, float right) Step(float input)
    {
        var dl = lineL[at];
        var dr = lineR[at];
        lowL += (dl - lowL) * brightness;
        lowR += (dr - lowR) * brightness;
        // In to the left line, then each line feeds the other: left, right, left...
        lineL[at] = input + lowR * feedback + Room.keepNormal;
        lineR[at] = lowL * feedback + Room.keepNormal;
        at = at + 1 == lineL.Length ? 0 : at + 1;
        return (dl, dr);
    }
}
