using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Texts;
using Generated.Quarrin.Services.Home;
using Row = Generated.Quarrin.Services.Home.ConstantsServerModel.Types.BuildingLevel;

namespace Brask.GameData.District;

/// <summary>One kind of building: its words, and the few numbers from which its whole level table is worked out.</summary>
/// <param name="Hint">What the next level brings, with the placeholders that the client fills.</param>
public sealed record BuildingPlan(BuildingType Type, string Title, string Description, string Hint)
{
    /// <summary>Stage 0 is the empty lot.</summary>
    public const int HighestStage = 3;

    private const int HoursInStash = 4;
    private const double MaterialPerMoney = 0.16;

    private IReadOnlyList<Row>? _rows;

    public int StartingLevel { get; init; }

    public int HighestLevel { get; init; } = 10;

    /// <summary>Joins the crew when it is first built.</summary>
    public Recruit? Resident { get; init; }

    /// <summary>A shop has no upgrade panel. It rises by itself as soon as the next level's requirements are met.</summary>
    public bool IsShop => Type >= BuildingType.TattooStudio;

    /// <summary>Indexed by level.</summary>
    public IReadOnlyList<Row> Rows => _rows ??= [.. Enumerable.Range(0, HighestLevel + 1).Select(RowOf)];

    public IEnumerable<Phrase> Phrases
    {
        get
        {
            var key = $"buildings.building.{Type.ToString().ToLowerInvariant()}";
            return
            [
                new($"{key}.name", Title),
                new($"{key}.description", Description),
                new($"{key}.nextlevelhint", Hint),
            ];
        }
    }

    /// <summary>The money that level 1 costs.</summary>
    internal int Price { get; init; }

    /// <summary>How many of its levels make up one of the clubhouse's.</summary>
    internal int LevelsPerTier { get; init; } = 1;

    /// <summary>What it takes to build it at all. Later levels only have to keep behind the clubhouse.</summary>
    internal Requirement Opens { get; init; } = Requirement.None;

    /// <summary>Replaces <see cref="Opens"/> and the rule for later levels.</summary>
    internal Func<int, Requirement>? EachLevelNeeds { get; init; }

    /// <summary>At level 1, per hour.</summary>
    internal GameWire.WaresVector Production { get; init; } = Wares.Of();

    /// <summary>At level 1.</summary>
    internal GameWire.WaresVector Storage { get; init; } = Wares.Of();

    internal GameWire.WaresVector HideoutPerLevel { get; init; } = Wares.Of();

    internal Bonus BonusPerLevel { get; init; } = new();

    private Row RowOf(int level)
    {
        var tier = (level + LevelsPerTier - 1) / LevelsPerTier;
        var production = Grown(Production, level, 1.15);
        var money = Growth.Curve(Price, level, LevelsPerTier == 1 ? 2.1 : 1.8);
        var seconds = IsShop ? 0 : Growth.Curve(15.0 / LevelsPerTier, level, LevelsPerTier == 1 ? 2.6 : 2.2);
        return new Row
        {
            Requirements = NeedsOf(level, tier).ToWire(),
            // Material is unlocked by clubhouse level 2, so nothing may ask for it before tier 3.
            Cost = Wares.Of(money, material: tier < 3 ? 0 : Growth.Curve(money * MaterialPerMoney, 1, 1)),
            Duration = seconds,
            Production = production,
            Stash = production.Times(HoursInStash),
            Storage = Grown(Storage, level, 1.7),
            Hideout = HideoutPerLevel.Times(level),
            Bonus = new()
            {
                BuildDurationReduction = BonusPerLevel.BuildDurationReduction * level,
                TrainingDurationReduction = BonusPerLevel.TrainingDurationReduction * level,
                HealingDurationReduction = BonusPerLevel.HealingDurationReduction * level,
            },
            Stage = IsShop ? level : StageOf(tier),
            InstantUpgradeCoins = level == 0 ? 0 : 5 + Growth.Curve(money / 40.0, 1, 1),
        };
    }

    private Requirement NeedsOf(int level, int tier) =>
        level == 0 ? Requirement.None
        : EachLevelNeeds is { } needs ? needs(level)
        : level == 1 ? Opens
        : Requirement.Clubhouse(tier);

    private static int StageOf(int tier) =>
        tier switch
        {
            0 => 0,
            < 3 => 1,
            < 6 => 2,
            _ => HighestStage,
        };

    private static GameWire.WaresVector Grown(GameWire.WaresVector first, int level, double power) =>
        first.Zip(first, (amount, _) => Growth.Curve(amount, level, power));
}
