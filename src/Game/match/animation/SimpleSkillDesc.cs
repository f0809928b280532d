namespace Volleyball.Game.Match;

public sealed partial class VPlayerDefinitions
{
    /// <summary>Three stored levels for a remote player; the skill queries answer as the base does.</summary>
    public sealed class SimpleSkillDesc : VSkillDesc
    {
        public float slServe;
        public float slAttack;
        public float slDefense;
    }
}
