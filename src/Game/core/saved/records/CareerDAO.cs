using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved state of the stage-group career.</summary>
[ProtoContract]
public class CareerDAO
{
    [ProtoMember(1)]
    public List<CareerGroupDAO>? groups;
}
