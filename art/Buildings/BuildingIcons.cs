/*
 * Picks the icon for a building type with a single switch that keeps no state.
 */
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Art.Buildings;

/// <summary>Each building's emblem, in the menus and on its own sign.</summary>
public static class BuildingIcons
{
    /// <summary>
    /// A type without an arm of its own gets the general building icon and not an exception.
    /// BuildingModels.BuilderOf does throw for such a type, so a new building needs an arm there
    /// before it can be modelled, and one here only to have its own emblem.
    /// </summary>
    public static Sprite Of(HomeWire.BuildingType type) =>
        type switch
        {
            Main => Icons.Skull,
            Training => Icons.Precision,
            Bank => Icons.Bank,
            Container => Icons.MoneyFlat,
            BoxClub => Icons.BoxingGlove,
            Bar => Icons.Beer,
            BettingShop => Icons.Dice,
            StripClub => Icons.Cocktail,
            GentlemenClub => Icons.TopHat,
            Workshop => Icons.Wrench,
            Factory => Icons.Factory,
            MaterialStorage => Icons.MaterialFlat,
            Contractor => Icons.Build,
            MilitaryDepot => Icons.MunitionFlat,
            Pawnshop => Icons.Diamond,
            Gunshop => Icons.Pistol,
            Hospital => Icons.MedicineFlat,
            Camper => Icons.Camper,
            Doc => Icons.Heal,
            TattooStudio => Icons.Tattoo,
            Customizer => Icons.Bike,
            ClothesShop => Icons.Vest,
            BarberShop => Icons.Scissors,
            _ => Icons.Building,
        };
}
