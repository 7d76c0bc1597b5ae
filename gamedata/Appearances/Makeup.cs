/*
 * Lists the make-up, which is cut for women only: ForWomen narrows Genders, so Wardrobe registers
 * no male ids for it.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Makeup
{
    /// <summary>
    /// Outfit has this among its basics but filters them by gender, so a man's look gets no make-up
    /// id.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "No make-up").Free().ForWomen();
    public static readonly WardrobeItem RedLips = Item(1, 1, "Lipstick", "#C4302B").Free().ForWomen();
    public static readonly WardrobeItem SmokyEyes = Item(2, 1, "Smoky eyes and dark lips", "#3A2F45")
        .Sold(15)
        .ForWomen();
    public static readonly WardrobeItem WarStripes = Item(3, 1, "Two stripes on each cheek", "#1FA39A")
        .Sold(30)
        .ForWomen();
    public static readonly WardrobeItem SugarSkull = Item(4, 1, "Sugar-skull face paint", "#EDE6D6")
        .Sold(60)
        .ForWomen();

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Makeup, mesh, texture, name, colour);
}
