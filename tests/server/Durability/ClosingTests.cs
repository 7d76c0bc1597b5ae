using Brask.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Brask.Server.Tests.Durability;

/// <summary>
/// What a kill leaves at each step of settling the first commits into the main file and of closing: the files as they
/// are at that moment. Each must start again with every commit, and yet the main file without its log must still be
/// refused wherever it lacks commits.
/// </summary>
public sealed class ClosingTests : IDisposable
{
    private const int Commits = 40;
    private static readonly DateTime Now = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-closing-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_kill_at_any_step_of_closing_leaves_a_save_that_the_next_start_takes()
    {
        var path = Path.Combine(_folder.FullName, "game.db");
        var remains = new List<(string Step, string Path, int Count)>();
        var count = 0;
        var database = new Database(path);
        database.Read();
        // The writer's opening, before the first player, is no step of closing.
        database.Stepped = step =>
        {
            if (step is not "opened")
                remains.Add((step, Killed(path, step), count));
        };

        Write(database, new Row(Database.PlayerKind, "player", [1]), new Row("count", "n", [0]));
        for (count = 1; count <= Commits; count++)
        {
            Write(database, new Row("count", "n", BitConverter.GetBytes(count)));
            if (count == Commits / 2)
                database.CatchUpMainFile();
        }
        count = Commits;
        remains.Add(("killed", Killed(path, "killed"), count));
        database.Dispose();

        Assert.Equal(
            ["settled", "killed", "other connection closed", "caught up", "marked", "closed"],
            remains.Select(remain => remain.Step)
        );
        foreach (var (step, copy, held) in remains)
        {
            Assert.True(held == CountIn(copy), $"{step}: the start lost commits");

            // The rest of the close removes the log and its index: from here on the main file holds everything.
            File.Delete(copy + "-shm");
            File.Delete(copy + "-wal");
            if (step is "marked" or "closed")
                Assert.True(held == CountIn(copy), $"{step}: the start without the log lost commits");
            else if (step is "killed")
                Assert.Contains("damaged", Assert.Throws<StoreException>(() => CountIn(copy)).Message);
        }
    }

    /// <summary>
    /// A commit that changes no row, such as the deletion of a document that is not there, leaves nothing in the log:
    /// counted by the mark, it would make a kill after it look like a log cut short.
    /// </summary>
    [Fact]
    public void A_kill_after_commits_that_changed_nothing_leaves_a_save_that_the_next_start_takes()
    {
        var path = Path.Combine(_folder.FullName, "game.db");
        using var database = new Database(path);
        database.Read();
        Write(database, new Row(Database.PlayerKind, "player", [1]), new Row("count", "n", [0]));
        for (var count = 1; count <= Commits; count++)
        {
            Write(database, new Row("count", "n", BitConverter.GetBytes(count)));
            Write(database, new Row("count", "absent", null));
            database.Write([], Now);
        }
        Assert.Equal(Commits, CountIn(Killed(path, "killed")));
    }

    public static TheoryData<string, bool> KillsBeforeTheLogHoldsACommit =>
        new()
        {
            { "in a commit that started the log again", true },
            { "in the first commit after a clean close", true },
            { "in a commit that started the log again, the index gone", false },
            { "after another program's checkpoint emptied the log", true },
            { "after another program's checkpoint emptied the log, and as the next start opened it", true },
        };

    /// <summary>
    /// An older game marked "1" alone before each commit. Killed in a commit that started the log again, or in the
    /// first commit of a run, it leaves a log that holds no commit yet, while the main file holds everything, as the
    /// index says. Without the index nothing tells that from a log cut short. A log emptied by another program leaves
    /// the same behind the mark of ours that counts its commits.
    /// </summary>
    [Theory]
    [MemberData(nameof(KillsBeforeTheLogHoldsACommit))]
    public void A_kill_before_the_log_holds_a_commit_leaves_a_save_that_the_next_start_takes(string kill, bool taken)
    {
        var path = Path.Combine(_folder.FullName, "game.db");
        using (var database = new Database(path))
        {
            database.Read();
            Write(database, new Row(Database.PlayerKind, "player", [1]), new Row("count", "n", [0]));
            for (var count = 1; count <= Commits; count++)
                Write(database, new Row("count", "n", BitConverter.GetBytes(count)));
            if (kill.StartsWith("in a commit that started", StringComparison.Ordinal))
            {
                database.CatchUpMainFile();
                OlderGameKilledInACommit(path, kill);
            }
            else if (kill.StartsWith("after another program", StringComparison.Ordinal))
            {
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var checkpoint = other.CreateCommand();
                    checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                    checkpoint.ExecuteNonQuery();
                }
                Assert.Equal(0, new FileInfo(path + "-wal").Length);
                Killed(path, "killed");
            }
        }
        if (kill is "in the first commit after a clean close")
            OlderGameKilledInACommit(path, kill);

        var copy = Path.Combine(_folder.FullName, "killed", "game.db");
        if (kill.Contains("as the next start opened it", StringComparison.Ordinal))
        {
            // SQLite's first connection makes the index anew from the empty log, and the kill comes as it has.
            using var next = new Database(copy);
            next.Read();
            var killed = copy;
            next.Stepped = step => killed = step is "opened" ? Killed(copy, "killed again") : killed;
            Write(next, new Row("count", "n", BitConverter.GetBytes(Commits)));
            copy = killed;
        }
        if (taken)
            Assert.Equal(Commits, CountIn(copy));
        else
            Assert.Contains("damaged", Assert.Throws<StoreException>(() => CountIn(copy)).Message);
    }

    /// <summary>A commit too big for SQLite's cache, whose pages go into the log before it commits.</summary>
    private void OlderGameKilledInACommit(string path, string kill)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO documents VALUES ('bulk', $key, randomblob(3000), 0)";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        for (var row = 0; row < (kill.Contains("clean close") ? 0 : 2000); row++)
        {
            key.Value = $"{row}";
            command.ExecuteNonQuery();
        }
        var copy = Killed(path, "killed");
        File.WriteAllText(copy + ".behind", "1");
        if (kill.EndsWith("the index gone", StringComparison.Ordinal))
            File.Delete(copy + "-shm");
    }

    private static void Write(Database database, params Row[] rows) => database.Write(rows, Now);

    private static int CountIn(string path)
    {
        using var database = new Database(path);
        var body = database.Read().Rows.Single(row => row.Kind == "count").Body!;
        return body.Length == 1 ? 0 : BitConverter.ToInt32(body);
    }

    private string Killed(string path, string step) => SaveCopies.Copy(path, _folder, step);
}
