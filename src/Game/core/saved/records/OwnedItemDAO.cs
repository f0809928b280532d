/*
 * Wraps one item name as a message that OwnedItemsDAO can list.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One owned item.</summary>
[ProtoContract]
public class OwnedItemDAO
{
    [ProtoMember(1)]
    public string? name { get; set; }
}
