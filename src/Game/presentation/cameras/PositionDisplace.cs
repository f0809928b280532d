using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

public sealed partial class CameraSetups
{
    /// <summary>Progress camera: distance behind and height above the player, each a curve over the action's progress.</summary>
    public class PositionDisplace
    {
        public FloatRange distanceRange;
        public AnimationCurve horizontalDistanceCurve = new();
        public FloatRange heightRange;
        public AnimationCurve heightCurve = new();
        public bool usePlayerHightCurve;
        public AnimationCurve playerHeightCurve = new();

        /// <summary>(0, height, distance) at the progress clamped to 0..1; the curve values themselves are not clamped.</summary>
        public Vector3 GetDisplace(float progress)
        {
            var t = Mathf.Clamp01(progress);
            var distance = distanceRange.LerpNoBounds(horizontalDistanceCurve.Evaluate(t));
            var height = heightRange.LerpNoBounds(heightCurve.Evaluate(t));
            return new Vector3(0f, height, distance);
        }

        public float GetPlayerHeightFactor(float progress) => usePlayerHightCurve ? playerHeightCurve.Evaluate(progress) : 1f;
    }

    /// <summary>Progress camera: the look target's curves, read like <see cref="PositionDisplace"/>.</summary>
    public sealed class LookDisplace : PositionDisplace;

    /// <summary>Progress camera: how far the view turns to the ball, by progress.</summary>
    public sealed class InfluenceClip
    {
        public AnimationCurve influenceCurve = new();

        public float Get(float progress) => influenceCurve.Evaluate(progress);
    }

    /// <summary>The camera shake of a master shot; times are unscaled seconds, distances metres.</summary>
    public sealed class ShakeParams
    {
        public float duration;
        public FloatRange angleRange;
        public FloatRange distanceRangex;
        public FloatRange distanceRangey;
        public FloatRange distanceRangez;
        public float durationTillChange;
        public float speed;
    }
}
