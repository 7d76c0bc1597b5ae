/*
 * Keeps each player's building levels and works out production, storage, timer bonuses and unlocks
 * from them. The figures are not stored: each call reads them anew from the row of every
 * building's current level. Upgrades asks MayRise before a rise and ends it with LevelUp, which
 * settles the stashes at the old rate, adds the level, then raises the shops that this has opened.
 */
using Brask.GameData.Achievements;
using Brask.GameData.District;
using Brask.GameData.Rewards;
using Brask.Server.Achievements;
using Brask.Server.Characters;
using Brask.Server.Payment;
using Brask.Server.Rewards;
using Generated.Quarrin.Services.Home;
using Row = Generated.Quarrin.Services.Home.ConstantsServerModel.Types.BuildingLevel;

namespace Brask.Server.Home;

/// <summary>The levels of each player's buildings, and what follows from them.</summary>
internal sealed class Districts(Realm realm) : Module(realm)
{
    private readonly Table<DistrictState> _districts = realm.Store.AccountTable<DistrictState>("home.districts");

    public DistrictState this[string accountId] => _districts.Get(accountId);

    /// <summary>
    /// A building never raised has no entry and counts as its plan's starting level.
    /// </summary>
    public int Level(string accountId, BuildingType type) =>
        this[accountId].Levels.GetValueOrDefault((int)type, Buildings.Get(type).StartingLevel);

    /// <summary>
    /// Rows are indexed by the level itself, so row 0 belongs to level 0.
    /// </summary>
    public Row RowOf(string accountId, BuildingPlan plan) => plan.Rows[Level(accountId, plan.Type)];

    /// <summary>Per hour.</summary>
    public GameWire.WaresVector Production(string accountId) =>
        Wares.Sum(Rows(accountId).Select(row => row.Production));

    public GameWire.WaresVector Capacity(string accountId) =>
        Wares.Sum(Rows(accountId).Select(row => row.Storage)).Times(StorageFactor(accountId));

    public float StashFactor(string accountId) => Get<Vips>().IsVip(accountId) ? 1 + HomeConstants.VipStashBonus : 1;

    /// <summary>
    /// Reductions add up over the buildings: 0.1 from one and 0.05 from another give 0.15.
    /// </summary>
    public Bonus BonusOf(string accountId) =>
        new()
        {
            BuildDurationReduction = Rows(accountId).Sum(row => row.Bonus.BuildDurationReduction),
            TrainingDurationReduction = Rows(accountId).Sum(row => row.Bonus.TrainingDurationReduction),
            HealingDurationReduction = Rows(accountId).Sum(row => row.Bonus.HealingDurationReduction),
        };

    /// <summary>Whether there is a next level, and its requirements are met.</summary>
    public bool MayRise(string accountId, BuildingPlan plan)
    {
        // The highest level has no row after it, so it must be ruled out before the next row is
        // read.
        var level = Level(accountId, plan.Type);
        if (level == plan.HighestLevel)
            return false;

        // One revealed crew member at the required level is enough; with nobody revealed the
        // answer is no.
        var needs = plan.Rows[level + 1].Requirements;
        return needs.Buildings.All(other => Level(accountId, (BuildingType)other.Key) >= other.Value)
            && Get<Crews>().Revealed(accountId).Any(member => member.Level >= needs.OneCharAtLevel);
    }

    /// <summary>Adds a level. Returns the reward if that has built the building and somebody comes with it.</summary>
    public GameWire.Reward? LevelUp(string accountId, BuildingPlan plan)
    {
        // What was made until now was made at the old rate.
        Get<Stashes>().Grow(accountId);
        var level = AddLevel(accountId, plan);
        Get<AchievementCounters>().Add(accountId, Counter.BuildingUpgrades);

        // Upgrades refuses shops, so they rise here. Each gains at most one level per call, and
        // one raised early in the loop already counts for the requirements of later ones.
        foreach (var shop in Buildings.All.Where(other => other.IsShop && MayRise(accountId, other)))
            AddLevel(accountId, shop);

        // A building that starts at level 1 goes straight to 2, so a resident of it would not come
        // this way.
        return level == 1 && plan.Resident is { } recruit
            ? Get<RewardGranter>().Grant(accountId, new GameWire.Reward().WithRecruit(recruit))
            : null;
    }

    /// <summary>Unlocks a ware if its time has come. Returns the gift that goes with it, once.</summary>
    public GameWire.Reward? TryUnlock(string accountId, WareType ware)
    {
        var (store, gift) = HomeConstants.Unlocks[ware];
        var unlocked = this[accountId].UnlockedWares;
        // The time has come once the store is built, or could be built now.
        if (unlocked.Contains(ware) || (Level(accountId, store) == 0 && !MayRise(accountId, Buildings.Get(store))))
            return null;

        // Recorded before the grant, so later calls return null.
        unlocked.Add(ware);
        return Get<RewardGranter>().Grant(accountId, new GameWire.Reward().WithWares(Wares.Of(ware, gift)));
    }

    public BuildingsServerModel ToModel(string accountId) =>
        new()
        {
            Buildings =
            {
                Buildings.All.Select(plan => new BuildingsServerModel.Types.Building
                {
                    BuildingType = plan.Type,
                    Level = Level(accountId, plan.Type),
                    ProductionFactor = 1,
                    StashFactor = StashFactor(accountId),
                    StorageFactor = StorageFactor(accountId),
                    HideoutFactor = 1,
                }),
            },
            Upgrades = { this[accountId].Upgrades },
            Bonus = BonusOf(accountId),
        };

    /// <summary>
    /// Reads through Level, so a first rise counts from the starting level: with no entry and a
    /// start of 1, it stores and returns 2.
    /// </summary>
    private int AddLevel(string accountId, BuildingPlan plan) =>
        this[accountId].Levels[(int)plan.Type] = Level(accountId, plan.Type) + 1;

    private float StorageFactor(string accountId) =>
        Get<Vips>().IsVip(accountId) ? 1 + HomeConstants.VipStorageBonus : 1;

    private IEnumerable<Row> Rows(string accountId) => Buildings.All.Select(plan => RowOf(accountId, plan));
}
