/*
 * Registers a scene for each listed place and collects the matching definitions. Location ties the
 * two together by the name of the view's class, which is both the name of the scene and the
 * SceneName of the definition. The scene's factory calls Build, which joins a new view, the
 * scenery from PlaceSceneries and a spot that offers the set pieces.
 */
using Brask.Art.Locations;
using Brask.Core.ViewManagement;
using Brask.GameData.Battles;
using Brask.Shared.Battle;
using Brask.Shared.Locations.Data;
using Brask.Views.BattleLocationBar;
using Brask.Views.BattleLocationBridge;
using Brask.Views.BattleLocationClub;
using Brask.Views.BattleLocationDesert;
using Brask.Views.BattleLocationFilmstudio;
using Brask.Views.BattleLocationHideout1;
using Brask.Views.BattleLocationHideout2;
using Brask.Views.BattleLocationIndustrialPlant;
using Brask.Views.BattleLocationNightclub;
using Brask.Views.BattleLocationPrison1;
using Brask.Views.BattleLocationPrison2;
using Brask.Views.BattleLocationRestaurant;
using Brask.Views.BattleLocationRestaurant2;
using Brask.Views.BattleLocationRoadside;
using Brask.Views.BattleLocationShip;
using Brask.Views.BattleLocationStorageHall;
using Brask.Views.BattleLocationStorageHall2;
using Brask.Views.BattleLocationStreet3;
using Brask.Views.BattleLocationStreet4;
using Brask.Views.BattleLocationStreet5;
using Brask.Views.BattleLocationStreetBar;
using Brask.Views.BattleLocationTattooStudio;
using Brask.Views.BattleLocationVilla;

namespace Brask.Content.Locations;

/// <summary>A scene and a definition for every place where battles are fought.</summary>
internal sealed class LocationContent : IContentPack
{
    /// <summary>
    /// Evaluating this list is also what registers the scenes, because each Location call does both
    /// jobs. The pairs of view and place are written by hand. A new place needs an entry here and
    /// an arm in PlaceSceneries.Build, which throws for a place that it does not know.
    /// </summary>
    public void Declare(ContentSet content) =>
        content.Add(
            new LocationDefCollection([
                Location<BattleLocationBarView>(content, Place.Bar),
                Location<BattleLocationBridgeView>(content, Place.Bridge),
                Location<BattleLocationClubView>(content, Place.Club),
                Location<BattleLocationDesertView>(content, Place.Desert),
                Location<BattleLocationFilmstudioView>(content, Place.Filmstudio),
                Location<BattleLocationHideout1View>(content, Place.Hideout1),
                Location<BattleLocationHideout2View>(content, Place.Hideout2),
                Location<BattleLocationIndustrialPlantView>(content, Place.IndustrialPlant),
                Location<BattleLocationNightclubView>(content, Place.Nightclub),
                Location<BattleLocationPrison1View>(content, Place.Prison1),
                Location<BattleLocationPrison2View>(content, Place.Prison2),
                Location<BattleLocationRestaurantView>(content, Place.Restaurant),
                Location<BattleLocationRestaurant2View>(content, Place.Restaurant2),
                Location<BattleLocationRoadsideView>(content, Place.Roadside),
                Location<BattleLocationShipView>(content, Place.Ship),
                Location<BattleLocationStorageHallView>(content, Place.StorageHall),
                Location<BattleLocationStorageHall2View>(content, Place.StorageHall2),
                Location<BattleLocationStreet3View>(content, Place.Street3),
                Location<BattleLocationStreet4View>(content, Place.Street4),
                Location<BattleLocationStreet5View>(content, Place.Street5),
                Location<BattleLocationStreetBarView>(content, Place.StreetBar),
                Location<BattleLocationTattooStudioView>(content, Place.TattooStudio),
                Location<BattleLocationVillaView>(content, Place.Villa),
            ])
        );

    /// <summary>
    /// The type argument supplies both the view and the name: BattleLocationBarView with Place.Bar
    /// registers a scene called "BattleLocationBarView" and returns a definition that points to it.
    /// Renaming a view class therefore renames its scene, and one view used for two places would
    /// register the same name twice.
    /// </summary>
    private static LocationDef Location<TView>(ContentSet content, Place place)
        where TView : ABattleLocationView, new()
    {
        var name = typeof(TView).Name;
        // The view and the scenery are created inside the lambda, which keeps their cost out of
        // the declaration and gives each run a view of its own.
        content.Scene(
            name,
            SceneRegistration.BehindFullScreens,
            () => Build(new TView(), place).Named(name).Inactive()
        );
        return new LocationDef { LocationId = (int)place, SceneName = name };
    }

    /// <summary>
    /// The number, the text and the scenery all derive from the one place, so they cannot disagree.
    /// </summary>
    private static Node Build(ABattleLocationView view, Place place) =>
        BattleLocationLayout.Build(view, (int)place, place.ToString(), PlaceSceneries.Build(place), SetPieceSpot());

    /// <summary>
    /// Creates a new node and spot on each call, so scenes do not share one. SetPiece.None is
    /// filtered out because PlaceSceneries.Build has no arm for it and would throw. The other
    /// values are picked up from the enum, so a new set piece appears here without a change but
    /// needs an arm there. Its scenery is built only when the lambda of its asset is called.
    /// </summary>
    private static SpecialAssetSpot SetPieceSpot() =>
        new Node("SetPiece")
            .Placed(Arena.SetPieceSpot)
            .Attach(
                new SpecialAssetSpot
                {
                    DisplayName = "Behind the defenders",
                    SpotId = Places.SetPieceSpot,
                    SpecialAssets =
                    [
                        .. Enum.GetValues<SetPiece>()
                            .Where(piece => piece != SetPiece.None)
                            .Select(piece => new SpecialAsset(
                                piece.ToString(),
                                (int)piece,
                                () => PlaceSceneries.Build(piece)
                            )),
                    ],
                }
            );
}
