using System.Diagnostics;

namespace Brask.Playtest.Journeys;

/// <summary>
/// SIGTERM, as a desktop's logout sends it, ends the real game as closing its window does: it quits, closes the saved
/// game and leaves the whole world in its main file, which is all that a backup of it takes.
/// </summary>
public sealed class SignalQuit() : Journey("signal-quit")
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    // Past the game's own deadline for a quit, so that a quit that hangs is seen as the game ends it.
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(45);

    protected override void Play(Player player) => player.EnterGame();

    public override void Afterwards(string profile)
    {
        if (!RealGame.HasDisplay)
        {
            throw new JourneyFailure("This journey starts the real game, which needs a display.");
        }
        SavedGameFiles.ProvideContent(profile);
        var log = Path.Combine(profile, SavedGameFiles.Name + "-wal");
        var before = SavedGameFiles.Read(profile, withLog: false);

        using var game = RealGame.Start(profile, display: true);
        // The last run left no log, so one with frames in it holds what this run has written.
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && new FileInfo(log).Length > 32))
        {
            if (game.Process.HasExited || waited.Elapsed > StartLimit)
            {
                throw new JourneyFailure($"The game wrote nothing to its saved game. It said: {game.Errors}");
            }
            Thread.Sleep(100);
        }
        // Some frames for the window to be showing the game.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // Its login comes first: it finds its account by the device, since the played game kept its token in a store
        // of its own, and the new token replaces the old one, which a copy made before that would hold, and seem lost.
        var running = ReadWhileStopped(game.Process, profile);
        for (
            waited.Restart();
            Tokens(running).ToHashSet().SetEquals(Tokens(before));
            running = ReadWhileStopped(game.Process, profile)
        )
        {
            if (game.Process.HasExited || waited.Elapsed > StartLimit)
            {
                throw new JourneyFailure($"The game did not log in. It said: {game.Errors}");
            }
            Thread.Sleep(100);
        }

        var asked = Stopwatch.StartNew();
        Signal(game.Process, "TERM");
        var exitCode = game.WaitForExit(ExitLimit, "of SIGTERM");
        Console.WriteLine($"{Name}: the game ended {asked.Elapsed.TotalSeconds:F2} s after SIGTERM");

        Check(exitCode == 0, $"the game to end as when its window is closed, not with {exitCode}: {game.Errors}");
        Check(!File.Exists(log), "no log left beside the saved game");
        // A terminal that started it shows nothing of the sound library's own errors: where there is no sound device,
        // as on a machine without a sound card, the game says so once.
        var said = game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Check(
            said is []
                || said is [var only] && only.StartsWith("Brask plays without sound: ", StringComparison.Ordinal),
            $"at most one line on standard error, that the game plays without sound, not {said.Length}: {game.Errors}"
        );
        var alone = SavedGameFiles.Read(profile, withLog: false);
        Check(
            running.Keys.IsSubsetOf(alone.Keys),
            $"the main file alone to hold every document that the running game's held, without {string.Join(", ", running.Keys.Except(alone.Keys))}"
        );
        Check(
            alone.Written >= running.Written && alone.Written > before.Written,
            $"the main file alone to hold the run's last write: {alone.Written} alone, {running.Written} while it ran, {before.Written} before"
        );
        Console.WriteLine(
            $"{Name}: {SavedGameFiles.Name} alone is {new FileInfo(Path.Combine(profile, SavedGameFiles.Name)).Length} bytes"
        );
    }

    /// <summary>
    /// Copied while the game is stopped, so that the main file and its log are of one moment, as a kill would leave
    /// them: a checkpoint between the two copies, which a busy machine makes likelier, would mix two.
    /// </summary>
    private static (HashSet<string> Keys, long Written) ReadWhileStopped(Process game, string profile)
    {
        Signal(game, "STOP");
        try
        {
            return SavedGameFiles.Read(profile, withLog: true);
        }
        finally
        {
            Signal(game, "CONT");
        }
    }

    private static IEnumerable<string> Tokens((HashSet<string> Keys, long Written) saved) =>
        saved.Keys.Where(key => key.StartsWith("auth.tokens/", StringComparison.Ordinal));

    private static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{process.Id}"]);
        kill.WaitForExit();
        Check(kill.ExitCode == 0, $"SIG{signal} to be sent");
    }

    private static void Check(bool condition, string what)
    {
        if (!condition)
        {
            throw new JourneyFailure($"Expected {what}");
        }
    }
}
