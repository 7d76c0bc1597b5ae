using System.Diagnostics;

namespace Brask.Gallery;

/// <summary>One scene in the real window. An error in the log is printed and fails the run.</summary>
internal sealed class GalleryRun : IDisposable
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 200;

    private readonly Stage _stage = new();
    private readonly GameWindow _window;

    public GalleryRun(string name, int width, int height)
    {
        EngineLog.Logged += Print;
        _window = GameWindow.Open(_stage, $"Brask gallery: {name}", width, height);
        GalleryScenes.Create(name).Build(_stage);
    }

    public bool HasFailed { get; private set; }

    public void Show() => _window.Run();

    /// <summary>Writes a picture for each moment. With several, each file's name gets its moment.</summary>
    public void Shoot(string file, float[] moments)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        _window.Step(0);
        foreach (var moment in moments.Order())
        {
            _stage.StepFor(moment - (float)_stage.Clock.UnscaledElapsed);
            var path =
                moments.Length == 1
                    ? file
                    : FormattableString.Invariant($"{Path.ChangeExtension(file, null)}-{moment}.png");
            File.WriteAllBytes(path, _window.TakeScreenshot().EncodePng());
            Console.WriteLine(path);
        }
    }

    /// <summary>
    /// Prints the times of whole frames, then the median times of their bare draws, in 3D and the rest, and last the
    /// garbage. Waiting for the driver in the middle of a draw costs a little, so the parts add up to more than a frame.
    /// </summary>
    public void Measure()
    {
        var first = TimeFrame();
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            TimeFrame();
        }
        var times = new double[MeasuredFrames];
        var world = new double[MeasuredFrames];
        var rest = new double[MeasuredFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < times.Length; frame++)
        {
            times[frame] = TimeFrame(out var draw);
            (world[frame], rest[frame]) = (draw.WorldMilliseconds, draw.InterfaceMilliseconds);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Console.WriteLine(
            $"first frame {first:F0} ms, best {times[0]:F1} ms, median {Median(times):F1} ms, "
                + $"worst {times[^1]:F1} ms, drawing {Median(world):F1} ms in 3D + {Median(rest):F1} ms else, "
                + $"{allocated / times.Length} bytes a frame"
        );
    }

    public void Dispose()
    {
        _stage.Dispose();
        EngineLog.Logged -= Print;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private double TimeFrame() => TimeFrame(out _);

    private double TimeFrame(out DrawTimes draw)
    {
        var start = Stopwatch.GetTimestamp();
        _stage.Step(1f / _stage.TargetFrameRate);
        draw = _window.DrawAndWait();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Print(LogEntry entry)
    {
        var isError = entry.Level >= LogLevel.Error;
        HasFailed |= isError;
        Console.Error.WriteLine($"{entry.Level}: {entry.Message}{(isError ? $"\n{entry.Stack}" : "")}");
    }
}
