/*
 * Reports an outcome as a flag with optional text, which is empty when absent.
 */
using System.ComponentModel;
using ProtoBuf;

namespace ProtoModels;

/// <summary>A success flag with a message.</summary>
[ProtoContract]
public class StatusMessage : Extensible
{
    /// <summary>
    /// Being required, false is written out too.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public bool success { get; set; }

    [ProtoMember(2), DefaultValue("")]
    public string message { get; set; } = "";
}
