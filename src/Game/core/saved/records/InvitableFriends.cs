using ProtoBuf;

namespace ProtoModels;

/// <summary>Friends who can be invited.</summary>
[ProtoContract]
public class InvitableFriends : Extensible
{
    [ProtoMember(1)]
    public List<InvitableFriends.InvitableFriend> data { get; set; } = [];

    /// <summary>One friend who can be invited.</summary>
    [ProtoContract]
    public class InvitableFriend : Extensible
    {
        [ProtoMember(1, IsRequired = true)]
        public string? id { get; set; }

        [ProtoMember(2, IsRequired = true)]
        public string? name { get; set; }

        [ProtoMember(3)]
        public InvitableFriends.InvitableFriend.Picture? picture { get; set; }

        /// <summary>The picture of a friend who can be invited.</summary>
        [ProtoContract]
        public class Picture : Extensible
        {
            [ProtoMember(1)]
            public InvitableFriends.InvitableFriend.Picture.Data? data { get; set; }

            /// <summary>The address of that picture.</summary>
            [ProtoContract]
            public class Data : Extensible
            {
                [ProtoMember(1, IsRequired = true)]
                public bool is_silhouette { get; set; }

                [ProtoMember(2, IsRequired = true)]
                public string? url { get; set; }
            }
        }
    }
}
