using System.Globalization;
using Brask.Playtest;

namespace Brask.Bench;

/// <summary>
/// A veteran's second start that measures screens in rounds of settled frames, each with the processor time of the
/// game's thread and of the driver's raster threads, which is where a software driver spends the time of a full-screen
/// picture. Its figures move less with the machine's load than a frame's length.
/// </summary>
internal abstract class SettledRounds(string name) : Journey(name)
{
    protected const float SettleSeconds = 2;
    private const float RoundSeconds = 4;
    private const int Rounds = 3;

    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, Measure];

    protected override void Play(Player player) => player.EnterDistrict();

    /// <summary>The screens measured, from the settled district, with the meter that takes their frames.</summary>
    protected abstract void Measure(Player player, FrameMeter meter);

    private void Measure(Player player)
    {
        player.EnterDistrict();
        Measure(player, new FrameMeter(Stage.Current.Require<GameWindow>(), new Screens()));
    }

    /// <summary>Rounds of settled frames of the screen in front, each printed with the raster threads' time a frame.</summary>
    /// <param name="seconds">How long a round lasts.</param>
    /// <param name="lasts">Whether the screen is still the one measured: a round stops when it is not, and no more begin.</param>
    protected static void MeasureRounds(
        Player player,
        FrameMeter meter,
        string screen,
        float seconds = RoundSeconds,
        Func<bool>? lasts = null
    )
    {
        for (var round = 0; round < Rounds && (lasts?.Invoke() ?? true); round++)
        {
            var rasterBefore = RasterTime();
            meter.Keep();
            for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end && (lasts?.Invoke() ?? true); )
            {
                player.Wait(0.1f);
            }
            var frames = meter.Stop();
            var raster = RasterTime() - rasterBefore;
            var stretch = new Stretch(screen, frames);
            var perFrame = raster.TotalMilliseconds / Math.Max(1, frames.Length);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{screen} round {round + 1}: median {Figures.Milliseconds(stretch.MedianFrame)}, "
                        + $"{stretch.Note}; raster threads {perFrame:F1} ms a frame"
                )
            );
        }
    }

    /// <summary>The processor time of the driver's raster threads so far, from the kernel's own per-thread account.</summary>
    private static TimeSpan RasterTime()
    {
        long nanoseconds = 0;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                {
                    continue;
                }
                var scheduled = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                nanoseconds += long.Parse(scheduled[0], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // A thread that has ended meanwhile.
            }
        }
        return TimeSpan.FromTicks(nanoseconds / TimeSpan.NanosecondsPerTick);
    }
}
