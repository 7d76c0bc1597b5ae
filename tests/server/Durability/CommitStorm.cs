using System.Globalization;
using Brask.Server.Storage;

namespace Brask.Server.Tests.Durability;

/// <summary>
/// The process that <see cref="StormKillTests"/> kills: it commits to a saved game as fast as it can, now one page and
/// now thousands, so that the log spills, is caught up by SQLite itself and by a thread of its own, and starts again
/// from its beginning; and now and then it closes and opens the saved game again. It prints each answered commit.
/// </summary>
internal static class CommitStorm
{
    public const string Argument = "--storm";
    public const string Kind = "count";
    private static readonly DateTime Now = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static void Run(string path, int seed)
    {
        var dice = new Random(seed);
        var database = Open(path, out var count);
        var stopped = false;
        var catchingUp = new Thread(() =>
        {
            var wait = new Random(seed + 1);
            while (!Volatile.Read(ref stopped))
            {
                Volatile.Read(ref database).CatchUpMainFile();
                Thread.Sleep(wait.Next(4));
            }
        });
        catchingUp.Start();
        Console.WriteLine("open");

        // Writing to a pipe that nobody reads any more goes unnoticed, so an orphan has to end by itself.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            List<Row> rows = [new(Kind, "n", BitConverter.GetBytes(++count))];
            var pages = dice.Next(12) == 0 ? dice.Next(300, 3000) : dice.Next(3);
            for (var page = 0; page < pages; page++)
            {
                var body = new byte[dice.Next(100, 3500)];
                dice.NextBytes(body);
                rows.Add(new("bulk", $"{dice.Next(5000)}", body));
            }
            database.Write(rows, Now);
            Console.WriteLine(count.ToString(CultureInfo.InvariantCulture));
            if (dice.Next(40) == 0)
            {
                database.Dispose();
                Volatile.Write(ref database, Open(path, out count));
            }
        }
        Volatile.Write(ref stopped, true);
        catchingUp.Join();
        database.Dispose();
    }

    /// <summary>The count that a start finds in the saved game; zero for a new one.</summary>
    public static int CountIn(string path)
    {
        using var database = new Database(path);
        return Count(database.Read().Rows);
    }

    private static Database Open(string path, out int count)
    {
        var database = new Database(path);
        count = Count(database.Read().Rows);
        if (count == 0)
            database.Write([new(Database.PlayerKind, "player", [1])], Now);
        return database;
    }

    private static int Count(List<Row> rows) =>
        rows.Find(row => row.Kind == Kind) is { Body: { } body } ? BitConverter.ToInt32(body) : 0;
}
