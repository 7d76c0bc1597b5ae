/*
 * Makes the publishers for a group's inbox, its group chat and its member chat. Each factory
 * method puts the group id into the channel's name and returns a publisher that the caller can
 * destroy, for instance to move on to another group.
 */
using Brask.Core.Events;
using Brask.Core.Services.Chat;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Group;

public static class GroupServiceChannel
{
    public interface IGroupInboxChanged : EventRegistry.IListener
    {
        void OnGroupInboxChanged(IInbox inbox);
    }

    public interface IGroupChatMessagesChanged : EventRegistry.IListener
    {
        void OnGroupChatMessagesChanged(ChatWire.ChatMessage[] history);
    }

    /// <summary>
    /// Both chats deliver the same kind of array, so only the separate listener interfaces keep
    /// their messages apart.
    /// </summary>
    public interface IMemberChatMessagesChanged : EventRegistry.IListener
    {
        void OnMemberChatMessagesChanged(ChatWire.ChatMessage[] history);
    }

    /// <summary>
    /// The channel names differ in their prefix: for group 7 they are grp.7, grp.chat.7 and
    /// grp.chat.member.7.
    /// </summary>
    public static EventRegistry.IDestroyablePublisher NewGroupPublisher(string groupId) =>
        new PublicInboxPublisher<IGroupInboxChanged>(
            $"grp.{groupId}",
            ModelAuth.Required,
            (listener, inbox) => listener.OnGroupInboxChanged(inbox)
        );

    public static EventRegistry.IDestroyablePublisher NewGroupChatPublisher(string groupId) =>
        ChatHelper.OpenChannel<IGroupChatMessagesChanged>(
            $"grp.chat.{groupId}",
            ModelAuth.Required,
            (listener, history) => listener.OnGroupChatMessagesChanged(history)
        );

    public static EventRegistry.IDestroyablePublisher NewMemberChatPublisher(string groupId) =>
        ChatHelper.OpenChannel<IMemberChatMessagesChanged>(
            $"grp.chat.member.{groupId}",
            ModelAuth.Required,
            (listener, history) => listener.OnMemberChatMessagesChanged(history)
        );
}
