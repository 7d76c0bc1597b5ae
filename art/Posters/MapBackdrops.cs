namespace Brask.Art.Posters;

/// <summary>The landscapes behind the campaign map and the hunt map, each with a blurred copy.</summary>
public static class MapBackdrops
{
    /// <summary>Dusk, noon haze and night: the campaigns take them in turn.</summary>
    public static IReadOnlyList<Sprite> Campaign { get; } =
    [
        EventBackdrops.Desert(Color.Hex(0xE0703A), seed: 21),
        EventBackdrops.Desert(Color.Hex(0xD9A441), seed: 22),
        EventBackdrops.Desert(Color.Hex(0x4A6FC0), seed: 23),
    ];

    public static IReadOnlyList<Sprite> CampaignBlurred { get; } = [.. Campaign.Select(EventBackdrops.Blurred)];

    /// <summary>The hunts are fought later in the day, and into the night.</summary>
    public static IReadOnlyList<Sprite> Hunt { get; } =
    [
        EventBackdrops.Desert(Color.Hex(0xB0463C), seed: 31),
        EventBackdrops.Desert(Color.Hex(0x7A4AA8), seed: 32),
        EventBackdrops.Desert(Color.Hex(0x2F7F86), seed: 33),
    ];

    public static IReadOnlyList<Sprite> HuntBlurred { get; } = [.. Hunt.Select(EventBackdrops.Blurred)];
}
