/*
 * Carries the player's own id, name and picture with a list of friends' profiles, each holding
 * that friend's synced files. The nested classes derive from Extensible too, so unknown proto
 * fields are kept at each level.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>The player's friends' profiles.</summary>
[ProtoContract]
public class FriendsProfiles : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string? myId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string? myName { get; set; }

    /// <summary>
    /// Uses the same Picture type as the friends' entries, so a change to it affects both.
    /// </summary>
    [ProtoMember(3)]
    public FriendsProfiles.FriendProfileData.Picture? myPicture { get; set; }

    [ProtoMember(4)]
    public List<FriendsProfiles.FriendProfileData> profiles { get; set; } = [];

    /// <summary>One friend's profile.</summary>
    [ProtoContract]
    public class FriendProfileData : Extensible
    {
        [ProtoMember(1, IsRequired = true)]
        public string? id { get; set; }

        [ProtoMember(2, IsRequired = true)]
        public string? name { get; set; }

        [ProtoMember(3)]
        public FriendsProfiles.FriendProfileData.Picture? picture { get; set; }

        /// <summary>
        /// Reuses the cloud-sync file message, so renumbering CloudSyncFile changes this layout as
        /// well.
        /// </summary>
        [ProtoMember(4)]
        public List<CloudSyncData.CloudSyncFile> files { get; set; } = [];

        /// <summary>A profile picture.</summary>
        [ProtoContract]
        public class Picture : Extensible
        {
            /// <summary>
            /// The address sits one level down, and both picture and data can be null: check each
            /// before reading url.
            /// </summary>
            [ProtoMember(1)]
            public FriendsProfiles.FriendProfileData.Picture.Data? data { get; set; }

            /// <summary>The address of a profile picture.</summary>
            [ProtoContract]
            public class Data : Extensible
            {
                /// <summary>
                /// Required, so false is written rather than left out.
                /// </summary>
                [ProtoMember(1, IsRequired = true)]
                public bool is_silhouette { get; set; }

                [ProtoMember(2, IsRequired = true)]
                public string? url { get; set; }
            }
        }
    }
}
