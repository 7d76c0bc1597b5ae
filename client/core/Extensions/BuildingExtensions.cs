/*
 * Maps a type of building to the ware it produces, with a fixed switch that holds no state.
 */
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Extensions;

public static class BuildingExtensions
{
    /// <summary>
    /// Six types share Money. A type that isn't listed throws, so a new producing building needs an
    /// arm here.
    /// </summary>
    public static WareType ToProductionWareType(this BuildingType type) =>
        type switch
        {
            BuildingType.BoxClub
            or BuildingType.Bar
            or BuildingType.BettingShop
            or BuildingType.StripClub
            or BuildingType.GentlemenClub
            or BuildingType.Workshop => WareType.Money,
            BuildingType.Factory => WareType.Material,
            BuildingType.MilitaryDepot => WareType.Munition,
            BuildingType.Hospital => WareType.Medicine,
            _ => throw new ArgumentOutOfRangeException(nameof(type), "Cannot convert this BuildingType to WareType"),
        };
}
