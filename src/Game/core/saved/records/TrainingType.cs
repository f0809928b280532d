namespace ProtoModels;

/// <summary>Kinds of stat training.</summary>
public enum TrainingType
{
    Attribute = 0,
    Skill = 1,
}
