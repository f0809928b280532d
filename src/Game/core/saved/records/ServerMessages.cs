/*
 * Carries server messages for the player as a tree: each message has texts, an optional sender and
 * a list of attachments, and each attachment names a function by key and lists its arguments. The
 * classes only hold data; finding and running the function is up to the code that reads them.
 */
using System.ComponentModel;
using ProtoBuf;

namespace ProtoModels;

/// <summary>Messages sent by the server.</summary>
[ProtoContract]
public class ServerMessages : Extensible
{
    [ProtoMember(1)]
    public List<ServerMessages.TzServerMessage> messages { get; set; } = [];

    /// <summary>One server message.</summary>
    [ProtoContract]
    public class TzServerMessage : Extensible
    {
        /// <summary>
        /// Required members have no initial value, so they are null until set or loaded.
        /// </summary>
        [ProtoMember(1, IsRequired = true)]
        public string? title { get; set; }

        [ProtoMember(2, IsRequired = true)]
        public string? message { get; set; }

        [ProtoMember(3, IsRequired = true)]
        public string? type { get; set; }

        /// <summary>
        /// Null when the message names no sender.
        /// </summary>
        [ProtoMember(4)]
        public ServerMessages.TzServerMessage.Sender? sender { get; set; }

        [ProtoMember(5), DefaultValue("")]
        public string imageUrl { get; set; } = "";

        [ProtoMember(6)]
        public List<ServerMessages.TzServerMessage.Attachment> attachments { get; set; } = [];

        [ProtoMember(7, IsRequired = true)]
        public string? requestId { get; set; }

        /// <summary>The sender of a server message.</summary>
        [ProtoContract]
        public class Sender : Extensible
        {
            [ProtoMember(1, IsRequired = true)]
            public string? name { get; set; }

            [ProtoMember(2), DefaultValue("")]
            public string FBId { get; set; } = "";
        }

        /// <summary>A function call attached to a server message.</summary>
        [ProtoContract]
        public class Attachment : Extensible
        {
            /// <summary>
            /// Identifies the function as text, so a reader must be ready for a key it does not
            /// know.
            /// </summary>
            [ProtoMember(1, IsRequired = true)]
            public string? functionKey { get; set; }

            /// <summary>
            /// A list keeps its order on the wire, so arguments can be matched by position.
            /// </summary>
            [ProtoMember(2)]
            public List<ServerMessages.TzServerMessage.Attachment.Params> args { get; set; } = [];

            /// <summary>One argument of an attached call.</summary>
            [ProtoContract]
            public class Params : Extensible
            {
                /// <summary>
                /// The four values have no marker for which one is meant; an unset number reads as
                /// 0, so the reader must know the expected type from the function.
                /// </summary>
                [ProtoMember(1), DefaultValue("")]
                public string stringArg { get; set; } = "";

                [ProtoMember(2)]
                public int intArg { get; set; }

                [ProtoMember(3)]
                public float floatArg { get; set; }

                [ProtoMember(4)]
                public bool boolArg { get; set; }
            }
        }
    }
}
