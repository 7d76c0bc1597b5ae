/*
 * Opens the public message channels, one global and one for the region's language, and declares
 * the listener interface that each of them calls. Neither channel requires authentication.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Publisher;
using Brask.Core.System;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public static class ChatServiceChannel
{
    public interface IChatGlobalMessagesChanged : EventRegistry.IListener
    {
        void OnChatGlobalMessagesChanged(ChatMessage[] history);
    }

    public interface IChatRegionalMessagesChanged : EventRegistry.IListener
    {
        void OnChatRegionalMessagesChanged(ChatMessage[] history);
    }

    /// <summary>
    /// Asks the locale on each read, whereas Open decides only once, at the time it is called.
    /// </summary>
    internal static bool HasRegionalChannel => Locale.GetRegionalChannelLanguage() != Wire.Language.UnknownLanguage;

    internal static void Open()
    {
        ChatHelper.OpenChannel<IChatGlobalMessagesChanged>(
            "chat.global",
            ModelAuth.NotRequired,
            (listener, history) => listener.OnChatGlobalMessagesChanged(history)
        );
        // Without a known language there is no key to build the channel name from, so only the
        // global channel is opened.
        if (HasRegionalChannel)
        {
            ChatHelper.OpenChannel<IChatRegionalMessagesChanged>(
                $"chat.regional.{Locale.GetRegionalChannelLanguage().ToKey()}",
                ModelAuth.NotRequired,
                (listener, history) => listener.OnChatRegionalMessagesChanged(history)
            );
        }
    }
}
