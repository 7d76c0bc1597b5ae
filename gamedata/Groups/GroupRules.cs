using Brask.GameData.Profiles;
using Generated.Quarrin.Services.Group;

namespace Brask.GameData.Groups;

public static class GroupRules
{
    /// <summary>The clubhouse's level from which a player may found a group.</summary>
    public const int FoundingLevel = 3;
    public const int MaxMembers = 12;
    public const int MaxChatMessageLength = 200;

    /// <summary>How many full members a group needs for domination and conquest.</summary>
    public const int MembersToCompete = 3;

    /// <summary>The top of the scale on which a group asks for a crew strength.</summary>
    public const int MaxCrewStrength = 30;

    public static IReadOnlyList<GroupRankType> Ranks { get; } = Enum.GetValues<GroupRankType>();

    public static ConstantsServerModel Constants =>
        new()
        {
            MinMainLevel = FoundingLevel,
            MaxMemberCount = MaxMembers,
            MinNameLength = NameRules.Group.MinLength,
            MaxNameLength = NameRules.Group.MaxLength,
            NameRegex = NameRules.Pattern,
            MaxChatMessageLength = MaxChatMessageLength,
            Ranks = { ByRank(rank => new ConstantsServerModel.Types.Rank { Permissions = PermissionsOf(rank) }) },
            GroupLogo = new()
            {
                Patches = { GroupLogos.Patches.Select(patch => patch.Id) },
                Colors = { GroupLogos.Colors.Select(color => color.Id) },
                DefaultForeground = GroupLogos.DefaultForeground,
                DefaultBackground = GroupLogos.DefaultBackground,
            },
        };

    public static RankPermissions PermissionsOf(GroupRankType rank) =>
        new()
        {
            Chat = true,
            ReceiveGroupEvents = true,
            // The members' chat is for full members, as the chats' hints tell the player.
            MemberChat = rank >= GroupRankType.Member,
            SeeOnlineStatus = rank >= GroupRankType.Prospect,
            KickMember = rank >= GroupRankType.SergeantAtArms,
            ChangeMemberRank = rank >= GroupRankType.SergeantAtArms,
            ChangeName = rank >= GroupRankType.VicePresident,
            ChangeLogo = rank >= GroupRankType.VicePresident,
            ChangeProfile = rank >= GroupRankType.VicePresident,
            GroupDelete = rank == GroupRankType.President,
        };

    /// <summary>A permission map. The client expects an entry for each of the nine ranks.</summary>
    public static Dictionary<int, T> ByRank<T>(Func<GroupRankType, T> entry) =>
        Ranks.ToDictionary(rank => (int)rank, entry);
}
