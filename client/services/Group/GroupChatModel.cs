/*
 * Joins a player's group to its chat history; writing needs a group that is not empty and a rank
 * with the Chat permission.
 */
namespace Brask.Core.Services.Group;

public sealed class GroupChatModel(GroupModel? group, IReadOnlyList<ChatWire.ChatMessage> history)
    : AGroupChatModel(history)
{
    public override bool CanSendChatMessage => IsOpenIn(group);

    public override Promise SendChatMessage(string message) => ServiceRegistry.Group.SendChatMessage(message);

    internal static bool IsOpenIn(GroupModel? group) => group is { IsEmpty: false } && group.PlayerPermissions().Chat;
}
