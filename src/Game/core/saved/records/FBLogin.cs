/*
 * Carries two ids as required members, and keeps unknown proto fields through Extensible.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>A social login message.</summary>
[ProtoContract]
public class FBLogin : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string? fbId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string? pid { get; set; }
}
