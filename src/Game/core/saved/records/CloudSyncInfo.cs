/*
 * Tracks each file's local GUID, conflict flag and two server-side copies, which reuse the
 * CloudSyncFile message.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Cloud-sync bookkeeping per stored file.</summary>
[ProtoContract]
public class CloudSyncInfo
{
    [ProtoMember(1)]
    public List<CloudSyncInfo.CloudSyncFileInfo>? files { get; set; }

    /// <summary>Cloud-sync bookkeeping of one stored file.</summary>
    [ProtoContract]
    public class CloudSyncFileInfo
    {
        [ProtoMember(1)]
        public string? filename { get; set; }

        /// <summary>
        /// CloudSyncFile derives from Extensible, so SavedRecordSchema.For gives null for this
        /// class and for the CloudSyncInfo that lists it.
        /// </summary>
        [ProtoMember(2)]
        public CloudSyncData.CloudSyncFile? previousServerState { get; set; }

        [ProtoMember(3)]
        public CloudSyncData.CloudSyncFile? serverState { get; set; }

        [ProtoMember(4)]
        public string? localGuid { get; set; }

        [ProtoMember(5)]
        public bool isInConflict { get; set; }
    }
}
