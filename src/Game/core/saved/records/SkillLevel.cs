using ProtoBuf;

namespace ProtoModels;

/// <summary>The saved level of one skill kind.</summary>
[ProtoContract]
public class SkillLevel
{
    [ProtoMember(1)]
    public SkillType type { get; set; }

    [ProtoMember(2)]
    public float level { get; set; }

    [ProtoMember(3)]
    public int skillTypeInt { get; set; }
}
