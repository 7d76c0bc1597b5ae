using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

/// <summary>Any of the four chats, as the chat screen needs it.</summary>
public interface IChatModel
{
    /// <summary>Oldest first.</summary>
    IReadOnlyList<ChatMessage> History { get; }
    bool IsBlocked { get; }
    string SystemMessage { get; }
    bool CanReportChatMessages { get; }
    bool CanSendChatMessage { get; }

    /// <summary>The hint in the empty input field.</summary>
    string DefaultInputText { get; }

    Promise ReportChatMessage(string messageId);

    Promise SendChatMessage(string message);

    bool IsPlayerBeingIgnored(string accountId);

    bool HasMessageBeenReported(string messageId);
}
