/*
 * Defines the items of the beard slot, each a mesh of its own, free or sold, and all of them
 * passed through ForMen.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>Beards take the <see cref="Dye"/> of the hair.</summary>
public static class Beards
{
    public static readonly WardrobeItem None = Item(0, 1, "Clean-shaven").Free().ForMen();
    public static readonly WardrobeItem Stubble = Item(1, 1, "Stubble").Free().ForMen();
    public static readonly WardrobeItem Goatee = Item(2, 1, "Goatee").Sold(15).ForMen();
    public static readonly WardrobeItem Horseshoe = Item(3, 1, "Horseshoe moustache").Sold(20).ForMen();
    public static readonly WardrobeItem Full = Item(4, 1, "Full beard").Sold(30).ForMen();
    public static readonly WardrobeItem Long = Item(5, 1, "Pointed beard down to the chest").Sold(60).ForMen();

    /// <summary>
    /// AppearanceId.ToItemId clears the texture digits of beards, turning an ending of 204 into
    /// 200, so the mesh number alone must tell them apart.
    /// </summary>
    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Beard, mesh, texture, name, colour);
}
