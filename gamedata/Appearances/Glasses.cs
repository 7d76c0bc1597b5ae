/*
 * Lists the eyewear as static WardrobeItem fields. The private Item helper fixes the slot, and the
 * chained call sets availability and price. Wardrobe.All gathers the fields through this type, and
 * Outfit falls back on None where no glasses are named.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Glasses
{
    public static readonly WardrobeItem None = Item(0, 1, "No glasses").Free();
    public static readonly WardrobeItem Shades = Item(1, 1, "Square sunglasses", "#16161A").Sold(15);
    public static readonly WardrobeItem Aviators = Item(2, 1, "Gold-rimmed aviators", "#D9A933").Sold(30);
    public static readonly WardrobeItem Goggles = Item(3, 1, "Riding goggles with a strap", "#7A5230").Sold(40);
    public static readonly WardrobeItem Spectacles = Item(4, 1, "Round spectacles", "#B8BCC4").Sold(20);
    public static readonly WardrobeItem EyePatch = Item(5, 1, "Eye patch", "#16161A").Won();

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Glasses, mesh, texture, name, colour);
}
