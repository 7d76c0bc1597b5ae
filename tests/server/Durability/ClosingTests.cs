using Brask.Server.Storage;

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
        database.Stepped = step => remains.Add((step, Killed(path, step), count));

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

    private static void Write(Database database, params Row[] rows) => database.Write(rows, Now);

    private static int CountIn(string path)
    {
        using var database = new Database(path);
        var body = database.Read().Rows.Single(row => row.Kind == "count").Body!;
        return body.Length == 1 ? 0 : BitConverter.ToInt32(body);
    }

    private string Killed(string path, string step)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, step.Replace(' ', '-')));
        var copy = Path.Combine(folder.FullName, Path.GetFileName(path));
        foreach (var suffix in new[] { "", "-wal", "-shm", ".played", ".behind" })
        {
            if (File.Exists(path + suffix))
                File.Copy(path + suffix, copy + suffix);
        }
        return copy;
    }
}
