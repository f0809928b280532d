/*
 * Carries a list of synced files with the snapshot's id and GUID. Both classes derive from
 * Extensible, so unknown proto fields survive a read and rewrite, and SavedRecordSchema does not
 * accept them as saved records.
 */
using System.ComponentModel;
using ProtoBuf;

namespace ProtoModels;

/// <summary>A set of cloud-synced files.</summary>
[ProtoContract]
public class CloudSyncData : Extensible
{
    [ProtoMember(1)]
    public List<CloudSyncData.CloudSyncFile> files { get; set; } = [];

    [ProtoMember(2)]
    public int snapshotId { get; set; }

    /// <summary>
    /// The declared default and the initializer must match: a value equal to the default is not
    /// written, and the initializer restores it.
    /// </summary>
    [ProtoMember(3), DefaultValue("")]
    public string snapshotGUID { get; set; } = "";

    /// <summary>One cloud-synced file.</summary>
    [ProtoContract]
    public class CloudSyncFile : Extensible
    {
        [ProtoMember(1, IsRequired = true)]
        public string? key { get; set; }

        [ProtoMember(2, IsRequired = true)]
        public int revision { get; set; }

        [ProtoMember(3, IsRequired = true)]
        public string? guid { get; set; }

        [ProtoMember(4, IsRequired = true)]
        public string? data { get; set; }
    }
}
