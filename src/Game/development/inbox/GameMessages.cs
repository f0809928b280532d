/*
 * Keeps the inbox as one model and writes the whole of it to its file after each post or read
 * mark. Init swaps in the stored model, or a new empty one when nothing loads. GetInbox wraps the
 * stored messages for the rows on screen; a wrapper writes straight through to its message, so
 * UnreadMessagesCount sees a read mark at once.
 */
using ProtoModels;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The saved inbox: messages that other parts of the game post when something unlocks.</summary>
public sealed class GameMessages : BehaviourSingletonInit<GameMessages>
{
    /// <summary>A view of one saved message.</summary>
    public sealed class Message
    {
        public readonly MailMessages.Message model;
        public readonly GameMessages gameMessages;

        public Message(MailMessages.Message model, GameMessages gameMessages)
        {
            this.model = model;
            this.gameMessages = gameMessages;
        }

        public bool isRead => model.isRead;
        public string? action => model.action;
        public string? senderName => model.senderName;
        public string? text => model.text;

        public void SetRead(bool read)
        {
            model.isRead = read;
            Save();
        }

        public void Save() => gameMessages.Save();
    }

    public static readonly string Filename = "messa.bytes";

    public MailMessages model = new();

    public MailMessages Model => model;

    /// <summary>
    /// A model without a list gets one on first use, assigned back to the model so that added
    /// messages are part of what Save writes.
    /// </summary>
    public List<MailMessages.Message> messages => model.messages ??= new();

    public override void Init()
    {
        if (ProtoIO.LoadFromFileCloudSync(Filename, out MailMessages? stored))
            model = stored;
        else
        {
            model = new MailMessages();
            Save();
        }
    }

    public void AddMessage(string? senderName, string? text, string? action) =>
        AddMessage(new MailMessages.Message { senderName = senderName, text = text, action = action });

    public void AddMessage(MailMessages.Message message)
    {
        messages.Add(message);
        Save();
    }

    public int UnreadMessagesCount() => messages.Count(m => !m.isRead);

    /// <summary>The messages, newest first.</summary>
    public List<Message> GetInbox()
    {
        var list = new List<Message>(messages.Count);
        // Messages are appended as they arrive, so walking from the end puts the newest first:
        // stored A, B, C comes out as C, B, A.
        for (var i = messages.Count - 1; i >= 0; i--)
            list.Add(new Message(messages[i], this));
        return list;
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, model);
}
