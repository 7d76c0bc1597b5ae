using Brask.Art.Locations;
using Brask.GameData.Battles;

namespace Brask.Gallery.Locations;

/// <summary>All locations at the limit of where a camera may look, to show any gap.</summary>
internal sealed class LocationsAskewScene()
    : LocationSheet(Enum.GetValues<Place>(), columns: 5, (Arena.View.Position with { X = -5 }, new(8, 35, 0)));
