using System.Globalization;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Weighs a long monkey run: every hundred steps and at the last, what the process holds (resident, the C heap, the
/// large anonymous mappings) and what the game itself holds (the managed heap after a full collection, its textures
/// and meshes in memory and in video memory, the interface's drawing cache), and which nodes outlived their trees.
/// From the baseline step on, the game's own may grow by at most <see cref="GameMargin"/>, and the process by at most
/// <see cref="ProcessMargin"/> unless the game's own stayed and the driver draws on the CPU, whose memory is then shown.
/// </summary>
internal sealed class MonkeyMemory(int steps, string? shots)
{
    /// <summary>Past the district's first full tour, when the screens and caches that a session keeps have been filled.</summary>
    public const int BaselineStep = 300;

    private const int Every = 100;
    private const long GameMargin = 50L << 20;
    private const long ProcessMargin = 150L << 20;
    private const int PlacesShown = 6;

    private readonly LeftBehind _leftBehind = new();
    private Weighing? _baseline;
    private Dictionary<string, long> _placesAtBaseline = [];
    private Dictionary<string, long> _censusAtBaseline = [];
    private Dictionary<string, long> _texturesAtBaseline = [];
    private Weighing? _last;

    public void After(Player player, int step)
    {
        _leftBehind.Note();
        if (step % Every != 0 && step != BaselineStep && step != steps)
        {
            return;
        }
        var now = Weighing.Now(step);
        if (shots is not null)
        {
            // What the screen of the moment shows once video memory has let pictures go and made them again. A run
            // with a folder for pictures draws only those, and so never fills video memory: these go elsewhere.
            player.Shot($"step-{step}", shots);
        }
        var left = _leftBehind.Count();
        Console.WriteLine(
            $"{now}; left behind {left.Sum(place => place.Count)} nodes"
                + string.Concat(left.Take(PlacesShown).Select(place => $", {place.Count} in {place.Where}"))
        );
        if (_baseline is null && step >= BaselineStep)
        {
            _baseline = now;
            _placesAtBaseline = LeftBehind.InTrees();
            _censusAtBaseline = Census.Take();
            _texturesAtBaseline = VideoTextures();
        }
        else if (_baseline is not null)
        {
            Grown("video textures by name", _texturesAtBaseline, VideoTextures());
        }
        var largest = HeldResources
            .VideoTexturesByName.OrderByDescending(texture => texture.Bytes)
            .Take(PlacesShown * 2)
            .Select(texture => $"\"{texture.Name}\" {texture.Count} ({texture.Bytes >> 20} MB)");
        Console.WriteLine($"  video textures, largest: {string.Join(", ", largest)}");
        _last = now;
    }

    public void Check(Player player)
    {
        if (_baseline is not { } first || _last is not { } last || last.Step == first.Step)
        {
            Console.WriteLine($"monkey memory: no weighing after step {BaselineStep} to compare");
            return;
        }
        var game = last.GameOwn - first.GameOwn;
        var process = last.Process.Resident - first.Process.Resident;
        Console.WriteLine(
            $"monkey memory from step {first.Step} to {last.Step}: resident {Mb(process)}, the game's own {Mb(game)} "
                + $"(heap {Mb(last.Heap - first.Heap)}, textures {Mb(last.Held.TextureBytes - first.Held.TextureBytes)}, "
                + $"video textures {Mb(last.Held.VideoTextureBytes - first.Held.VideoTextureBytes)}, "
                + $"meshes {Mb(last.Held.MeshBytes - first.Held.MeshBytes)}, "
                + $"painted aside {Mb(last.Held.PaintedAsideBytes - first.Held.PaintedAsideBytes)}, "
                + $"interface cache {Mb(last.InterfaceCache - first.InterfaceCache)}), "
                + $"C heap {Mb(last.Process.CHeap - first.Process.CHeap)} "
                + $"(free in it {Mb(last.Process.CHeapFree - first.Process.CHeapFree)}), "
                + $"committed by the runtime {Mb(last.Committed - first.Committed)}, "
                + $"anonymous {Mb(last.Process.Anonymous - first.Process.Anonymous)}"
        );
        Grown("nodes in the trees", _placesAtBaseline, LeftBehind.InTrees());
        Grown("what the game keeps", _censusAtBaseline, Census.Take());
        Grown("video textures by name", _texturesAtBaseline, VideoTextures());
        player.Check(game <= GameMargin, $"what the game holds to grow by {Mb(GameMargin)} at most, not {Mb(game)}");
        var software = player.Driver is { IsSoftware: true };
        player.Check(
            process <= ProcessMargin || software,
            $"the resident size to grow by {Mb(ProcessMargin)} at most, not {Mb(process)}"
        );
        if (process > ProcessMargin)
        {
            Console.WriteLine(
                $"monkey memory: {Mb(process - game)} of the resident size's {Mb(process)} is outside what the game holds, with the software driver {player.Driver!.Value.Name}"
            );
        }
    }

    private static Dictionary<string, long> VideoTextures() =>
        HeldResources.VideoTexturesByName.ToDictionary(
            texture => $"\"{texture.Name}\" count",
            texture => (long)texture.Count,
            StringComparer.Ordinal
        );

    /// <summary>Prints the figures that grew most since the baseline.</summary>
    private static void Grown(string what, Dictionary<string, long> before, Dictionary<string, long> after)
    {
        var grown = after
            .Select(figure => (figure.Key, Before: before.GetValueOrDefault(figure.Key), After: figure.Value))
            .Where(figure => figure.After - figure.Before > 0 && figure.Key != Census.ManagedHeap)
            .OrderByDescending(figure => figure.After - figure.Before)
            .Take(PlacesShown * 2);
        Console.WriteLine(
            $"monkey memory, {what} since the baseline: {string.Join(", ", grown.Select(figure => $"{figure.Key} {figure.Before} to {figure.After}"))}"
        );
    }

    private static string Mb(long bytes) =>
        (bytes / (double)(1 << 20)).ToString("+0.0 MB;-0.0 MB", CultureInfo.InvariantCulture);

    private readonly record struct Weighing(
        int Step,
        float Seconds,
        ProcessMemory Process,
        long Heap,
        HeldResources Held,
        long InterfaceCache,
        long Committed,
        int Nodes
    )
    {
        /// <summary>The managed heap and every picture and mesh that the game keeps, wherever it keeps them.</summary>
        public long GameOwn =>
            Heap
            + Held.TextureBytes
            + Held.VideoTextureBytes
            + Held.MeshBytes
            + Held.PaintedAsideBytes
            + InterfaceCache;

        public static Weighing Now(int step)
        {
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            return new(
                step,
                Time.UnscaledNow,
                ProcessMemory.Now,
                heap,
                HeldResources.Now,
                HeldResources.InterfaceCacheBytes,
                GC.GetGCMemoryInfo().TotalCommittedBytes,
                Stage.Current.Census().Nodes
            );
        }

        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"step {Step} at {Seconds:F0} s: resident {Process.Resident >> 20} MB, C heap {Process.CHeap >> 20} MB ({Process.CHeapFree >> 20} MB free), "
                    + $"anonymous {Process.Anonymous >> 20} MB ({Process.LargeMaps} maps of 1 MB and more, {Process.LargeMapBytes >> 20} MB), "
                    + $"managed heap {Heap >> 20} MB ({Committed >> 20} MB committed), textures {Held.Textures} ({Held.TextureBytes >> 20} MB), "
                    + $"video textures {Held.VideoTextures} ({Held.VideoTextureBytes >> 20} MB), meshes {Held.Meshes} ({Held.MeshBytes >> 20} MB), painted aside {Held.PaintedAsideBytes >> 20} MB, "
                    + $"interface cache {InterfaceCache >> 20} MB, nodes {Nodes}"
            );
    }
}
