/*
 * Joins a building's level table with its server state, its stash and its upgrade, and works out
 * production, storage, costs and requirements from them. HomeModel creates one for each building
 * and gives them all the same build time factor. A level is an index into the table, and row 0 is
 * the unbuilt state. What is read through ValidLevel falls back to the last row at the highest
 * level, while what is read through NextLevel, such as UpgradeCosts and Requirements, throws
 * there, so callers test IsMaxLevel or IsUpgradable first.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Home;
using static Generated.Quarrin.Services.Home.BuildingType;
using Tables = Generated.Quarrin.Services.Home.ConstantsServerModel.Types;

namespace Brask.Core.Services.Home;

/// <summary>One building of the district. Level 0 is not built yet; the first upgrade constructs it.</summary>
public sealed class BuildingModel
{
    /// <summary>A stash is worth collecting once it holds a minute of the hourly production.</summary>
    public const float TransferWaresFactor = 60;

    private readonly Tables.Building _con;
    private readonly BuildingsServerModel.Types.Building _building;
    private readonly float _bonus;

    /// <param name="bonus">What the district multiplies build times by.</param>
    public BuildingModel(
        Tables.Building con,
        BuildingsServerModel.Types.Building building,
        GameWire.WaresVector stash,
        BuildingsServerModel.Types.Upgrade? upgrade,
        float bonus
    )
    {
        (_con, _building, Stash, _bonus) = (con, building, stash, bonus);
        // The copying constructor passes null here and then takes over the other building's timer
        // itself.
        Upgrade = upgrade is null ? null : new(upgrade.Start.OrDefault(), upgrade.Duration.OrDefault());
        WareType = GetWareTypeByBuildingType(building.BuildingType);
    }

    /// <summary>A copy to remember the building by, from before an upgrade.</summary>
    public BuildingModel(BuildingModel other)
        : this(other._con.Clone(), other._building.Clone(), other.Stash.Clone(), null, other._bonus) =>
        Upgrade = other.Upgrade;

    public BuildingType Type => _building.BuildingType;
    public WareType WareType { get; }
    public int Level => _building.Level;
    /// <summary>
    /// Row 0 takes one place in the table, so 11 rows make 10 the highest level.
    /// </summary>
    public int MaxLevel => _con.Levels.Count - 1;
    public bool IsMaxLevel => Level >= MaxLevel;

    /// <summary>Which of its looks the building has.</summary>
    public int Stage => _con.Levels[Level].Stage;
    /// <summary>
    /// Equals Stage at the highest level, so comparing the two there shows no change of looks.
    /// </summary>
    public int NextStage => ValidLevel(Level + 1).Stage;

    /// <summary>Exists only below the highest level, as does all that is worked out from it.</summary>
    public Tables.BuildingLevel NextLevel => _con.Levels[Level + 1];

    /// <summary>
    /// Has three states: null when the server lists no upgrade, running, and done but not yet
    /// completed. In the last one the building is neither upgrading nor upgradable, because the
    /// entry is still there.
    /// </summary>
    public TimerModel? Upgrade { get; }
    public bool IsUpgradable => !IsMaxLevel && Upgrade is null;
    public bool IsUpgrading => Upgrade is { IsDone: false };
    public bool UpgradeCompleted => Upgrade is { IsDone: true };
    /// <summary>
    /// The bonus is a factor and not a percentage: at 0.75 a Duration of 400 in the table becomes
    /// 300. The wares are not reduced.
    /// </summary>
    public Costs UpgradeCosts => new(NextLevel.Cost.OrDefault(), _bonus * NextLevel.Duration);
    public int InstantUpgradeCost => ValidLevel(Level + 1).InstantUpgradeCoins;
    /// <summary>
    /// A running upgrade gives the time left on its timer. Otherwise this is the full time of the
    /// next upgrade, which exists only below the highest level.
    /// </summary>
    public TimeSpan UpgradeTimeRemaining =>
        Upgrade is { IsDone: false } running ? running.Remaining : UpgradeCosts.Duration;
    public int RequiredCharLevel => ValidLevel(Level + 1).Requirements.OrDefault().OneCharAtLevel;

    public GameWire.WaresVector Stash { get; }
    public ProductionValues CurrentAttr => new(_building, ValidLevel(Level));
    /// <summary>
    /// At the highest level this reads the same row as CurrentAttr, so the gain from one to the
    /// other is zero.
    /// </summary>
    public ProductionValues NextAttr => new(_building, ValidLevel(Level + 1));
    public GameWire.WaresVector MaxStash => CurrentAttr.MaxStash;
    public GameWire.WaresVector Production => CurrentAttr.Production;
    public GameWire.WaresVector NextMaxStash => NextAttr.MaxStash;
    public GameWire.WaresVector NextProduction => NextAttr.Production;
    public GameWire.WaresVector Storage => GetStorage(Level);
    public GameWire.WaresVector NextStorage => GetStorage(Level + 1);
    public GameWire.WaresVector Hideout => GetHideout(Level);
    public GameWire.WaresVector NextHideout => GetHideout(Level + 1);

    public string BuildingName => Localizer.Get(TextKey("name"));
    public string Description => Localizer.Get(TextKey("description"));

    /// <summary>
    /// The test for the highest level comes first because every argument below reads NextLevel. The
    /// stash is given as one number, that of the building's own ware, while storage and production
    /// are written out as whole vectors.
    /// </summary>
    public string NextLevelHint =>
        IsMaxLevel
            ? ""
            : Localizer.Get(
                TextKey("nextlevelhint"),
                ("level", Level + 1),
                ("stash", OwnWare(NextLevel.Stash.OrDefault())),
                ("storage", NextLevel.Storage.OrDefault().ToSimpleString()),
                ("production", NextLevel.Production.OrDefault().ToSimpleString()),
                ("trainbonus", NextLevel.Bonus.OrDefault().TrainingDurationReduction),
                ("healbonus", NextLevel.Bonus.OrDefault().HealingDurationReduction),
                ("buildbonus", NextLevel.Bonus.OrDefault().BuildDurationReduction)
            );

    private Tables.BuildingRequirements Requirements => NextLevel.Requirements.OrDefault();

    /// <summary>
    /// The constructor calls this, so a building type that is missing from the list makes the
    /// building fail, and with it the HomeModel that is creating it. Add new types here first.
    /// </summary>
    public static WareType GetWareTypeByBuildingType(BuildingType bt) =>
        bt switch
        {
            Main or Training or TattooStudio or Customizer or ClothesShop or BarberShop => WareType.None,
            Bank or Container or BoxClub or Bar or BettingShop or StripClub or GentlemenClub or Workshop =>
                WareType.Money,
            Factory or MaterialStorage or Contractor => WareType.Material,
            MilitaryDepot or Pawnshop or Gunshop => WareType.Munition,
            Hospital or Camper or Doc => WareType.Medicine,
            _ => throw new ArgumentOutOfRangeException(nameof(bt), bt, null),
        };

    /// <summary>The row of a level, or the last row.</summary>
    public Tables.BuildingLevel ValidLevel(int level) => _con.Levels[Math.Min(level, MaxLevel)];

    /// <summary>
    /// Multiplies the table's figure by this building's own factor from the server. A level above
    /// the highest gives the last row's figure.
    /// </summary>
    public GameWire.WaresVector GetStorage(int level) =>
        ValidLevel(level).Storage.OrDefault().Scale(_building.StorageFactor);

    public GameWire.WaresVector GetHideout(int level) =>
        ValidLevel(level).Hideout.OrDefault().Scale(_building.HideoutFactor);

    /// <summary>
    /// With a production of 600 an hour the threshold is 600 / 60 = 10, so a stash of 9 must wait
    /// and one of 10 may go. For a building without a ware both sides are 0 and the comparison
    /// holds, so only the first two tests can turn it away.
    /// </summary>
    public bool IsStashTransferable() =>
        Level >= 1 && !MaxStash.IsEmpty() && OwnWare(Stash) >= OwnWare(Production) / TransferWaresFactor;

    /// <summary>By how many per cent this building shortens building, training or healing.</summary>
    public float Bonus()
    {
        // HomeModel takes its factors from the bonus in the server's model and not from this
        // method, so a change here leaves the actual durations as they are.
        var bonus = _con.Levels[Level].Bonus.OrDefault();
        return Type switch
        {
            Contractor => bonus.BuildDurationReduction,
            Gunshop => bonus.TrainingDurationReduction,
            Doc => bonus.HealingDurationReduction,
            _ => 0,
        };
    }

    /// <summary>Leaves out the limit on upgrades that run side by side.</summary>
    public bool IsUpgradePossible(HomeModel home, CharCollectionModel chars) =>
        IsUpgradable && UpgradeCosts.Payable(home) && AreUpgradeRequirementsMet(home, chars);

    /// <summary>
    /// The order matters: at the highest level the first test ends the check before Requirements is
    /// read, which would throw there.
    /// </summary>
    public bool AreUpgradeRequirementsMet(HomeModel home, CharCollectionModel chars) =>
        !IsMaxLevel && GetUnmetBuildingsRequirements(home).Count == 0 && AreCharRequirementsMet(chars);

    /// <summary>
    /// Has no test for the highest level of its own, so the caller must make sure that there is a
    /// next one.
    /// </summary>
    public bool AreCharRequirementsMet(CharCollectionModel chars) => chars.AnyGreaterEqual(Requirements.OneCharAtLevel);

    /// <summary>The level that somebody must still reach, or 0.</summary>
    public int GetUnmetCharRequirements(CharCollectionModel chars) =>
        AreCharRequirementsMet(chars) ? 0 : Requirements.OneCharAtLevel;

    /// <summary>The buildings that are too low for the next level, each with the level it needs.</summary>
    public IReadOnlyDictionary<BuildingType, int> GetUnmetBuildingsRequirements(HomeModel home) =>
        new OrderedDictionary<BuildingType, int>(
            Requirements
                .Buildings.Select(required => KeyValuePair.Create((BuildingType)required.Key, required.Value))
                .Where(required => home.GetBuilding(required.Key).Level < required.Value)
        );

    /// <summary>
    /// Gives 0 for a building without a ware, so GetValueByType is not asked for None.
    /// </summary>
    private double OwnWare(GameWire.WaresVector wares) =>
        WareType == WareType.None ? 0 : wares.GetValueByType(WareType);

    private string TextKey(string text) => $"buildings.building.{Type.ToKey()}.{text}";
}
