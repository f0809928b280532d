/*
 * Stores the inbox as a list of messages, which is null until one is assigned or loaded.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>The saved inbox.</summary>
[ProtoContract]
public class MailMessages
{
    [ProtoMember(1)]
    public List<MailMessages.Message>? messages { get; set; }

    /// <summary>One inbox message.</summary>
    [ProtoContract]
    public class Message
    {
        [ProtoMember(1)]
        public string? senderName { get; set; }

        [ProtoMember(2)]
        public string? text { get; set; }

        /// <summary>
        /// Kept separately from timeRead; nothing here ties the two, so code that marks a message
        /// read must set both.
        /// </summary>
        [ProtoMember(3)]
        public bool isRead { get; set; }

        [ProtoMember(4)]
        public long timeReceived { get; set; }

        [ProtoMember(5)]
        public long timeRead { get; set; }

        [ProtoMember(6)]
        public string? action { get; set; }
    }
}
