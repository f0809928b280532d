using ProtoBuf;

namespace ProtoModels;

/// <summary>Steps completed, paid out and synced of one achievement.</summary>
[ProtoContract]
public class AchivementDAO
{
    [ProtoMember(1)]
    public int numStepsCompleted { get; set; }

    [ProtoMember(2)]
    public int numStepsReported { get; set; }

    [ProtoMember(3)]
    public string? name { get; set; }

    [ProtoMember(4)]
    public int numStepsSync { get; set; }
}
