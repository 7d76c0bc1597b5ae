/*
 * Gives the shared base publisher what sets the member chat apart: its own channel for a group id,
 * its listener call, the MemberChat permission test and the model to build.
 */
namespace Brask.Core.Services.Group;

public sealed class MemberChatModelPublisher()
    : AGroupChatModelPublisher<MemberChatModel, GroupServiceModel.IMemberChatModelChanged>(
        GroupServiceChannel.NewMemberChatPublisher,
        (listener, model) => listener.OnMemberChatModelChanged(model)
    ),
        GroupServiceChannel.IMemberChatMessagesChanged
{
    public void OnMemberChatMessagesChanged(ChatWire.ChatMessage[] history) => TakeHistory(history);

    protected override bool IsOpenIn(GroupModel group) => MemberChatModel.IsOpenIn(group);

    protected override MemberChatModel CreateModel(GroupModel? group, ChatWire.ChatMessage[] history) =>
        new(group, history);
}
