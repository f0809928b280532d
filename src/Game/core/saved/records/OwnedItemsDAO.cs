using ProtoBuf;

namespace ProtoModels;

/// <summary>The items the player owns.</summary>
[ProtoContract]
public class OwnedItemsDAO
{
    [ProtoMember(1)]
    public List<OwnedItemDAO>? ownedItems { get; set; }
}
