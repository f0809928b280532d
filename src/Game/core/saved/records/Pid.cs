using ProtoBuf;

namespace ProtoModels;

/// <summary>A player identifier message.</summary>
[ProtoContract]
public class Pid : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string? pid { get; set; }
}
