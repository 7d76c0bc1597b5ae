using System.Diagnostics;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A profile folder that others may read, as one made by hand or by an older game is: a new player starts in it, and
/// then the real game plays on it after everything there was left readable by others. Every file there is its
/// owner's alone, and every folder, those that the saved game's database makes beside it too, while the game runs
/// and after it has quit.
/// </summary>
public sealed class OwnerOnlyProfile() : Journey("owner-only-profile")
{
    private const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnFolder = OwnFile | UnixFileMode.UserExecute;
    private const UnixFileMode Readable = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Enterable = UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(45);

    public override void BeforePhase(int phase, string profile)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(profile, OwnFolder | Readable | Enterable);
        }
    }

    protected override void Play(Player player)
    {
        player.EnterGame();
        if (!OperatingSystem.IsWindows())
        {
            Check(player.ProfileFolder, "after a first start");
        }
    }

    public override void Afterwards(string profile)
    {
        if (OperatingSystem.IsWindows())
        {
            Console.WriteLine($"{Name}: files have no modes here, and the folder is the user's by where it is.");
            return;
        }
        if (!RealGame.HasDisplay)
        {
            throw new JourneyFailure("This journey starts the real game, which needs a display.");
        }
        SavedGameFiles.ProvideContent(profile);
        var entries = 0;
        foreach (var entry in Entries(profile))
        {
            entry.UnixFileMode |= Readable | (entry is DirectoryInfo ? Enterable : 0);
            entries++;
        }

        using var game = RealGame.Start(profile, display: true);
        var log = Path.Combine(profile, SavedGameFiles.Name + "-wal");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && new FileInfo(log).Length > 32))
        {
            if (game.Process.HasExited || waited.Elapsed > StartLimit)
            {
                throw new JourneyFailure($"The game wrote nothing to its saved game. It said: {game.Errors}");
            }
            Thread.Sleep(100);
        }
        // Its login, its downloads and its first screens.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        Check(profile, "while the game runs");

        using (var term = Process.Start("kill", ["-TERM", $"{game.Process.Id}"]))
        {
            term.WaitForExit();
        }
        var exitCode = game.WaitForExit(ExitLimit, "of SIGTERM");
        if (exitCode != 0)
        {
            throw new JourneyFailure($"The game ended with {exitCode}: {game.Errors}");
        }
        Check(profile, "after the game quit");
        Console.WriteLine($"{Name}: {entries} entries were left readable by others, and none is now");
    }

    /// <summary>Everything in the folder and the folder itself, without following links.</summary>
    private static IEnumerable<FileSystemInfo> Entries(string profile) =>
        new DirectoryInfo(profile)
            .EnumerateFileSystemInfos(
                "*",
                new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }
            )
            .Prepend(new DirectoryInfo(profile));

    private static void Check(string profile, string when)
    {
        var open = Entries(profile)
            .Where(entry =>
                entry.LinkTarget is not null || entry.UnixFileMode != (entry is DirectoryInfo ? OwnFolder : OwnFile)
            )
            .Select(entry =>
                $"{Path.GetRelativePath(profile, entry.FullName)} {Convert.ToString((int)entry.UnixFileMode, 8)}"
            )
            .ToList();
        if (open.Count > 0)
        {
            throw new JourneyFailure(
                $"Expected every file of the profile its owner's alone {when}, but: {string.Join(", ", open)}"
            );
        }
    }
}
