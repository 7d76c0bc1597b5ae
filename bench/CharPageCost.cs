using System.Globalization;
using Brask.Core.System;
using Brask.Playtest;
using Brask.Playtest.Journeys;
using Brask.Views.AvatarPage;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;

namespace Brask.Bench;

/// <summary>
/// The character page alone, and the avatar page in front of the same scene: for each, rounds of settled frames with
/// the processor time of the game's thread and of the driver's raster threads, which is where a software driver
/// spends the time of a full-screen 3D picture. Its figures move less with the machine's load than a frame's length.
/// </summary>
internal sealed class CharPageCost() : Journey("char-page")
{
    private const float SettleSeconds = 2;
    private const float RoundSeconds = 4;
    private const int Rounds = 3;

    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, Measure];

    protected override void Play(Player player) => player.EnterDistrict();

    private static void Measure(Player player)
    {
        player.EnterDistrict();
        var meter = new FrameMeter(Stage.Current.Require<GameWindow>(), new Screens());
        player.Tap("CrewButton");
        player.SeeView<CharOverviewView>();
        player.Wait(SettleSeconds);
        player.Tap(OnScreen.AvatarCard());
        player.SeeView<CharPageView>();
        player.WaitUntil(() => App.IsInputEnabled, what: "the character page to take input");
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "CharPage");
        player.BackToDistrict();

        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        player.WaitUntil(() => App.IsInputEnabled, what: "the avatar page to take input");
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "AvatarPage");
        player.BackToDistrict();
    }

    /// <summary>Rounds of settled frames of the screen in front, each printed with the raster threads' time a frame.</summary>
    internal static void MeasureRounds(Player player, FrameMeter meter, string screen)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var rasterBefore = RasterTime();
            meter.Keep();
            player.Wait(RoundSeconds);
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
