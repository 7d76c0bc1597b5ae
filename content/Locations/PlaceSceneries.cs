using Brask.Art.Locations;
using Brask.GameData.Battles;

namespace Brask.Content.Locations;

/// <summary>Which scenery shows which place. Each comes with its light, and keeps the measures of <see cref="Arena"/>.</summary>
public static class PlaceSceneries
{
    // TODO: the other places.
    public static Node Build(Place place) => place == Place.Desert ? DesertScenery.Build() : HighwayScenery.Build();

    public static Node Build(SetPiece piece) =>
        piece switch
        {
            SetPiece.Barricade => SetPieces.Barricade(),
            SetPiece.BurningBarrel => SetPieces.BurningBarrel(),
            _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
        };
}
