namespace Volleyball.Game.Core;

/// <summary>An authored normal distribution; <see cref="sigma"/> is twice the standard deviation.</summary>
public sealed class GaussParamsSimple
{
    public float median;
    public float sigma;

    public float Random() => median + sigma * 0.5f * GaussDistribution.instance.Next();
}
