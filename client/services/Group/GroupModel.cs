/*
 * Combines the group constants, the server's group and the player's account into one view for
 * display. The player is found by matching the account id against the members; the rank found
 * there leads through the constants to permissions, and these decide what the player may see. The
 * group's card is made from the same data when first asked for.
 */
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

/// <summary>The player's group. Without one the model is empty, and has no card, name or logo.</summary>
public sealed class GroupModel(ConstantsServerModel con, GroupServerModel group, AuthWire.AccountServerModel account)
{
    /// <summary>
    /// Inside GroupModel this nested type hides the namespace's enum of the same name, so
    /// GetOnlineState returns this one.
    /// </summary>
    public enum OnlineState
    {
        Unavailable = 0,
        Offline = 1,
        Online = 2,
    }

    public ConstantsServerModel Con => con;
    public string AccountId => account.AccountId;
    public string GroupId => group.GroupId;
    public bool IsEmpty => GroupId.Length == 0;
    public IReadOnlyList<GroupServerModel.Types.Member> Members => group.Members;

    /// <summary>
    /// Built on the first read and then kept, so later reads return the same card. An empty group
    /// gives null and builds nothing.
    /// </summary>
    public GroupProfile? Profile => IsEmpty ? null : field ??= CreateProfile();

    /// <summary>Markup: escaped, and with the sign of a domination winner.</summary>
    public string Name => Profile?.Name ?? "";

    /// <summary>Plain text, to be escaped by whoever shows it.</summary>
    public string RealName => group.Name;
    public GroupLogo Logo => group.Logo.OrDefault();

    /// <summary>
    /// Null when the account is not among the members.
    /// </summary>
    public GroupServerModel.Types.Member? GetMemberOrDefault(string accountId) =>
        Members.FirstOrDefault(member => member.AccountId == accountId);

    /// <summary>A rank that the constants do not list may do nothing.</summary>
    public RankPermissions RankPermissions(GroupServerModel.Types.Member member) =>
        (con.Ranks.GetValueOrDefault((int)member.Rank)?.Permissions).OrDefault();

    /// <summary>
    /// A player who is not among the members gets blank permissions, so Chat, MemberChat and
    /// SeeOnlineStatus are all false.
    /// </summary>
    public RankPermissions PlayerPermissions() =>
        GetMemberOrDefault(account.AccountId) is { } player ? RankPermissions(player) : new();

    /// <summary>
    /// The permission tested is the player's own, not that of the member looked at: without it,
    /// even a member who is online comes out as Unavailable.
    /// </summary>
    public OnlineState GetOnlineState(GroupServerModel.Types.Member member) =>
        !PlayerPermissions().SeeOnlineStatus ? OnlineState.Unavailable
        : member.Online ? OnlineState.Online
        : OnlineState.Offline;

    /// <summary>
    /// Decorate overwrites the card's Name with markup. It works on this new card, so group.Name
    /// stays plain for RealName.
    /// </summary>
    private GroupProfile CreateProfile() =>
        GroupCards.Decorate(
            new GroupProfile
            {
                GroupId = group.GroupId,
                Name = group.Name,
                Logo = group.Logo,
                Created = group.Created,
                PlayStyle = group.PlayStyle,
                Country = group.Country,
                Slogan = group.Slogan,
                MinCrewStrength = group.MinCrewStrength,
                MaxCrewStrength = group.MaxCrewStrength,
                GroupStrength = group.GroupStrength,
                DominationPins = group.DominationPins,
                WarPins = group.WarPins,
                Fame = group.Fame,
                IsPlayerGroup = true,
                Members =
                {
                    Members.Select(member => new GroupProfile.Types.Member
                    {
                        AccountId = member.AccountId,
                        Rank = member.Rank,
                        Joined = member.Joined,
                        Profile = member.Profile,
                    }),
                },
            }
        );
}
