using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The game starts nine times with the machine's clock a month ahead, and then at the real time: the log of each run at
/// the real time, the one a player would send after a crash, is still there after the next start.
/// </summary>
public sealed class LogsAfterClock() : Journey("logs-after-clock")
{
    private const int Ahead = 9;
    private const int Real = 3;
    private const string RunsFile = "journey-runs";

    // Each start goes as far as the terms and no further: the log is made before the window opens.
    public override IReadOnlyList<Action<Player>> Phases =>
        [.. Enumerable.Range(0, Ahead + Real + 1).Select(_ => (Action<Player>)Play)];

    public override TimeSpan MachineClockAhead(int phase) => phase < Ahead ? TimeSpan.FromDays(30) : TimeSpan.Zero;

    protected override void Play(Player player)
    {
        var profile = Path.GetDirectoryName(Path.GetDirectoryName(player.LogPath))!;
        var runs = Path.Combine(profile, RunsFile);
        var earlier = File.Exists(runs) ? File.ReadAllLines(runs) : [];
        var phase = earlier.Length;
        Log.Warning($"Start {phase + 1} of the journey.");
        File.AppendAllLines(runs, [player.LogPath]);

        var accept = Localizer.Get("dialog.accept");
        player.WaitUntil(() => player.CanTap(accept), patience: 60, what: "the terms");

        // The log of the start before, when that one ran at the real time.
        if (phase > Ahead)
        {
            var last = earlier[^1];
            var kept = Directory.GetFiles(Path.GetDirectoryName(last)!, "*.log").Select(Path.GetFileName).Order();
            player.Check(
                File.Exists(last),
                $"the log of start {phase}, at the real time, after the next start: {Path.GetFileName(last)} "
                    + $"among {string.Join(", ", kept)}"
            );
            player.Check(
                File.ReadAllText(last).Contains($"Start {phase} of the journey.", StringComparison.Ordinal),
                $"the log of start {phase} holding its lines"
            );
        }
    }
}
