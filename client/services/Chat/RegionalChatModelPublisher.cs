/*
 * Builds regional chat models the way its global counterpart does, with histories from the
 * regional channel, which ChatServiceChannel.Open opens only if the locale has a known language.
 */
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public sealed class RegionalChatModelPublisher()
    : APublicChatModelPublisher<RegionalChatModel, ChatServiceModel.IRegionalChatModelChanged>(
        (ignores, reports, system, history) => new(ignores, reports, system, history),
        (listener, model) => listener.OnChatRegionalChatModelChanged(model)
    ),
        ChatServiceChannel.IChatRegionalMessagesChanged
{
    public void OnChatRegionalMessagesChanged(ChatMessage[] history) => TakeHistory(history);
}
