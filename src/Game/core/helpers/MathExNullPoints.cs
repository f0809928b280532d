/*
 * Holds equation roots and narrows them by filters that return new objects, so calls can be
 * chained and the source list stays unchanged.
 */
namespace Volleyball.Game.Core;

public static partial class MathEx
{
    /// <summary>The roots of an equation, in the order they were found.</summary>
    public sealed class NullPoints
    {
        public List<float> nullPts = new();

        /// <summary>
        /// Zero passes too: roots 3 and −1 leave only 3.
        /// </summary>
        public NullPoints onlyPositive => Where(static x => x >= 0f);

        /// <summary>
        /// An empty list also gives 0, so check nullPts.Count to tell it from a root at 0.
        /// </summary>
        public float Min => nullPts.Count switch
        {
            1 => nullPts[0],
            2 => Math.Min(nullPts[0], nullPts[1]),
            _ => 0f,
        };

        public float Max => nullPts.Count switch
        {
            1 => nullPts[0],
            2 => Math.Max(nullPts[0], nullPts[1]),
            _ => 0f,
        };

        public NullPoints Clamp(float min, float max) => Where(x => x >= min && x <= max);

        NullPoints Where(Func<float, bool> keep)
        {
            var result = new NullPoints();
            foreach (var x in nullPts)
                if (keep(x))
                    result.nullPts.Add(x);
            return result;
        }
    }
}
