/*
 * Gathers the rules for building and storing in the home district and turns them, with the plans
 * from Buildings, into the client's constants model. Model is built once and then shared, so its
 * readers must not change it.
 */
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Home;

namespace Brask.GameData.District;

public static class HomeConstants
{
    public const int ConcurrentUpgrades = 2;
    public const int VipExtraUpgrades = 1;
    public const float VipStashBonus = 0.5f;
    public const float VipStorageBonus = 0.25f;

    /// <summary>
    /// Has to stand above Model, which reads it while initialising; below it, the client would be
    /// sent 0 seconds instead of 120.
    /// </summary>
    public static readonly TimeSpan FreeCompletion = TimeSpan.FromMinutes(2);

    /// <summary>A ware is unlocked as soon as its store may be built, and comes with a gift to get started.</summary>
    public static IReadOnlyDictionary<WareType, (BuildingType Store, int Gift)> Unlocks { get; } =
        new Dictionary<WareType, (BuildingType, int)>
        {
            // Each store is the building whose plan in Buildings has Storage for that ware. Money
            // has no entry.
            [WareType.Material] = (BuildingType.MaterialStorage, 500),
            [WareType.Munition] = (BuildingType.Pawnshop, 300),
            [WareType.Medicine] = (BuildingType.Camper, 150),
        };

    public static ConstantsServerModel Model { get; } =
        new()
        {
            Buildings = { Buildings.All.ToDictionary(plan => (int)plan.Type, ToWire) },
            NumConcurrentUpgrades = ConcurrentUpgrades,
            VipConcurrentUpgradesBonusNum = VipExtraUpgrades,
            FreeCompletionSec = (int)FreeCompletion.TotalSeconds,
            VipStashBonusFactor = VipStashBonus,
            VipStorageBonusFactor = VipStorageBonus,
        };

    /// <summary>
    /// A building without a resident gets a null reward, which leaves the field unset in the
    /// message.
    /// </summary>
    private static ConstantsServerModel.Types.Building ToWire(BuildingPlan plan) =>
        new()
        {
            BuildingType = plan.Type,
            Levels = { plan.Rows },
            ConstructedReward = plan.Resident is { } recruit ? new GameWire.Reward().WithRecruit(recruit) : null,
        };
}
