/*
 * Lists the hair styles, one mesh apiece, for Wardrobe.All to gather. For hair above mesh 0,
 * WardrobeItem.Id puts the dye where the texture would go, so the texture 1 in those rows never
 * reaches the id. Two rows with the same mesh and gender would therefore collide in Wardrobe's
 * lookups.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>Every style but the shaved head comes in each <see cref="Dye"/>.</summary>
public static class HairStyles
{
    /// <summary>
    /// Mesh 0 makes CanBeDyed false, so the id uses texture 1 whatever the dye.
    /// </summary>
    public static readonly WardrobeItem Shaved = Item(0, 1, "Shaved head").Free();
    public static readonly WardrobeItem Cropped = Item(1, 1, "Short crop").Free();
    public static readonly WardrobeItem Ponytail = Item(2, 1, "Ponytail").Free();
    public static readonly WardrobeItem Mohawk = Item(3, 1, "Mohawk").Sold(30);
    public static readonly WardrobeItem Long = Item(4, 1, "Loose, past the shoulders").Free();
    public static readonly WardrobeItem Afro = Item(5, 1, "Afro").Free();
    public static readonly WardrobeItem SlickedBack = Item(6, 1, "Slicked back").Free().ForMen();
    public static readonly WardrobeItem Pompadour = Item(7, 1, "Pompadour").Sold(40).ForMen();
    public static readonly WardrobeItem Bob = Item(8, 1, "Chin-length bob").Free().ForWomen();
    public static readonly WardrobeItem Braids = Item(9, 1, "Two braids").Sold(40).ForWomen();
    public static readonly WardrobeItem TopKnot = Item(10, 1, "Top knot with shaved sides").Sold(50);

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Hair, mesh, texture, name, colour);
}
