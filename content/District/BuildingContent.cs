/*
 * Declares four recipes that take a building type, and one definition for each entry of
 * Buildings.All that holds those recipes bound to its own type. When a recipe runs, TypeIn reads
 * the bound type back and the matching helper picks the art, the details block or the gauge.
 * Produces and Stores sort the types for both DetailsBlock and Gauge, so moving a type between
 * them changes both.
 */
using Brask.Art.Buildings;
using Brask.GameData.District;
using Brask.Shared.Buildings;
using Brask.Shared.Buildings.Data;
using Brask.Views.BuildingDetails;
using Brask.Views.BuildMenu;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Content.District;

internal sealed class BuildingContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        var icon = content.Recipe("buildings/icon", with => BuildingIcons.Of(TypeIn(with)));
        var preview = content.Recipe("buildings/preview", with => BuildingPreviews.Of(TypeIn(with), with.Int("stage")));
        var details = content.Recipe("buildings/details", with => DetailsBlock(TypeIn(with)));
        var gauge = content.Recipe("buildings/gauge", with => Gauge(TypeIn(with)));

        content.Add(
            new BuildingDefCollection(
                Buildings.All.Select(plan => new BuildingDef
                {
                    Type = plan.Type,
                    icon = icon.With("type", plan.Type),
                    buildingDetailsPlugin = details.With("type", plan.Type),
                    vProgressPlugin = gauge.With("type", plan.Type),
                    buildingStagesPreviews = StagePreviews(preview.With("type", plan.Type)),
                })
            )
        );
    }

    /// <summary>
    /// A picture of each stage. A lot that is not built yet shows the building that it is for, which its screens grey
    /// out, rather than the bare ground that the district shows.
    /// </summary>
    private static Recipe<Sprite>[] StagePreviews(Recipe<Sprite> ofType)
    {
        // The array index is the stage, so the order of the range has to stay as it is.
        var previews = Enumerable
            .Range(0, BuildingModels.StageCount)
            .Select(stage => ofType.With("stage", stage))
            .ToArray();
        // Needs a StageCount of at least 2, as index 1 must exist.
        previews[0] = previews[1];
        return previews;
    }

    private static HomeWire.BuildingType TypeIn(RecipeParameters parameters) =>
        parameters.Choice<HomeWire.BuildingType>("type");

    /// <summary>
    /// The order of the arms matters: Bank also satisfies Stores, so its own arm has to come first
    /// for it to get the hideout layout.
    /// </summary>
    private static ABuildingPlugin DetailsBlock(HomeWire.BuildingType type) =>
        type switch
        {
            Bank => DetailsPluginLayout.Hideout(),
            Contractor or Gunshop or Doc => DetailsPluginLayout.Bonus(),
            _ when Produces(type) => DetailsPluginLayout.Production(),
            _ when Stores(type) => DetailsPluginLayout.Storage(),
            _ => EmptyBuildingPlugin.Build(),
        };

    /// <summary>
    /// Bank has no case of its own here and gets the storage gauge through Stores. Contractor,
    /// Gunshop and Doc are in neither group, so they end at the empty plugin.
    /// </summary>
    private static ABuildingPlugin Gauge(HomeWire.BuildingType type) =>
        Produces(type) ? GaugeLayout.Production()
        : Stores(type) ? GaugeLayout.Storage()
        : EmptyBuildingPlugin.Build();

    private static bool Produces(HomeWire.BuildingType type) =>
        type is Workshop or BoxClub or Bar or BettingShop or StripClub or GentlemenClub
        || type is Factory or MilitaryDepot or Hospital;

    private static bool Stores(HomeWire.BuildingType type) =>
        type is Bank or Container or MaterialStorage or Pawnshop or Camper;
}
