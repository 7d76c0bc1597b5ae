/*
 * Supplies the base class with the way to build a GlobalChatModel and to call its listeners, and
 * passes each history of the global channel on to TakeHistory.
 */
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public sealed class GlobalChatModelPublisher()
    : APublicChatModelPublisher<GlobalChatModel, ChatServiceModel.IGlobalChatModelChanged>(
        (ignores, reports, system, history) => new(ignores, reports, system, history),
        (listener, model) => listener.OnChatGlobalChatModelChanged(model)
    ),
        ChatServiceChannel.IChatGlobalMessagesChanged
{
    public void OnChatGlobalMessagesChanged(ChatMessage[] history) => TakeHistory(history);
}
