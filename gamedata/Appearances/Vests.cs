/*
 * Lists the vests as static fields for the Vest slot, gathered by Wardrobe.All, with mesh as the
 * cut and texture as the colour.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>A vest carries the patches, so an avatar always wears one.</summary>
public static class Vests
{
    /// <summary>
    /// No availability call follows, so it keeps the default NotActive. It is still registered, and
    /// its ids can be looked up.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "No vest");
    public static readonly WardrobeItem BrownLeather = Item(1, 1, "Leather vest", "#5C3A1E").Sold(30);
    public static readonly WardrobeItem OxbloodLeather = Item(1, 2, "Leather vest", "#5E1F24").Sold(30);
    /// <summary>
    /// The only free vest, and the one Outfit falls back on.
    /// </summary>
    public static readonly WardrobeItem BlackLeather = Item(1, 3, "Leather vest", "#24232A").Free();
    public static readonly WardrobeItem BlueDenim = Item(2, 1, "Frayed denim vest", "#4A6C9C").Sold(25);
    public static readonly WardrobeItem GreyDenim = Item(2, 2, "Frayed denim vest", "#666A72").Sold(25);
    public static readonly WardrobeItem Studded = Item(3, 1, "Leather vest with studded shoulders", "#1B1B20").Sold(80);
    public static readonly WardrobeItem Fringed = Item(4, 1, "Suede vest with fringes", "#A87842").Won();

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Vest, mesh, texture, name, colour);
}
