using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Services.Home;

/// <summary>The player's district and wares. While a building upgrades it is published again on every tick.</summary>
public sealed class HomeModel : ITimedModel
{
    private readonly ConstantsServerModel _con;
    private readonly BuildingsServerModel _buildings;

    public HomeModel(
        ConstantsServerModel con,
        BuildingsServerModel buildings,
        WaresServerModel wares,
        StashesServerModel stashes
    )
    {
        (_con, _buildings) = (con, buildings);
        Wares = wares.Vector.OrDefault();
        Buildings =
        [
            .. buildings.Buildings.Select(building => new BuildingModel(
                con.Buildings[(int)building.BuildingType],
                building,
                stashes.Vectors.GetValueOrDefault((int)building.BuildingType).OrDefault(),
                buildings.Upgrades.GetValueOrDefault((int)building.BuildingType),
                GetBuildingBonus()
            )),
        ];
    }

    /// <summary>Set once this snapshot has been handed out again for a tick: the server's data is the same.</summary>
    public bool IsRepublishedModel { get; private set; }

    /// <summary>Every building, those that are not built yet at level 0.</summary>
    public IReadOnlyList<BuildingModel> Buildings { get; }

    public GameWire.WaresVector Wares { get; }
    public GameWire.WaresVector Storage => WaresVectorUtility.Sum(Buildings.Select(building => building.Storage));

    /// <summary>Negative where rewards have overfilled the storage.</summary>
    public GameWire.WaresVector FreeStorage => Storage.Sub(Wares);

    /// <summary>Per hour.</summary>
    public GameWire.WaresVector Production => WaresVectorUtility.Sum(Buildings.Select(building => building.Production));

    public int VipNumConcurrentUpgrades => MaxConcurrentUpgrades(isVip: true);

    /// <summary>The last stretch of an upgrade, which may be skipped for nothing.</summary>
    public TimeSpan FreeCompletionTime => TimeSpan.FromSeconds(_con.FreeCompletionSec);
    public bool CanEnterGunshop => GetBuilding(BuildingType.Gunshop).Level > 0;
    public int GunshopRequiredCharLevel => GetBuilding(BuildingType.Gunshop).RequiredCharLevel;

    public BuildingModel GetBuilding(BuildingType type) => Buildings.First(building => building.Type == type);

    public bool IsStorageFull(WareType type) => Wares.GetValueByType(type) > 0 && FreeStorage.GetValueByType(type) < 1;

    public bool HasTransferableWares() =>
        Buildings.Any(building => building.IsStashTransferable() && !IsStorageFull(building.WareType));

    public int MaxConcurrentUpgrades(bool isVip) =>
        _con.NumConcurrentUpgrades + (isVip ? _con.VipConcurrentUpgradesBonusNum : 0);

    /// <summary>An upgrade keeps its place until it has been completed.</summary>
    public bool HasReachedMaxConcurrentUpgrades(bool isVip) =>
        _buildings.Upgrades.Count >= MaxConcurrentUpgrades(isVip);

    /// <summary>What durations are multiplied by: 0.75 for a reduction of 25 per cent.</summary>
    public float GetBuildingBonus() => DurationFactor(_buildings.Bonus.OrDefault().BuildDurationReduction);

    /// <inheritdoc cref="GetBuildingBonus"/>
    public float GetTrainingBonus() => DurationFactor(_buildings.Bonus.OrDefault().TrainingDurationReduction);

    /// <inheritdoc cref="GetBuildingBonus"/>
    public float GetHealingBonus() => DurationFactor(_buildings.Bonus.OrDefault().HealingDurationReduction);

    /// <summary>A ware is unlocked as soon as the player may build the first store for it.</summary>
    public bool IsWareUnlocked(WareType type, CharCollectionModel charCollection)
    {
        if (type == WareType.Money)
        {
            return true;
        }
        var store = GetBuilding(
            type switch
            {
                WareType.Material => BuildingType.MaterialStorage,
                WareType.Munition => BuildingType.Pawnshop,
                WareType.Medicine => BuildingType.Camper,
                _ => throw new ArgumentException($"Unknown or unsupported WareTypeDefinition! {type}"),
            }
        );
        return store.Level > 0 || store.AreUpgradeRequirementsMet(this, charCollection);
    }

    public DateTime NextPublishDt() =>
        Buildings.Any(building => building.IsUpgrading) ? DateTime.MinValue : DateTime.MaxValue;

    public void OnTimedPublish() => IsRepublishedModel = true;

    private static float DurationFactor(float reductionPercent) => 1 - reductionPercent / 100;
}
