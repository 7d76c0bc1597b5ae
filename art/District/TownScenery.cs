using Brask.Art.Kit;

namespace Brask.Art.District;

/// <summary>All of the district that never changes: the land, the streets and what lies around the town.</summary>
public static class TownScenery
{
    /// <summary>Everything that the camera can come to see.</summary>
    public static readonly Bounds Land = new(new(-170, -1, -85), new(185, 0, 150));

    private static readonly Bounds ShadowArea = new(new(-100, 0, -52), new(128, 20, 82));

    public static Lighting Light()
    {
        var light = Daylight.Afternoon(ShadowArea);
        light.ShadowResolution = 4096;
        light.Haze = (130, 520);
        return light;
    }

    private static Task<Node>? _prepared;

    /// <summary>
    /// Starts building the town on the thread pool, which takes a good part of a second, for the next
    /// <see cref="Build"/> to take. The town touches no stage while it is built, so nothing else waits for it.
    /// </summary>
    public static void Prepare() => _prepared ??= Task.Run(BuildNow);

    /// <summary>The town that <see cref="Prepare"/> started, waited for if it is not done yet; or a new one.</summary>
    public static Node Build() => Interlocked.Exchange(ref _prepared, null)?.GetAwaiter().GetResult() ?? BuildNow();

    private static Node BuildNow() =>
        new Node("Scenery").Containing(
            new Node("Still")
                .Containing([.. TownStreets.Pieces(), .. Landmarks.Pieces(), .. Wilderness.Pieces()])
                .Merged(),
            Landmarks.WindWheel()
        );

    /// <summary>A model of its own, small enough for its hidden faces to be found quickly and for it to be culled.</summary>
    internal static Node Piece(float x, float z, Action<Sketch> draw)
    {
        var site = Sketch.New().At(x, 0, z);
        draw(site);
        return site.ToNode("Piece");
    }
}
