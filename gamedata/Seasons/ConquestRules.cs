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

    /// <summary>What taking a sector earns its new holder at once.</summary>
    public const int ConquestPoints = 30;

    /// <summary>What a held sector earns its holder each second.</summary>
    public const double HoldingPointsPerSecond = 0.1;

    /// <summary>How often the war is played forward: attacks end, points come in and defenders heal in steps of this.</summary>
    public static readonly TimeSpan WarStep = TimeSpan.FromSeconds(5);

    /// <summary>The chance, each second, that a simulated member who is not fighting sets out to attack a sector.</summary>
    public const double SimulatedAttackChance = 1.0 / 80;

    /// <summary>How long a simulated member's attack lasts, from its start to its outcome.</summary>
    public static readonly TimeSpan ShortestAttack = TimeSpan.FromSeconds(20);
    public static readonly TimeSpan LongestAttack = TimeSpan.FromSeconds(50);

    /// <summary>
    /// A member's own attack is fought at once but holds the sector while its fight plays: the shortest attack, and this
    /// for each turn, up to the longest.
    /// </summary>
    public static readonly TimeSpan OwnAttackPerTurn = TimeSpan.FromSeconds(1.5);

    public static TimeSpan OwnAttackLength(int turns) =>
        ShortestAttack + OwnAttackPerTurn * turns < LongestAttack
            ? ShortestAttack + OwnAttackPerTurn * turns
            : LongestAttack;

    /// <summary>The war reports that a group keeps, newest first.</summary>
    public const int ReportsKept = 50;

    /// <summary>For every member of the group that won a war.</summary>
    public static GroupReward WarReward =>
        new()
        {
            Fame = 60,
            MemberReward = new() { Coins = 40, Fame = 20 },
        };

    /// <summary>What the simulated members say in the member chat when a war begins and while it runs.</summary>
    public static IReadOnlyList<string> WarCry { get; } =
    [
        "War is on! Everybody grab a sector.",
        "Hit the neutral crews first, they are easy points.",
        "I'm going in on the east side.",
    ];

    public static IReadOnlyList<string> WarTalk { get; } =
    [
        "Took one! Who's next?",
        "They're hitting our sectors, watch out.",
        "Keep your defenders healthy.",
        "Nice one!",
        "Almost there, keep pushing.",
    ];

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
