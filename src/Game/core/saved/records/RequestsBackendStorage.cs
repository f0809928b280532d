using ProtoBuf;

namespace ProtoModels;

/// <summary>The last known player identifier of the request backend.</summary>
[ProtoContract]
public class RequestsBackendStorage
{
    [ProtoMember(1)]
    public string? lastKnownPid { get; set; }
}
