using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved counters of one stage of a stage group.</summary>
[ProtoContract]
public class CareerGroupStageDAO
{
    [ProtoMember(1)]
    public int timesPlayed { get; set; }

    [ProtoMember(2)]
    public int stars { get; set; }
}
