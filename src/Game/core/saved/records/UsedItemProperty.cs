using ProtoBuf;

namespace ProtoModels;

/// <summary>The equipped item of one item kind.</summary>
[ProtoContract]
public class UsedItemProperty
{
    [ProtoMember(1)]
    public int type { get; set; }

    [ProtoMember(2)]
    public string? activeId { get; set; }
}
