namespace Volleyball.Game.Development;

public sealed partial class PlayerSkill
{
    /// <summary>One timing window of a level and what a hit inside it does.</summary>
    public sealed class ShotRangeParam
    {
        public string name = "";
        public float range = 1f;
        public float diffFactor;
        public float height;
        public float boost;
        public float radius;
        public float speed;
        public float xrange = 2f;
    }
}
