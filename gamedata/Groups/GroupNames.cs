/*
 * Supplies ready-made club names from one fixed list, filled once and shared by its readers.
 */
namespace Brask.GameData.Groups;

/// <summary>The clubs that the simulated players ride with.</summary>
public static class GroupNames
{
    /// <summary>
    /// The names keep to the rules for players' groups in NameRules.Group: 3 to 20 characters, with
    /// only letters, single spaces and apostrophes. The longest have 18. No name occurs twice, so a
    /// name can tell two clubs apart.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "Sunday Drivers", "Flat Tire Society", "The Late Fees", "Gravel Eaters", "Second Gear Saints", "Tumbleweeds", "Low Fuel Lights", "Porch Dogs", "Rust Buckets", "Wrong Exit MC",
        "Dry Creek Ducks", "Motel Minibars", "Loose Chains", "Cactus Huggers", "The Detours", "Night Owls MC", "Salt Flat Sinners", "Kickstand Kings", "Mesa Mavericks", "Backfire Brigade",
        "Sidewinder Sisters", "Tin Roof Riders", "Last Chance Gas", "Coyote Choir", "Burnt Clutch Club", "Devil's Elbow", "Route Nine Ravens", "Copper Canyon MC", "Dust Devils", "Piston Widows",
        "Buzzard Bait", "Chrome Nuns", "The Long Shadows", "Thunder Orphans", "Red Rock Renegades", "Graveyard Shift", "Vulture Valley MC", "Brass Knuckleheads", "Mirage Chasers", "Scorpion Union",
        "High Noon Howlers", "Blacktop Barons", "Iron Jackrabbits", "Gila Monsters", "Wildfire Nomads", "Kings of Nowhere", "Hundred Proof", "Sundown Syndicate", "Ghost Town Royals", "The Last Mile",
    ];
}
