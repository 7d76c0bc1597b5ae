using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Groups;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Domination;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.GameData.Seasons;

public static class DominationRules
{
    public static SeasonCalendar Calendar { get; } =
        new("domination", Period: TimeSpan.FromDays(7), Break: TimeSpan.FromHours(8), Offset: TimeSpan.FromDays(2))
        {
            IsOpen = false,
        };

    /// <summary>Lowest first: a group works its way up through the county's gangs.</summary>
    public static IReadOnlyList<SeasonServerModel.Types.League> Leagues { get; } =
    [
        Turf(Factions.Lobos, 0, new()),
        Turf(Factions.Hustlers, 250, new() { Coins = 15, Fame = 15 }),
        Turf(Factions.Sirens, 700, new() { StyleTokens = 40, Fame = 25 }),
        Turf(Factions.Mara, 1400, new() { Coins = 40, Fame = 40 }),
        Turf(Factions.Vory, 2400, new() { StyleTokens = 100, Fame = 60 }),
        Turf(Factions.Barzinis, 4000, new() { Coins = 120, Fame = 100 }),
    ];

    /// <summary>First place first.</summary>
    public static IReadOnlyList<GroupReward> HallOfFameRewards { get; } =
    [
        new()
        {
            DominationPins = 1,
            Fame = 600,
            MemberReward = new() { Coins = 200, Fame = 150 },
        },
        new()
        {
            Fame = 400,
            MemberReward = new() { Coins = 120, Fame = 100 },
        },
        new()
        {
            Fame = 250,
            MemberReward = new() { Coins = 70, Fame = 60 },
        },
    ];

    public static ConstantsServerModel Constants =>
        new()
        {
            Permissions = { GroupRules.ByRank(PermissionsOf) },
            RequiredMemberCountForParticipation = GroupRules.MembersToCompete,
            SeasonWarmupDuration = Calendar.Warmup.ToWire(),
            SeasonCooldownDuration = Calendar.Cooldown.ToWire(),
            Damage = { ClassDamage.Matrices },
        };

    public static RankPermissions PermissionsOf(Rank rank) =>
        new() { CanViewProgress = rank >= Rank.Prospect, CanStartBattle = rank >= Rank.Prospect };

    private static SeasonServerModel.Types.League Turf(Faction faction, int entryPoints, Reward forEachMember) =>
        new()
        {
            FactionId = faction.Id,
            EntryPoints = entryPoints,
            EntryGroupReward = new() { MemberReward = forEachMember },
        };
}
