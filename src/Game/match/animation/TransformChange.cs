using System.Numerics;

namespace Volleyball.Game.Match;

public sealed partial class AnimationConfig
{
    /// <summary>A pose offset measured relative to the player over one phase or the whole shot.</summary>
    public sealed class TransformChange
    {
        public Vector3 worldDisplace;
        public Vector3 cumulativeWorldDisplace;
        public Quaternion rotationChange = Quaternion.Identity;
        public Quaternion cumulativeRotationChange = Quaternion.Identity;
        public float horizontalDistance;
    }
}
