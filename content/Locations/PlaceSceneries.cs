/*
 * Chooses the scenery builder for a place or for a set piece, with the enum's type deciding
 * between the two overloads. LocationContent calls the first for the body of a scene and the
 * second for the assets of the spot in it.
 */
using Brask.Art.Locations;
using Brask.GameData.Battles;

namespace Brask.Content.Locations;

/// <summary>Which scenery shows which place. Each comes with its light, and keeps the measures of <see cref="Arena"/>.</summary>
public static class PlaceSceneries
{
    /// <summary>
    /// Only the matching arm runs, so a call builds one scenery. The names on the two sides often
    /// differ, as with Place.Bar and the roadhouse or Place.Club and the card room, so this table
    /// is the place to look a pairing up. A value without an arm throws.
    /// </summary>
    public static Node Build(Place place) =>
        place switch
        {
            Place.Bar => RoadhouseScenery.Build(),
            Place.Bridge => BridgeScenery.Build(),
            Place.Club => CardRoomScenery.Build(),
            Place.Desert => DesertScenery.Build(),
            Place.Filmstudio => WesternSetScenery.Build(),
            Place.Hideout1 => ScrapyardScenery.Build(),
            Place.Hideout2 => CanyonCampScenery.Build(),
            Place.IndustrialPlant => PumpingStationScenery.Build(),
            Place.Nightclub => NightclubScenery.Build(),
            Place.Prison1 => PrisonYardScenery.Build(),
            Place.Prison2 => CellBlockScenery.Build(),
            Place.Restaurant => DinerScenery.Build(),
            Place.Restaurant2 => TrattoriaScenery.Build(),
            Place.Roadside => FillingStationScenery.Build(),
            Place.Ship => FreighterScenery.Build(),
            Place.StorageHall => WarehouseScenery.Build(),
            Place.StorageHall2 => TankerDepotScenery.Build(),
            Place.Street3 => MainStreetScenery.Build(),
            Place.Street4 => BackAlleyScenery.Build(),
            Place.Street5 => SuburbScenery.Build(),
            Place.StreetBar => BarFrontScenery.Build(),
            Place.TattooStudio => TattooParlourScenery.Build(),
            Place.Villa => VillaScenery.Build(),
            _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
        };

    /// <summary>
    /// SetPiece.None throws here, so callers have to leave it out first, as LocationContent does.
    /// </summary>
    public static Node Build(SetPiece piece) =>
        piece switch
        {
            SetPiece.Barricade => SetPieces.Barricade(),
            SetPiece.BurningBarrel => SetPieces.BurningBarrel(),
            _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
        };
}
