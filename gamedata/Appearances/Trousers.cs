/*
 * Lists the leg wear as static fields for the Legs slot, gathered by Wardrobe.All. Jeans, cargo
 * and suit trousers share a mesh among their colours, told apart by texture.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Trousers
{
    /// <summary>
    /// On sale for 5, hence excluded by name in Outfit.Random.
    /// </summary>
    public static readonly WardrobeItem None = Item(0, 1, "Underwear").Sold(5);
    /// <summary>
    /// Outfit's default where no trousers are named, and a Starter item: free to pick for a new
    /// avatar, 10 tokens afterwards.
    /// </summary>
    public static readonly WardrobeItem BlueJeans = Item(1, 1, "Jeans with a belt", "#3F5F8F").Starter(10);
    public static readonly WardrobeItem BlackJeans = Item(1, 2, "Jeans with a belt", "#2A2A31").Starter(10);
    public static readonly WardrobeItem OliveCargo = Item(2, 1, "Cargo trousers", "#5F6A38").Starter(20);
    public static readonly WardrobeItem SandCargo = Item(2, 2, "Cargo trousers", "#B99E6B").Sold(20);
    public static readonly WardrobeItem Leather = Item(3, 1, "Leather trousers with knee pads", "#24232A").Sold(45);
    public static readonly WardrobeItem CharcoalSuit = Item(4, 1, "Creased suit trousers", "#34363F").Sold(40);
    public static readonly WardrobeItem WhiteSuit = Item(4, 2, "Creased suit trousers", "#EDE6D6").Sold(60);
    public static readonly WardrobeItem Tracksuit = Item(5, 1, "Track trousers with white stripes", "#A82424").Sold(25);
    public static readonly WardrobeItem CutOffs = Item(6, 1, "Denim cut off at the knee", "#5B7FB0").Sold(15);

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Legs, mesh, texture, name, colour);
}
