namespace Volleyball.Game.Development;

public sealed partial class PlayerSkill
{
    /// <summary>The skills of a court player.</summary>
    public enum SkillType
    {
        Serve = 0,
        Attack = 1,
        Setup = 2,
        Defense = 3,
        Speed = 4,
        Jump = 5,
    }
}
