using System.Collections.Concurrent;
using Brask.Art.District;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Art.Buildings;

/// <summary>The models of the district's buildings.</summary>
public static class BuildingModels
{
    /// <summary>Stage 0 is the empty lot.</summary>
    public const int StageCount = 4;

    // A model that a worker is still making is waited for rather than made a second time.
    private static readonly ConcurrentDictionary<(HomeWire.BuildingType Type, int Stage), Lazy<StageModel>> Built = [];

    /// <summary>
    /// Modelled once, since a model never changes: the district and the menus' pictures share one, and so its meshes
    /// in video memory.
    /// </summary>
    public static StageModel Of(HomeWire.BuildingType type, int stage) =>
        Built
            .GetOrAdd(
                (type, stage),
                static key => new Lazy<StageModel>(() =>
                    key.Stage == 0
                        ? VacantLot.Build(TownPlan.LotOf(key.Type))
                        : BuilderOf(key.Type)(new Plot(key.Type, key.Stage))
                )
            )
            .Value;

    /// <summary>
    /// Starts modelling a stage on the thread pool, as the district does behind the loading screen once it knows which
    /// stage each building shows. A model touches nothing of the stage until it is built into nodes.
    /// </summary>
    public static Task MakeAside(HomeWire.BuildingType type, int stage) => Task.Run(() => Of(type, stage));

    private static Func<Plot, StageModel> BuilderOf(HomeWire.BuildingType type) =>
        type switch
        {
            Main => ClubhouseModel.Build,
            Training => RangeModel.Build,
            Bank => BankModel.Build,
            Container => CashContainerModel.Build,
            BoxClub => BoxingClubModel.Build,
            Bar => SaloonModel.Build,
            BettingShop => BettingShopModel.Build,
            StripClub => RevueBarModel.Build,
            GentlemenClub => GentlemenClubModel.Build,
            Workshop => WorkshopModel.Build,
            Factory => SteelWorksModel.Build,
            MaterialStorage => LumberYardModel.Build,
            Contractor => ContractorModel.Build,
            MilitaryDepot => SurplusDepotModel.Build,
            Pawnshop => PawnshopModel.Build,
            Gunshop => GunshopModel.Build,
            Hospital => ClinicModel.Build,
            Camper => CamperModel.Build,
            Doc => PracticeModel.Build,
            TattooStudio => TattooStudioModel.Build,
            Customizer => CustomGarageModel.Build,
            ClothesShop => OutfittersModel.Build,
            BarberShop => BarberModel.Build,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
