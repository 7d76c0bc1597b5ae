using Brask.GameData.Battles;
using Brask.GameData.Groups;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.GameData.Seasons;

public static class ConquestRules
{
    public const int PointsToWin = 1000;

    /// <summary>How many characters it takes to hold a sector.</summary>
    public const int Defenders = 3;

    /// <summary>The share of their health that a sector's defenders get back each second.</summary>
    public const float DefenderHealing = 0.002f;

    public static readonly TimeSpan MatchInterval = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan WarDuration = TimeSpan.FromMinutes(15);
    public static readonly TimeSpan ResultShown = TimeSpan.FromMinutes(2);

    public static SeasonCalendar Calendar { get; } =
        new("conquest", Period: TimeSpan.FromDays(7), Break: TimeSpan.FromHours(12), Offset: TimeSpan.FromDays(4))
        {
            IsOpen = false,
        };

    /// <summary>By sector index: the map's three rows of three, from the north-west.</summary>
    public static IReadOnlyList<Place> Sectors { get; } =
    [
        Place.Desert,
        Place.Roadside,
        Place.Filmstudio,
        Place.Hideout1,
        Place.Street3,
        Place.Villa,
        Place.IndustrialPlant,
        Place.Bridge,
        Place.StorageHall,
    ];

    /// <summary>What a war adds to the season's score: the last rule whose number of conquests was reached.</summary>
    public static HofRules SeasonPoints =>
        new()
        {
            WinnerRule =
            {
                Rule(conquests: 0, points: 10),
                Rule(conquests: 5, points: 15),
                Rule(conquests: 10, points: 20),
            },
            LoserRule =
            {
                Rule(conquests: 1, points: 2),
                Rule(conquests: 5, points: 4),
                Rule(conquests: 10, points: 6),
            },
        };

    /// <summary>First place first.</summary>
    public static IReadOnlyList<GroupReward> HallOfFameRewards { get; } =
    [
        new()
        {
            WarPins = 1,
            Fame = 600,
            MemberReward = new()
            {
                Coins = 200,
                StyleTokens = 100,
                Fame = 150,
            },
        },
        new()
        {
            Fame = 400,
            MemberReward = new()
            {
                Coins = 120,
                StyleTokens = 60,
                Fame = 100,
            },
        },
        new()
        {
            Fame = 250,
            MemberReward = new()
            {
                Coins = 70,
                StyleTokens = 30,
                Fame = 60,
            },
        },
    ];

    public static ConstantsServerModel Constants =>
        new()
        {
            Permissions = { GroupRules.ByRank(PermissionsOf) },
            WarResultSec = (int)ResultShown.TotalSeconds,
            WarMaxDurationSec = (int)WarDuration.TotalSeconds,
            WarMaxPoints = PointsToWin,
            WarDefenseHealingPerSec = DefenderHealing,
            WarRequiredDefenseNum = Defenders,
            WarRequiredMemberCountForParticipation = GroupRules.MembersToCompete,
            WarMapSectors =
            {
                Sectors.Select(place => new ConstantsServerModel.Types.MapSector { Location = place.ToWire() }),
            },
            SeasonWarmupDuration = Calendar.Warmup.ToWire(),
            SeasonCooldownDuration = Calendar.Cooldown.ToWire(),
            Damage = { ClassDamage.Matrices },
        };

    // Any full member may queue the group, since its officers are simulated and would never think of it.
    public static RankPermissions PermissionsOf(Rank rank) =>
        new()
        {
            CanRegisterGroup = rank >= Rank.Member,
            CanUnregisterGroup = rank >= Rank.Member,
            CanParticipateInWar = rank >= Rank.Prospect,
        };

    private static HofRules.Types.Rule Rule(int conquests, int points) =>
        new() { Conquers = conquests, Points = points };
}
