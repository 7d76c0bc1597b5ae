using Brask.Core.Services.Chat;

namespace Brask.Core.Services.Group;

/// <summary>A chat inside the player's group, where nobody is blocked, ignored or reported.</summary>
public abstract class AGroupChatModel(IReadOnlyList<ChatWire.ChatMessage> history) : IChatModel
{
    public IReadOnlyList<ChatWire.ChatMessage> History => history;
    public bool IsBlocked => false;
    public string SystemMessage => "";
    public bool CanReportChatMessages => false;
    public abstract bool CanSendChatMessage { get; }
    public virtual string DefaultInputText => "";

    // The rows offer no report here, since CanReportChatMessages is false; a caller that asks anyway is told why.
    public Promise ReportChatMessage(string messageId) =>
        Promise.Rejected(new NotSupportedException("Messages in a group's chats cannot be reported."));

    public abstract Promise SendChatMessage(string message);

    public bool IsPlayerBeingIgnored(string accountId) => false;

    public bool HasMessageBeenReported(string messageId) => false;
}
