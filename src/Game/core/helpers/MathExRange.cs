using Volleyball.Engine;

namespace Volleyball.Game.Core;

public static partial class MathEx
{
    /// <summary>An authored float range; interpolation is not clamped, the inverse is.</summary>
    public sealed class Range
    {
        public float min;
        public float max;

        // For the data reader, which makes each range before filling its ends.
        public Range()
        {
        }

        public Range(float min, float max)
        {
            this.min = min;
            this.max = max;
        }

        public float avg => (min + max) * 0.5f;

        public float Lerp(float value) => min + (max - min) * value;

        public float InverseLerp(float value) => max - min == 0f ? 0f : Mathf.Clamp01((value - min) / (max - min));

        public float Random() => Rng.Range(min, max);

        public Range Clone() => new(min, max);
    }
}
