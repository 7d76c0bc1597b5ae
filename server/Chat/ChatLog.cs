using System.Buffers;
using System.Globalization;
using System.Text;
using Brask.GameData.Groups;
using Generated.Quarrin.Services.Chat;

namespace Brask.Server.Chat;

/// <summary>Writes lines into any chat channel, public or a group's, in the form in which every chat is read.</summary>
internal sealed class ChatLog(Realm realm) : Module(realm)
{
    /// <summary>
    /// The line as the game's own field lets a player write it, whatever program sent it: one line, whose breaks
    /// become blanks, without controls, the marks that reorder or hide text, or what no font draws (private use,
    /// unassigned code points, halves of pairs). Then trimmed, and refused when empty or too long.
    /// </summary>
    public static string Clean(string text)
    {
        var line = new StringBuilder(text.Length);
        var rest = text.ReplaceLineEndings(" ").AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var used);
            if (status == OperationStatus.Done && IsShown(rune))
                line.Append(rest[..used]);
            rest = rest[used..];
        }
        var shown = line.ToString().Trim();
        Require.Valid(shown.Length > 0, "the line is empty");
        Require.Valid(shown.Length <= GroupRules.MaxChatMessageLength, "the line is too long");
        return shown;
    }

    private static bool IsShown(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.Surrogate
            );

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
