using Brask.Server.Storage;

namespace Brask.Server.Tests.Durability;

/// <summary>
/// A log put back beside the saved game from before, as a backup or a sync program may do, holds old copies of pages
/// that SQLite would read over the main file's newer ones, or lacks the commits that the main file lacks: the start
/// must refuse it and change nothing. The logs that a kill leaves just after the log began again, or in the first
/// commit after a clean close, look much like it and must still be taken.
/// </summary>
public sealed class OlderLogTests : IDisposable
{
    private const int Commits = 10;
    private static readonly DateTime Now = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-older-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string, bool> Logs =>
        new()
        {
            { "its own log from before the log began again", false },
            { "its own log from before the log began again, after a clean close", false },
            { "a log header with salts of its own", false },
            { "an empty log with the index that a reader made beside it", false },
            { "a later log's header alone, put back beside the index that counts the last one's commits", false },
            { "its own log from before, begun again with nothing committed yet, and its index from then", false },
            { "a later log's header alone, put back where no index stands", false },
            { "a kill in the commit that began the log again", true },
            { "a kill between the header and the first frame of the log begun again", true },
            { "a kill between the header and the first frame, and one as the next start made the index anew", true },
            {
                "a kill between the header and the first frame under an older game's mark, and one as the next start made the index anew",
                true
            },
            { "a kill in the first commit after a clean close", true },
        };

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_log_older_than_the_one_that_the_mark_names_is_refused_and_a_killed_ones_taken(string log, bool taken)
    {
        var path = Path.Combine(_folder.FullName, "game.db");
        var database = new Database(path);
        database.Read();
        Write(database, new Row(Database.PlayerKind, "player", [1]));
        for (var count = 1; count <= Commits; count++)
            Write(database, Count(count));
        var older = File.ReadAllBytes(path + "-wal");
        var remains = path;
        // How many commits were answered, and what is put in place of the log.
        int answered;
        byte[]? putBack = null;
        byte[]? indexBack = null;

        switch (log)
        {
            case "its own log from before the log began again":
                database.CatchUpMainFile();
                for (var count = Commits + 1; count <= 2 * Commits; count++)
                    Write(database, Count(count));
                Assert.NotEqual(Header(older), Header(File.ReadAllBytes(path + "-wal")));
                (remains, answered, putBack) = (Killed(path, "killed"), 2 * Commits, older);
                break;
            case "its own log from before the log began again, after a clean close":
                database.CatchUpMainFile();
                for (var count = Commits + 1; count <= 2 * Commits; count++)
                    Write(database, Count(count));
                (answered, putBack) = (2 * Commits, older);
                break;
            case "its own log from before, begun again with nothing committed yet, and its index from then":
                // As the log begins again, a copy may hold its new header and no frame of its own yet, while the
                // index says that the main file holds everything: the commits since are what the main file lacks.
                database.CatchUpMainFile();
                indexBack = File.ReadAllBytes(path + "-shm");
                for (var count = Commits + 1; count <= 2 * Commits; count++)
                    Write(database, Count(count));
                putBack = File.ReadAllBytes(path + "-wal")[..32];
                database.CatchUpMainFile();
                for (var count = 2 * Commits + 1; count <= 3 * Commits; count++)
                    Write(database, Count(count));
                (remains, answered) = (Killed(path, "killed"), 3 * Commits);
                break;
            case "a later log's header alone, put back beside the index that counts the last one's commits"
            or "a later log's header alone, put back where no index stands":
                // Begun again by a copy of the save that went on elsewhere, and put back here by a sync program:
                // the main file here lacks the commits of the log that the mark names.
                var sibling = Killed(path, "sibling");
                using (var elsewhere = new Database(sibling))
                {
                    elsewhere.Read();
                    elsewhere.CatchUpMainFile();
                    elsewhere.Committed = () => putBack ??= File.ReadAllBytes(sibling + "-wal")[..32];
                    Write(elsewhere, Count(Commits + 1));
                }
                (remains, answered) = (Killed(path, "killed"), Commits);
                break;
            case "an empty log with the index that a reader made beside it":
                // Copied while a program read the save closed cleanly: the index has seen no log.
                var closed = Killed(path, "closed");
                foreach (var suffix in new[] { "-wal", "-shm" })
                    File.Delete(closed + suffix);
                using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={closed};Pooling=False"))
                {
                    reader.Open();
                    using var command = reader.CreateCommand();
                    command.CommandText = "SELECT count(*) FROM sqlite_schema";
                    command.ExecuteScalar();
                    (putBack, indexBack) = (File.ReadAllBytes(closed + "-wal"), File.ReadAllBytes(closed + "-shm"));
                }
                Assert.Empty(putBack);
                (remains, answered) = (Killed(path, "killed"), Commits);
                break;
            case "a log header with salts of its own":
                // What SQLite writes as a log begins anew, here in another folder.
                var other = Path.Combine(
                    Directory.CreateDirectory(Path.Combine(_folder.FullName, "other")).FullName,
                    "game.db"
                );
                using (var fresh = new Database(other))
                {
                    fresh.Read();
                    Write(fresh, new Row(Database.PlayerKind, "player", [1]));
                    Write(fresh, Count(1));
                    putBack = File.ReadAllBytes(other + "-wal")[..32];
                }
                (remains, answered) = (Killed(path, "killed"), Commits);
                break;
            case "a kill in the first commit after a clean close":
                database.Dispose();
                database = new Database(path);
                database.Read();
                (remains, answered) = (KilledInTheNextCommit(database, path), Commits);
                break;
            default:
                database.CatchUpMainFile();
                // As the log begins again, the index says that the main file holds everything, until the commit.
                var caughtUp = File.ReadAllBytes(path + "-shm");
                (remains, answered) = (KilledInTheNextCommit(database, path), Commits);
                var killed = File.ReadAllBytes(remains + "-wal");
                Assert.Equal(Restarts(older) + 1, Restarts(killed));
                if (log.Contains("between the header", StringComparison.Ordinal))
                    (putBack, indexBack) = (killed[..32], caughtUp);
                // SQLite cuts the index to its first three bytes as the first connection opens, then grows it again
                // with zeros, page by page, before it reads the log.
                if (log.Contains("made the index anew", StringComparison.Ordinal))
                    indexBack = [.. caughtUp[..3], .. new byte[8192 - 3]];
                // An older game's mark says only that the main file may lack commits.
                if (log.Contains("older game's mark", StringComparison.Ordinal))
                    File.WriteAllText(remains + ".behind", "1");
                break;
        }
        database.Dispose();
        // A clean close leaves no log.
        Assert.False(File.Exists(path + "-wal"));
        if (putBack is not null)
            File.WriteAllBytes(remains + "-wal", putBack);
        if (indexBack is not null)
            File.WriteAllBytes(remains + "-shm", indexBack);
        // A sync or backup program may leave the index out, as SQLite makes it anew.
        if (log.Contains("no index", StringComparison.Ordinal))
            File.Delete(remains + "-shm");

        if (taken)
        {
            Assert.InRange(CountIn(remains), answered, answered + 1);
            return;
        }
        var before = Snapshot(remains);
        Assert.Contains("damaged", Assert.Throws<StoreException>(() => CountIn(remains)).Message);
        Assert.Equal(before, Snapshot(remains));
    }

    /// <summary>What a kill leaves as the next commit has reached the log, before the mark counts it.</summary>
    private string KilledInTheNextCommit(Database database, string path)
    {
        string? remains = null;
        database.Committed = () => remains ??= Killed(path, "killed");
        Write(database, Count(Commits + 1));
        return remains!;
    }

    private static Row Count(int count) => new("count", "n", BitConverter.GetBytes(count));

    private static void Write(Database database, params Row[] rows) => database.Write(rows, Now);

    private static string Header(byte[] log) => Convert.ToHexString(log, 12, 12);

    private static uint Restarts(byte[] log) =>
        System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(12));

    private static int CountIn(string path)
    {
        using var database = new Database(path);
        var rows = database.Read().Rows;
        return rows.Find(row => row.Kind == "count") is { Body: { } body } ? BitConverter.ToInt32(body) : 0;
    }

    private string Killed(string path, string step) => SaveCopies.Copy(path, _folder, step);

    private static Dictionary<string, string> Snapshot(string path) =>
        Directory
            .GetFiles(Path.GetDirectoryName(path)!)
            .ToDictionary(file => file, file => Convert.ToHexString(File.ReadAllBytes(file)));
}
