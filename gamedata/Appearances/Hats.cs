/*
 * Lists the head gear as static fields for the HeadGear slot, which Wardrobe.All gathers. Mesh is
 * the shape and texture its colour variant, and together they must be unique in the slot, since
 * Wardrobe's lookups throw on a repeated id.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>No shop sells head gear: it is what sets the other characters apart.</summary>
public static class Hats
{
    /// <summary>
    /// The only entry here that is given an availability. The others keep WardrobeItem's default,
    /// NotActive, and a price of 0.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "Bare head").Free();
    /// <summary>
    /// The three bandanas share mesh 1 and differ in texture: red is (1, 1), blue (1, 2), black (1,
    /// 3).
    /// </summary>
    public static readonly WardrobeItem RedBandana = Item(1, 1, "Bandana tied over the skull", "#C4302B");
    public static readonly WardrobeItem BlueBandana = Item(1, 2, "Bandana tied over the skull", "#2F5FB3");
    public static readonly WardrobeItem BlackBandana = Item(1, 3, "Bandana tied over the skull", "#24232A");
    public static readonly WardrobeItem TanStetson = Item(2, 1, "Cowboy hat", "#B98A52");
    public static readonly WardrobeItem BlackStetson = Item(2, 2, "Cowboy hat", "#24232A");
    public static readonly WardrobeItem WhiteStetson = Item(2, 3, "Cowboy hat", "#EDE6D6");
    public static readonly WardrobeItem SpikedHelmet = Item(3, 1, "Half-shell helmet with a spike", "#24232A");
    public static readonly WardrobeItem PurpleCap = Item(4, 1, "Baseball cap", "#7B3FB5");
    public static readonly WardrobeItem GreenCap = Item(4, 2, "Baseball cap", "#4F7A3A");
    public static readonly WardrobeItem GreyFedora = Item(5, 1, "Fedora with a dark band", "#6E6F76");
    public static readonly WardrobeItem BlackFedora = Item(5, 2, "Fedora with a dark band", "#24232A");
    public static readonly WardrobeItem BlackBeanie = Item(6, 1, "Knitted beanie", "#24232A");
    public static readonly WardrobeItem OrangeBeanie = Item(6, 2, "Knitted beanie", "#E07B28");
    public static readonly WardrobeItem FurHat = Item(7, 1, "Fur hat with ear flaps", "#6B5847");

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.HeadGear, mesh, texture, name, colour);
}
