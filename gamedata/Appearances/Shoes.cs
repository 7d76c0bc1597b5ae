/*
 * Lists the footwear as static fields for the Feet slot, gathered by Wardrobe.All; Outfit falls
 * back on BlackBoots.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>Every new avatar starts in the first pair that is free.</summary>
public static class Shoes
{
    /// <summary>
    /// Going barefoot is itself bought, for 5, so Outfit.Random has to exclude it by name.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "Barefoot").Sold(5);
    /// <summary>
    /// Keep this ahead of any other free pair, as the order decides what a new avatar wears.
    /// </summary>
    public static readonly WardrobeItem BlackBoots = Item(1, 1, "Buckled biker boots", "#24232A").Free();
    public static readonly WardrobeItem BrownBoots = Item(1, 2, "Buckled biker boots", "#5C3A1E").Sold(15);
    public static readonly WardrobeItem CowboyBoots = Item(2, 1, "Heeled cowboy boots", "#9A5F2E").Sold(35);
    public static readonly WardrobeItem WhiteSneakers = Item(3, 1, "High-top sneakers", "#EDE6D6").Sold(20);
    public static readonly WardrobeItem RedSneakers = Item(3, 2, "High-top sneakers", "#C4302B").Sold(20);
    public static readonly WardrobeItem DressShoes = Item(4, 1, "Polished dress shoes", "#16161A").Sold(40);

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Feet, mesh, texture, name, colour);
}
