namespace Brask.GameData.Battles;

/// <summary>The battle locations. A value is the location's id, and its name is part of its scene's name.</summary>
public enum Place
{
    /// <summary>Inside a roadhouse: counter, pool table, beer signs.</summary>
    Bar = 1,

    /// <summary>A steel bridge over the dry river.</summary>
    Bridge = 2,

    /// <summary>A card room with green tables and low lamps.</summary>
    Club = 3,

    /// <summary>Open sand, cacti and mesas.</summary>
    Desert = 4,

    /// <summary>The false fronts of an abandoned western set.</summary>
    Filmstudio = 5,

    /// <summary>The Lobos' scrapyard: stacked wrecks and oil drums.</summary>
    Hideout1 = 6,

    /// <summary>A camp of trailers and tarpaulins in a canyon.</summary>
    Hideout2 = 7,

    /// <summary>The pumping station: tanks, pipes and valves.</summary>
    IndustrialPlant = 8,

    /// <summary>A dance floor under neon.</summary>
    Nightclub = 9,

    /// <summary>A prison yard with fences and a watchtower.</summary>
    Prison1 = 10,

    /// <summary>A cell block with a gallery.</summary>
    Prison2 = 11,

    /// <summary>Odessa's chrome diner.</summary>
    Restaurant = 12,

    /// <summary>An Italian restaurant with white tablecloths.</summary>
    Restaurant2 = 13,

    /// <summary>A filling station on the highway.</summary>
    Roadside = 14,

    /// <summary>The deck of a freighter, among containers.</summary>
    Ship = 15,

    /// <summary>A warehouse of crates and shelves.</summary>
    StorageHall = 16,

    /// <summary>A depot full of water tankers and barrels.</summary>
    StorageHall2 = 17,

    /// <summary>Main Street by day, its shops boarded up.</summary>
    Street3 = 18,

    /// <summary>A back alley with fire escapes and skips.</summary>
    Street4 = 19,

    /// <summary>A street of bungalows, each with a for-sale sign.</summary>
    Street5 = 20,

    /// <summary>The kerb outside a bar, bikes in a row, at dusk.</summary>
    StreetBar = 21,

    /// <summary>A tattoo parlour with flash on the walls.</summary>
    TattooStudio = 22,

    /// <summary>A terrace with a pool and a very green lawn.</summary>
    Villa = 23,
}
