using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class HitTargetsDefinition
{
    /// <summary>How each rectangle of one target is drawn; lengths are shares of the half width (x) and half length (depth).</summary>
    public sealed class TargetDefinition
    {
        public FloatRange width = new(0.25f, 0.25f);
        public FloatRange height = new(1f, 1f);
        public FloatRange x;
        public FloatRange y;
        public int hitsBeforeContinue = 20;
        public string text = "";
        public bool shouldMove;
        public bool chooseXFromList;
        public List<float> xList = new();
        public FloatRange xSpeedRange;
        public FloatRange ySpeedRange;
        public FloatRange xMovementRange;
        public FloatRange yMovementRange;
        public bool alternateTopBackSpin;

        /// <summary>Probability 0..1 of the placement at the net.</summary>
        public float chanceForBackspin;

        public FloatRange topHeight;
        public FloatRange bottomHeight;

        public TargetDefinition Clone()
        {
            var c = (TargetDefinition)MemberwiseClone();
            c.xList = new List<float>(xList);
            return c;
        }
    }
}
