/*
 * Lists the upper-body clothes as static fields for the Torso slot, gathered by Wardrobe.All. Mesh
 * is the garment and texture its colour, so a new colour takes the next texture of its mesh. Ids
 * come from those two numbers and not from the order of the fields: renumbering one changes the id
 * under which it is owned.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>The tank top is mesh 1 because the client shows women's tattoos in that.</summary>
public static class Tops
{
    /// <summary>
    /// Sold like a garment, so Outfit.Random must exclude it by name to keep passers-by dressed.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "Bare chest; women keep a sports top").Sold(5);
    /// <summary>
    /// Outfit's default top. Starter records a price as well, because only a new avatar gets it
    /// without paying.
    /// </summary>
    public static readonly WardrobeItem WhiteTee = Item(2, 1, "T-shirt", "#EDE6D6").Starter(10);
    public static readonly WardrobeItem BlackTee = Item(2, 2, "T-shirt", "#24232A").Starter(10);
    public static readonly WardrobeItem RedTee = Item(2, 3, "T-shirt", "#C4302B").Sold(10);
    public static readonly WardrobeItem OliveTee = Item(2, 4, "T-shirt", "#6F7A3C").Sold(10);
    public static readonly WardrobeItem WhiteTank = Item(1, 1, "Tank top", "#EDE6D6").Starter(10);
    public static readonly WardrobeItem BlackTank = Item(1, 2, "Tank top", "#24232A").Sold(10);
    public static readonly WardrobeItem TealTank = Item(1, 3, "Tank top", "#1FA39A").Sold(15);
    public static readonly WardrobeItem RedFlannel = Item(3, 1, "Checked flannel shirt, sleeves rolled up", "#A8342C")
        .Starter(20);
    public static readonly WardrobeItem BlueFlannel = Item(3, 2, "Checked flannel shirt, sleeves rolled up", "#35609C")
        .Sold(20);
    public static readonly WardrobeItem BlackJacket = Item(4, 1, "Leather jacket", "#24232A").Sold(50);
    public static readonly WardrobeItem BrownJacket = Item(4, 2, "Leather jacket", "#6E4526").Sold(50);
    /// <summary>
    /// Same mesh as the two jackets above, yet won instead of sold: availability belongs to the
    /// colour variant, not to the shape.
    /// </summary>
    public static readonly WardrobeItem TealJacket = Item(4, 3, "Leather jacket", "#17807A").Won();
    public static readonly WardrobeItem GreyHoodie = Item(5, 1, "Hoodie, hood down", "#7C7F87").Sold(25);
    public static readonly WardrobeItem PurpleHoodie = Item(5, 2, "Hoodie, hood down", "#7B3FB5").Sold(25);
    public static readonly WardrobeItem CharcoalSuit = Item(6, 1, "Suit jacket with shirt and tie", "#34363F").Won();
    public static readonly WardrobeItem WhiteSuit = Item(6, 2, "Suit jacket with shirt and tie", "#EDE6D6").Sold(90);
    public static readonly WardrobeItem Tracksuit = Item(7, 1, "Track jacket with white stripes", "#A82424").Won();
    public static readonly WardrobeItem CreamWestern = Item(8, 1, "Embroidered western shirt", "#E3CFA0").Sold(40);
    public static readonly WardrobeItem BlackWestern = Item(8, 2, "Embroidered western shirt", "#24232A").Won();

    /// <summary>
    /// The colour is descriptive only and plays no part in the id.
    /// </summary>
    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Torso, mesh, texture, name, colour);
}
