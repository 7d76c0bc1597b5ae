/*
 * Gives the shared base publisher what is particular to the group chat: the channel to open for a
 * group id, the listener call, the Chat permission test and the model to build.
 */
namespace Brask.Core.Services.Group;

public sealed class GroupChatModelPublisher()
    : AGroupChatModelPublisher<GroupChatModel, GroupServiceModel.IGroupChatModelChanged>(
        GroupServiceChannel.NewGroupChatPublisher,
        (listener, model) => listener.OnGroupChatModelChanged(model)
    ),
        GroupServiceChannel.IGroupChatMessagesChanged
{
    public void OnGroupChatMessagesChanged(ChatWire.ChatMessage[] history) => TakeHistory(history);

    protected override bool IsOpenIn(GroupModel group) => GroupChatModel.IsOpenIn(group);

    protected override GroupChatModel CreateModel(GroupModel? group, ChatWire.ChatMessage[] history) =>
        new(group, history);
}
