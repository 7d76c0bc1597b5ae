using Brask.GameData.Groups;
using Generated.Quarrin.Services.Chat;

namespace Brask.Server.Chat;

/// <summary>Writes lines into any chat channel, public or a group's, in the form in which every chat is read.</summary>
internal sealed class ChatLog(Realm realm) : Module(realm)
{
    /// <summary>The line as it will be shown: trimmed, and refused when empty or too long.</summary>
    public static string Clean(string text)
    {
        var line = text.Trim();
        Require.Valid(line.Length > 0, "the line is empty");
        Require.Valid(line.Length <= GroupRules.MaxChatMessageLength, "the line is too long");
        return line;
    }

    public ChatMessage Write(string channelId, string writerId, string text, bool system = false, DateTime? at = null)
    {
        var message = new ChatMessage
        {
            MsgId = NewId(),
            Dt = (at ?? Now).ToWire(),
            WriterAccountId = writerId,
            Message = text,
            System = system,
        };
        Channels.Post(channelId, message);
        return message;
    }

    public IReadOnlyList<ChatMessage> Read(string channelId) =>
        [.. Channels.Read(channelId).Select(entry => ChatMessage.Parser.ParseFrom(entry.Payload))];

    public ChatMessage? Find(string channelId, string messageId) =>
        Read(channelId).FirstOrDefault(message => message.MsgId == messageId);
}
