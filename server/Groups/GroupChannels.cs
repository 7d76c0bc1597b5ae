namespace Brask.Server.Groups;

/// <summary>A group's three channels are named by one of these and the group's id.</summary>
internal static class GroupChannels
{
    public const string Inbox = "grp.";
    public const string Chat = "grp.chat.";
    public const string MemberChat = "grp.chat.member.";

    public static IReadOnlyList<string> Prefixes { get; } = [Inbox, Chat, MemberChat];
}
