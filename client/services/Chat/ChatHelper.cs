/*
 * Opens message channels and completes chat messages with the cards they are shown with.
 * OpenChannel hands TransformChatMessages to the HistoryPublisher it creates, next to the invoker
 * that calls a listener. The transformation has two steps that must keep their order, because the
 * group ids are read from message.Writer, which the first step sets. It fills the given messages
 * in place and returns the same array; a group id without an entry in the answer leaves
 * GroupProfile at its default.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public static class ChatHelper
{
    /// <summary>Gives each message the cards of its writer and of the writer's group.</summary>
    public static Promise<ChatMessage[]> TransformChatMessages(ChatMessage[] messages) =>
        ServiceRegistry
            .Profile.AttachProfiles(
                messages,
                message => message.WriterAccountId,
                (message, card) => message.Writer = card
            )
            .Then(() => ServiceRegistry.Group.GetGroupProfiles(messages.Select(message => message.Writer.GroupId)))
            .Then(groups =>
                Array.ForEach(
                    messages,
                    message => message.GroupProfile = groups.GetValueOrDefault(message.Writer.GroupId)
                )
            )
            .Map(() => messages);

    /// <summary>A chat keeps every message that it has received.</summary>
    internal static EventRegistry.IDestroyablePublisher OpenChannel<TListener>(
        string channelId,
        ModelAuth modelAuth,
        Action<TListener, ChatMessage[]> invoker
    )
        where TListener : class, EventRegistry.IListener =>
        new HistoryPublisher<ChatMessage, TListener>(
            channelId,
            int.MaxValue,
            ChatMessage.Parser,
            modelAuth,
            TransformChatMessages,
            invoker
        );
}
