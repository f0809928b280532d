using ProtoBuf;

namespace ProtoModels;

/// <summary>The chosen variant of one look slot.</summary>
[ProtoContract]
public class CharacterLookProperty
{
    [ProtoMember(1)]
    public int type { get; set; }

    [ProtoMember(2)]
    public int activeIndex { get; set; }
}
