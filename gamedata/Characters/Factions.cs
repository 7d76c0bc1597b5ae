/*
 * Defines the player's own club and the enemy factions, each with the id, texts, colours and
 * emblem that other classes refer to. The ids also number the characters: Lobos has id 2, so its
 * members lie from 200 to 299, and changing an id renumbers that whole faction.
 */
namespace Brask.GameData.Characters;

public static class Factions
{
    public static readonly Faction Club = new(1, "club", "Brask Riders", "#ECA400", "#3A2A18", "A winged wheel");
    public static readonly Faction Lobos = new(2, "lobos", "Lobos", "#C8642B", "#4A2A1A", "A howling wolf's head");
    public static readonly Faction Sirens = new(
        3,
        "sirens",
        "Sirens",
        "#1FB5AA",
        "#16404A",
        "A fish tail curled around a trident"
    );
    public static readonly Faction Mara = new(4, "mara", "Mara", "#3D73D1", "#1A2748", "A spider on its web");
    public static readonly Faction Vory = new(5, "vory", "Vory", "#C42F2F", "#3A1A1E", "An eight-pointed star");
    public static readonly Faction Sonora = new(
        6,
        "sonora",
        "Sonora Cartel",
        "#D9B23A",
        "#4A3E1A",
        "A scorpion before a setting sun"
    );
    public static readonly Faction Hustlers = new(
        7,
        "hustlers",
        "Hustlers",
        "#9B4FD6",
        "#2E1A48",
        "Two dice under a crown"
    );
    public static readonly Faction Barzinis = new(
        8,
        "barzinis",
        "Barzinis",
        "#B9BEC9",
        "#24262E",
        "A fedora with a red carnation"
    );

    /// <summary>
    /// Has to stay below the faction fields: static initialisers run from top to bottom, and
    /// Catalogue.Of reads the values the fields hold at that moment, so a faction declared further
    /// down would be listed as null.
    /// </summary>
    public static IReadOnlyList<Faction> All { get; } = Catalogue.Of<Faction>(typeof(Factions));

    /// <summary>
    /// Filters All and so has to follow it. Club is left out, which leaves ids 2 to 8 in the order
    /// of their declaration.
    /// </summary>
    public static IReadOnlyList<Faction> Enemies { get; } = [.. All.Where(faction => faction != Club)];
}
