/*
 * Runs the commit storm as a child process on one saved game, kills it after a random delay, and
 * compares the count the save then holds with the last one printed. Each round starts from the
 * save that the previous kill left, so a loss cannot hide behind a fresh file.
 */
using System.Diagnostics;

namespace Brask.Server.Tests.Durability;

public sealed class StormKillTests : IDisposable
{
    private const int Kills = 16;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-storm-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Kills at random moments of commits small and large, of catch-ups and of closing: every start must take the save,
    /// with every answered commit and at most the one in flight besides.
    /// </summary>
    [Fact]
    public async Task A_kill_at_any_moment_of_play_leaves_a_save_that_the_next_start_takes_whole()
    {
        var path = Path.Combine(_folder.FullName, "game.sqlite");
        var dice = new Random(Kills);
        var answered = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var start = new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(StormKillTests).Assembly.Location, CommitStorm.Argument, path, $"{kill}"]
            )
            {
                RedirectStandardOutput = true,
            };
            using var storm = Process.Start(start)!;
            var last = 0;
            // Reads while the child runs, since a full pipe would block its commits. The opening
            // "open" line fails to parse and is skipped.
            var reading = Task.Run(async () =>
            {
                while (await storm.StandardOutput.ReadLineAsync() is { } line)
                    if (int.TryParse(line, out var count))
                        Volatile.Write(ref last, count);
            });
            await Task.Delay(dice.Next(150, 900));
            Assert.False(storm.HasExited);
            storm.Kill();
            await storm.WaitForExitAsync();
            // The pipe may still hold printed counts after the kill, so the comparison waits for
            // its end.
            await reading;
            // A child killed before printing leaves last at 0, so the earlier count stands: after
            // 41, the save must hold 41 or 42.
            answered = Math.Max(answered, last);

            int found;
            try
            {
                found = CommitStorm.CountIn(path);
            }
            catch (StoreException failure)
            {
                var mark = File.Exists(path + ".behind") ? File.ReadAllText(path + ".behind") : "none";
                throw new Xunit.Sdk.XunitException(
                    $"Kill {kill} left a save that was refused: {failure.Message} (mark {mark})"
                );
            }
            Assert.InRange(found, answered, answered + 1);
            answered = found;
        }
    }
}
