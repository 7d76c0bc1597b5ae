using Brask.Art.Locations;
using Brask.GameData.Battles;

namespace Brask.Gallery.Locations;

/// <summary>All locations as the battle shows them.</summary>
internal sealed class LocationsScene() : LocationSheet(Enum.GetValues<Place>(), columns: 5, Arena.View);
