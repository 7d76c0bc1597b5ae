/*
 * Sends the player's chat requests to the server: global and regional messages, reports of them,
 * and ignoring or unignoring an account. Each of these methods wraps its arguments in a request
 * and passes it to SendVoidRequest with the matching request type and result parser. Init has to
 * run before Ready, which asks the model that Init creates.
 */
using Brask.Core.System;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

/// <summary>The two public chats. The chats of a group belong to the group service.</summary>
public sealed class Chat() : AService(GameWire.ServiceType.Chat)
{
    private ChatServiceModel? _model;

    public override void Init()
    {
        // Created before the channel opens, so that the model is in place by then.
        _model = new ChatServiceModel();
        ChatServiceChannel.Open();
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler; a call before Init throws a
    /// NullReferenceException.
    /// </summary>
    public override Promise Ready() => _model!.Ready();

    public Promise SendGlobalMessage(string message) =>
        SendVoidRequest(
            ClientRequestType.SendGlobalMessage,
            new SendGlobalMessageRequest { Message = message },
            SendGlobalMessageResult.Parser
        );

    /// <summary>
    /// The language is read from Locale at each send, so a message goes out with the one in force
    /// at that moment.
    /// </summary>
    public Promise SendRegionalMessage(string message) =>
        SendVoidRequest(
            ClientRequestType.SendRegionalMessage,
            new SendRegionalMessageRequest { Lang = Locale.GetRegionalChannelLanguage(), Message = message },
            SendRegionalMessageResult.Parser
        );

    public Promise ReportGlobalMessage(string messageId) =>
        SendVoidRequest(
            ClientRequestType.ReportGlobalMessage,
            new ReportGlobalMessageRequest { MsgId = messageId },
            ReportGlobalMessageResult.Parser
        );

    /// <summary>
    /// Unlike sending, this passes no language; the message id is all that identifies the message.
    /// </summary>
    public Promise ReportRegionalMessage(string messageId) =>
        SendVoidRequest(
            ClientRequestType.ReportRegionalMessage,
            new ReportRegionalMessageRequest { MsgId = messageId },
            ReportRegionalMessageResult.Parser
        );

    public Promise IgnoreAccount(string accountId) =>
        SendVoidRequest(
            ClientRequestType.IgnoreAccount,
            new IgnoreAccountRequest { AccountId = accountId },
            IgnoreAccountResult.Parser
        );

    public Promise UnignoreAccount(string accountId) =>
        SendVoidRequest(
            ClientRequestType.UnignoreAccount,
            new UnignoreAccountRequest { AccountId = accountId },
            UnignoreAccountResult.Parser
        );
}
