using Brask.Art.District;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Art.Buildings;

/// <summary>The models of the district's buildings.</summary>
public static class BuildingModels
{
    /// <summary>Stage 0 is the empty lot.</summary>
    public const int StageCount = 4;

    public static StageModel Of(HomeWire.BuildingType type, int stage) =>
        stage == 0 ? VacantLot.Build(TownPlan.LotOf(type)) : BuilderOf(type)(new Plot(type, stage));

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
