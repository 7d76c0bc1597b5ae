namespace Brask.Playtest.Journeys;

/// <summary>
/// A game killed after its player was made, whose log (alone or with its index) is then lost, damaged or cut to its
/// header, would start again from what is left without a word: from before the player's last commits, or as "Create
/// your rider". The real game refuses instead, says why, and leaves every file of the profile as it found it.
/// </summary>
public sealed class DamagedSave() : Journey("damaged-save")
{
    private const string Lost = "lost";
    private const string LostWithIndex = "lost-with-index";
    private const string Garbled = "garbled";
    private const string Shortened = "shortened";
    private const int LogHeaderBytes = 32;
    private const int GarbageBytes = 4096;
    private static readonly TimeSpan ExitLimit = TimeSpan.FromMinutes(1);

    protected override void Play(Player player)
    {
        player.EnterGame();

        // Commits that only the log holds, until they reach its end, so that its middle is theirs as well.
        var log = player.Server.Options.StorePath + "-wal";
        var (commits, grew) = (0, false);
        while (commits < 100 || !grew)
        {
            player.Check(commits < 5000, "the log to grow");
            var length = new FileInfo(log).Length;
            var key = $"{commits++}";
            player.Server.Game.Run(realm =>
                realm.Store.Table<GameWire.Reward>("journey.scratch").Put(key, new GameWire.Reward { Coins = 1 })
            );
            grew = new FileInfo(log).Length > length;
        }

        foreach (var copy in new[] { Lost, LostWithIndex, Garbled, Shortened })
        {
            SavedGameFiles.CopyProfile(player.ProfileFolder, Path.Combine(player.ProfileFolder, copy));
        }
    }

    public override void Afterwards(string profile)
    {
        var lost = Path.Combine(profile, Lost);
        File.Delete(Path.Combine(lost, SavedGameFiles.Name + "-wal"));

        var lostWithIndex = Path.Combine(profile, LostWithIndex);
        File.Delete(Path.Combine(lostWithIndex, SavedGameFiles.Name + "-wal"));
        File.Delete(Path.Combine(lostWithIndex, SavedGameFiles.Name + "-shm"));

        var garbled = Path.Combine(profile, Garbled);
        using (var log = File.OpenWrite(Path.Combine(garbled, SavedGameFiles.Name + "-wal")))
        {
            log.Position = log.Length / 2;
            log.Write(Enumerable.Repeat((byte)0xA5, GarbageBytes).ToArray());
        }

        var shortened = Path.Combine(profile, Shortened);
        using (var log = File.OpenWrite(Path.Combine(shortened, SavedGameFiles.Name + "-wal")))
            log.SetLength(LogHeaderBytes);

        foreach (var damaged in new[] { lost, lostWithIndex, garbled, shortened })
        {
            var before = RealGame.Files(damaged);
            using var game = RealGame.Start(damaged, display: false);
            var exitCode = game.WaitForExit(ExitLimit, "on a damaged saved game");

            var message =
                $"Brask cannot start: The saved game {Path.Combine(damaged, SavedGameFiles.Name)} is damaged.";
            if (exitCode != 1 || !game.Errors.Contains(message, StringComparison.Ordinal))
            {
                throw new JourneyFailure($"Expected \"{message}\" and exit code 1, not {exitCode}: {game.Errors}");
            }
            var after = RealGame.Files(damaged);
            if (!before.SequenceEqual(after))
            {
                var changed = before
                    .Keys.Union(after.Keys)
                    .Where(file => before.GetValueOrDefault(file) != after.GetValueOrDefault(file));
                throw new JourneyFailure($"The refusal changed {string.Join(", ", changed)}.");
            }
        }
    }
}
