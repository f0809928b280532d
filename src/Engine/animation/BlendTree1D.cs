namespace Volleyball.Engine.Animation;

/// <summary>Clips placed along one float parameter (idle, walk, run by speed); the two nearest thresholds blend, time runs in step.</summary>
public sealed class BlendTree1D : Motion
{
    readonly List<(AnimationClip clip, float threshold)> children_ = new();

    public BlendTree1D(string name, string parameter)
    {
        this.name = name;
        this.parameter = parameter;
    }

    /// <summary>The float parameter that places the blend.</summary>
    public string parameter { get; }

    /// <summary>Children in ascending threshold.</summary>
    public IReadOnlyList<(AnimationClip clip, float threshold)> children => children_;

    public override bool isLooping => true;

    public BlendTree1D Add(AnimationClip clip, float threshold)
    {
        if (!float.IsFinite(threshold))
            throw new ArgumentOutOfRangeException(nameof(threshold), "A threshold must be finite.");
        var i = children_.Count;
        while (i > 0 && children_[i - 1].threshold > threshold)
            i--;
        children_.Insert(i, (clip, threshold));
        return this;
    }

    /// <summary>Writes each child's weight for <paramref name="value"/> into <paramref name="weights"/>; outside the ends the end child takes all.</summary>
    public void Weights(float value, Span<float> weights)
    {
        weights.Clear();
        var n = children_.Count;
        if (n == 0)
            return;
        if (!float.IsFinite(value) || value <= children_[0].threshold)
        {
            weights[0] = 1f;
            return;
        }
        if (value >= children_[n - 1].threshold)
        {
            weights[n - 1] = 1f;
            return;
        }
        var i = 0;
        while (children_[i + 1].threshold < value)
            i++;
        var (lo, hi) = (children_[i].threshold, children_[i + 1].threshold);
        var t = hi > lo ? (value - lo) / (hi - lo) : 1f;
        weights[i] = 1f - t;
        weights[i + 1] = t;
    }
}
