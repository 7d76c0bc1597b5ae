/*
 * Lists the tattoos as static fields for the Tattoo slot, with a mesh of its own for each design.
 * Wardrobe.All gathers them, and Outfit falls back on None.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Tattoos
{
    public static readonly WardrobeItem None = Item(0, 1, "No ink").Free();
    public static readonly WardrobeItem Flames = Item(1, 1, "Flames up both forearms", "#D8552A").Sold(25);
    public static readonly WardrobeItem Tribal = Item(2, 1, "Tribal bands on arms and chest", "#1E2430").Sold(25);
    public static readonly WardrobeItem Roses = Item(3, 1, "Sleeves of roses and thorns", "#B32C48").Sold(40);
    public static readonly WardrobeItem Webs = Item(4, 1, "Spider webs on elbows and neck", "#1E2430").Sold(35);
    /// <summary>
    /// Won sets only the availability, so the price stays 0.
    /// </summary>
    public static readonly WardrobeItem Stars = Item(5, 1, "Eight-pointed stars on shoulders and hands", "#27406E")
        .Won();

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Tattoo, mesh, texture, name, colour);
}
