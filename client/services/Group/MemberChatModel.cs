/*
 * Works like GroupChatModel but tests the MemberChat permission, so a rank may hold one chat right
 * without the other. A player who may not write gets a localised hint as the input text.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Services.Group;

/// <summary>The chat that only a group's full members share.</summary>
public sealed class MemberChatModel(GroupModel? group, IReadOnlyList<ChatWire.ChatMessage> history)
    : AGroupChatModel(history)
{
    /// <summary>
    /// The earliest date there is, so it never lies in the future.
    /// </summary>
    public DateTime BlockedUntil => DateTime.MinValue;
    public override bool CanSendChatMessage => IsOpenIn(group);
    public override string DefaultInputText => CanSendChatMessage ? "" : Localizer.Get("chat.memberchathint");

    public override Promise SendChatMessage(string message) => ServiceRegistry.Group.SendMemberChatMessage(message);

    internal static bool IsOpenIn(GroupModel? group) =>
        group is { IsEmpty: false } && group.PlayerPermissions().MemberChat;
}
