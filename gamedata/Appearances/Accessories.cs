/*
 * Defines the items of the accessories slot, each with a mesh number of its own and texture 1, and
 * marks how each is had: free, sold or won.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Accessories
{
    public static readonly WardrobeItem None = Item(0, 1, "Nothing").Free();
    public static readonly WardrobeItem GoldChain = Item(1, 1, "Heavy gold chain", "#D9A933").Sold(50);
    public static readonly WardrobeItem DogTags = Item(2, 1, "Dog tags", "#B8BCC4").Sold(15);
    public static readonly WardrobeItem Neckerchief = Item(3, 1, "Neckerchief", "#C4302B").Sold(15);
    public static readonly WardrobeItem Bandolier = Item(4, 1, "Bandolier across the chest", "#4A3020").Sold(60);
    public static readonly WardrobeItem Cigar = Item(5, 1, "Cigar in the corner of the mouth", "#6E4526").Won();

    /// <summary>
    /// Fixes the slot for all entries; the colour may be left out, as for wearing nothing.
    /// </summary>
    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Accessories, mesh, texture, name, colour);
}
