/*
 * Carries a reply matched to its request by callbackHandle; data and error read as empty strings
 * when absent, while the two required members start as null.
 */
using System.ComponentModel;
using ProtoBuf;

namespace FBModels;

/// <summary>A reply to a social-network request.</summary>
[ProtoContract]
public class Response : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string? callbackHandle { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string? status { get; set; }

    [ProtoMember(3), DefaultValue("")]
    public string data { get; set; } = "";

    [ProtoMember(4), DefaultValue("")]
    public string error { get; set; } = "";
}
