/*
 * Lists the hand wear as static fields, built by the Item helper for the Hands slot and priced by
 * the chained call. Wardrobe.All gathers them, and Outfit falls back on None for bare hands.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Gloves
{
    public static readonly WardrobeItem None = Item(0, 1, "Bare hands").Free();
    public static readonly WardrobeItem Fingerless = Item(1, 1, "Fingerless gloves", "#24232A").Sold(10);
    public static readonly WardrobeItem Riding = Item(2, 1, "Riding gloves with a cuff", "#7A5230").Sold(20);
    public static readonly WardrobeItem Wraps = Item(3, 1, "Boxer's hand wraps", "#EDE6D6").Sold(20);
    public static readonly WardrobeItem Studded = Item(4, 1, "Studded gauntlets", "#34363F").Sold(45);

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Hands, mesh, texture, name, colour);
}
