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
            IsOpen = true,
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

    /// <summary>How long an opponent rests after a battle before the group may fight it again.</summary>
    public static TimeSpan OpponentCooldown { get; } = TimeSpan.FromHours(3);

    /// <summary>By opponent type: the easy one, the hard one and the one matched to the player's own crew.</summary>
    public static IReadOnlyList<(OpponentDifficulty Difficulty, int Points, float Strength)> OpponentKinds { get; } =
    [
        (OpponentDifficulty.DifficultyEasy, 12, 0.8f),
        (OpponentDifficulty.DifficultyHard, 30, 1.25f),
        (OpponentDifficulty.DifficultyModerate, 20, 1f),
    ];

    /// <summary>What the strongest simulated club gathers in a season.</summary>
    public const int MostSimulatedPoints = 3200;

    /// <summary>The groups that are shown in a season's hall of fame.</summary>
    public const int HallOfFameSize = 10;

    /// <summary>The league that a group's points have reached.</summary>
    public static int LeagueOf(int points) => Math.Max(0, Leagues.Count(league => league.EntryPoints <= points) - 1);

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
