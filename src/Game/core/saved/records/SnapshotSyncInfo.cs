/*
 * Tracks three snapshot states, local, sent by the server and accepted from it, each as a version
 * number paired with a GUID that should be updated together.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Versions of the local and server snapshots.</summary>
[ProtoContract]
public class SnapshotSyncInfo
{
    [ProtoMember(1)]
    public int localSnapVersion { get; set; }

    [ProtoMember(2)]
    public string? localGuid { get; set; }

    [ProtoMember(3)]
    public int serverSnapSentVersion { get; set; }

    [ProtoMember(4)]
    public string? serverSentGuid { get; set; }

    [ProtoMember(5)]
    public int serverSnapAcceptedVersion { get; set; }

    [ProtoMember(6)]
    public string? serverAcceptedGuid { get; set; }
}
