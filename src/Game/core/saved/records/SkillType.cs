namespace ProtoModels;

/// <summary>Skill kinds as saved in the profile.</summary>
public enum SkillType
{
    Serve = 0,
    Defence = 1,
    Setup = 2,
    Attack = 3,
}
