using ProtoBuf;

namespace ProtoModels;

/// <summary>A training that was started, and when.</summary>
[ProtoContract]
public class ActiveTraining
{
    [ProtoMember(1)]
    public int id { get; set; }

    [ProtoMember(2)]
    public long startTime { get; set; }
}
