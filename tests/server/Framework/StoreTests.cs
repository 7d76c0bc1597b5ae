using Brask.Server.Tests.Durability;
using Brask.Server.Tests.Framework.Tools;
using Microsoft.Data.Sqlite;

namespace Brask.Server.Tests.Framework;

public sealed class StoreTests : TillFixture
{
    [Fact]
    public void An_answered_request_survives_the_process_being_killed()
    {
        Add(5);

        // What a kill would leave behind: the files as they are while the server has them open.
        var remains = Server.StorePath + ".killed";
        File.Copy(Server.StorePath, remains);
        File.Copy(Server.StorePath + "-wal", remains + "-wal");
        using var revived = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });

        Assert.Equal(5, revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    [Fact]
    public void A_request_that_cannot_be_saved_fails_and_is_undone()
    {
        Server.ExpectsErrors = true;
        Execute(
            "CREATE TRIGGER full BEFORE INSERT ON documents WHEN new.kind = 'channels' BEGIN SELECT RAISE(FAIL, 'disk full'); END"
        );
        Assert.Equal(ErrorWire.Code.Internal, FailToAdd(5).Code);

        Execute("DROP TRIGGER full");
        Assert.Empty(Server.Run(_ => Till.Tills.Keys));
        Server.Restart();
        Player.Reconnect();
        Assert.Equal(0, Coins);
    }

    [Theory]
    [InlineData("PRAGMA user_version = 2", "newer version")]
    [InlineData("PRAGMA application_id = 7", "not a saved game")]
    [InlineData("DROP TABLE documents; CREATE TABLE other (x)", "damaged")]
    [InlineData("UPDATE documents SET body = x'6A05' WHERE kind = 'till'", "damaged")]
    public void A_store_that_cannot_be_understood_is_reported_and_left_alone(string tampering, string report)
    {
        Add(5);
        Server.Game.Dispose();
        Execute(tampering);

        AssertReported(report);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_file_with_a_ruined_page_is_reported_and_left_alone(int offset)
    {
        Server.Game.Dispose();
        var bytes = File.ReadAllBytes(Server.StorePath);
        bytes.AsSpan(offset, 4096).Fill(0x55);
        File.WriteAllBytes(Server.StorePath, bytes);

        AssertReported("damaged");
    }

    [Fact]
    public void An_empty_file_is_a_new_game_unless_a_player_was_made_in_it()
    {
        Server.Game.Dispose();
        File.WriteAllBytes(Server.StorePath, []);
        AssertReported("damaged");

        // What a first start leaves when it is killed before anyone has played.
        File.Delete(Server.StorePath + ".played");
        Server.Restart();
        Assert.NotEmpty(Server.NewPlayer().AccountId);
    }

    [Fact]
    public void A_world_whose_only_player_deleted_his_account_may_start_again()
    {
        Server.Run(realm => realm.Roster.Remove(Player.AccountId));
        Server.Game.Dispose();
        File.WriteAllBytes(Server.StorePath, []);
        Server.Restart();

        Assert.NotEmpty(Server.NewPlayer().AccountId);
    }

    [Fact]
    public void The_last_player_stays_while_the_mark_that_he_was_made_cannot_be_removed()
    {
        // Were he deleted and the mark left, as a kill between the two would leave it, the next start would refuse.
        var mark = Server.StorePath + ".played";
        File.Delete(mark);
        Directory.CreateDirectory(Path.Combine(mark, "held"));

        Assert.Throws<StoreException>(() => Server.Run(realm => realm.Roster.Remove(Player.AccountId)));
        Directory.Delete(mark, recursive: true);
        Server.Restart();
        Assert.True(Server.Run(realm => realm.Roster.Contains(Player.AccountId)));
    }

    [Fact]
    public void The_marks_beside_the_saved_game_replace_a_link_and_leave_what_it_points_to()
    {
        // A world that may start again, so that the next start marks its first player anew.
        Server.Run(realm => realm.Roster.Remove(Player.AccountId));
        var killed = Killed();
        Server.Game.Dispose();
        File.WriteAllBytes(Server.StorePath, []);
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "precious");
            File.WriteAllText(target, "not the game's to write");
            // A link cannot say that the main file lacks nothing, so it is tried where a killed game's log is kept.
            foreach (var mark in new[] { ".behind", ".behind.partial" })
            {
                File.Delete(killed + mark);
                File.CreateSymbolicLink(killed + mark, target);
            }
            using (
                var revived = new GameServer(new ServerOptions { StorePath = killed, Modules = TillService.Modules })
            )
                revived.Run(realm => realm.Store.Table<GameWire.Reward>("scratch").Put("a", new GameWire.Reward()));
            Assert.Null(new FileInfo(killed + ".behind").LinkTarget);
            Assert.StartsWith("0 ", File.ReadAllText(killed + ".behind"), StringComparison.Ordinal);

            Server.Restart();
            // Made as the world is found to have no player, before its first one: at the start it would be the
            // mark of a player, and the empty world refused.
            var nowhere = Path.Combine(elsewhere.FullName, "made-through-the-link");
            File.CreateSymbolicLink(Server.StorePath + ".played", nowhere);
            Assert.NotEmpty(Server.NewPlayer().AccountId);
            Server.Game.Dispose();

            Assert.Equal("not the game's to write", File.ReadAllText(target));
            Assert.False(File.Exists(nowhere));
            Assert.All(
                new[] { ".played", ".behind" },
                mark => Assert.Null(new FileInfo(Server.StorePath + mark).LinkTarget)
            );
            Assert.StartsWith("0 ", File.ReadAllText(Server.StorePath + ".behind"), StringComparison.Ordinal);
            Assert.NotEqual(0, new FileInfo(Server.StorePath + ".played").Length);
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("file")]
    public void A_read_leaves_no_copy_of_the_world_and_clears_one_that_a_killed_read_left(string left)
    {
        Add(5);
        Server.Game.Dispose();
        var copy = Server.StorePath + ".reading";
        if (left is "folder")
        {
            Directory.CreateDirectory(copy);
            File.WriteAllBytes(Path.Combine(copy, "game.sqlite"), new byte[4096]);
        }
        else
            File.WriteAllBytes(copy, new byte[4096]);

        GameServer.Inspect(Server.StorePath);
        Assert.False(Path.Exists(copy));
        Server.Restart();
        Assert.False(Path.Exists(copy));
        Player.Reconnect();
        Assert.Equal(5, Coins);
    }

    [Fact]
    public void The_main_file_alone_holds_the_first_player_and_catches_up_while_the_game_runs()
    {
        Assert.Equal(1, AccountsIn(MainFileAlone()));

        Add(5);
        Server.Game.Realm.Store.CatchUpMainFile();
        Add(1);
        Assert.Equal(5, TillIn(MainFileAlone()));

        Assert.StartsWith("1 ", File.ReadAllText(Server.StorePath + ".behind"), StringComparison.Ordinal);

        Server.Game.Dispose();
        Assert.False(File.Exists(Server.StorePath + "-wal"));
        Assert.Equal(6, TillIn(Server.StorePath));
        Assert.StartsWith("0 ", File.ReadAllText(Server.StorePath + ".behind"), StringComparison.Ordinal);
    }

    public static TheoryData<string> Damages =>
        ["the log deleted", "the log and its index deleted", "garbage in the log", "the main file deleted"];

    /// <summary>
    /// SQLite itself would start on the main file alone, or on the log up to the damage, and say nothing: here the
    /// player made the first commits of the log, so the game would go back to before them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_killed_game_whose_log_was_lost_or_damaged_is_reported_and_left_alone(string damage)
    {
        for (var coins = 1; coins <= 40; coins++)
            Add(coins);
        var remains = Killed();
        var log = remains + "-wal";
        Assert.True(new FileInfo(log).Length > 8 * 4096, "the log holds the commits");

        switch (damage)
        {
            case "the log deleted":
                File.Delete(log);
                break;
            case "the log and its index deleted":
                File.Delete(log);
                File.Delete(remains + "-shm");
                break;
            case "garbage in the log":
                using (var file = File.OpenWrite(log))
                {
                    file.Position = file.Length / 2;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                }
                break;
            default:
                File.Delete(remains);
                break;
        }
        var before = Snapshot(remains);

        var failure = Assert.Throws<StoreException>(() =>
            new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules })
        );
        Assert.Contains("damaged", failure.Message);
        Assert.Equal(before, Snapshot(remains));
    }

    /// <summary>Nothing is lost, so the start is no damage, once the main file has caught up with every commit.</summary>
    [Fact]
    public void A_killed_game_that_lost_its_log_and_index_after_the_catch_up_carries_on()
    {
        for (var coins = 1; coins <= 40; coins++)
            Add(coins);
        Server.Game.Realm.Store.CatchUpMainFile();
        var remains = Killed();
        File.Delete(remains + "-wal");
        File.Delete(remains + "-shm");

        using var revived = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        Assert.Equal(820, revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    /// <summary>
    /// A killed game opened again that only catches up, with nothing to commit, and then closes: closing removes the
    /// log, so the mark that the killed run left must not still say that the main file lacks commits.
    /// </summary>
    [Fact]
    public void A_killed_game_that_only_caught_up_when_opened_again_starts_once_more()
    {
        for (var coins = 1; coins <= 40; coins++)
            Add(coins);
        var remains = Killed();

        using (var store = new Storage.Store(remains))
            store.CatchUpMainFile();
        Assert.False(File.Exists(remains + "-wal"));

        using var again = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        Assert.Equal(820, again.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    [Fact]
    public void A_killed_game_with_its_log_and_index_carries_on_with_every_commit()
    {
        for (var coins = 1; coins <= 40; coins++)
            Add(coins);
        var remains = Killed();

        using var revived = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        Assert.Equal(820, revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    /// <summary>
    /// A transaction too big for SQLite's cache writes pages to the log before it commits, and writes a page again in
    /// its place: until it commits, that frame does not check out and the transaction's later frames follow it.
    /// </summary>
    [Fact]
    public void A_game_killed_in_the_middle_of_a_big_transaction_starts_without_it()
    {
        Add(5);
        string remains;
        using (var connection = new SqliteConnection($"Data Source={Server.StorePath};Pooling=False"))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            var big = new byte[3000];
            foreach (var round in new[] { "first", "again" })
            {
                using var command = connection.CreateCommand();
                command.CommandText = """
                    PRAGMA cache_size = 8;
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400)
                    INSERT OR REPLACE INTO documents SELECT 'filler', i, $body, 0 FROM n
                    """;
                command.Parameters.AddWithValue("$body", big);
                command.ExecuteNonQuery();
                big[0] = 1;
            }
            remains = Killed();
        }

        using var revived = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        Assert.Equal(5, revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    public static TheoryData<string, string, bool> ShortenedLogs =>
        new()
        {
            { "behind", "to nothing", true },
            { "behind", "to its header", true },
            { "behind", "to half", true },
            { "behind", "by a byte", true },
            { "caught up", "to nothing", false },
            // Its frames would stand for pages that the main file holds newer.
            { "caught up", "to half", true },
            // An older game's mark says "1" alone: a log that ends early costs its last commits, as after a power cut.
            { "behind, an older game's mark", "to its header", true },
            { "behind, an older game's mark", "to half", false },
        };

    /// <summary>
    /// SQLite takes a log that ends early without a word, and goes back to before the commits that it lost, even those
    /// that the main file held. Where the mark says that the log held more commits, the start is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortenedLogs))]
    public void A_shortened_log_is_refused_where_the_mark_says_that_it_held_more_commits(
        string mark,
        string cut,
        bool refused
    )
    {
        for (var coins = 1; coins <= 40; coins++)
            Add(coins);
        if (mark is "caught up")
            Server.Game.Realm.Store.CatchUpMainFile();
        var remains = Killed();
        if (mark is "behind, an older game's mark")
            File.WriteAllText(remains + ".behind", "1");
        using (var log = File.OpenWrite(remains + "-wal"))
        {
            log.SetLength(
                cut switch
                {
                    "to nothing" => 0,
                    "to its header" => 32,
                    "to half" => log.Length / 2,
                    _ => log.Length - 1,
                }
            );
        }
        var before = Snapshot(remains);

        GameServer Start() => new(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        if (refused)
        {
            Assert.Contains("damaged", Assert.Throws<StoreException>(Start).Message);
            Assert.Equal(before, Snapshot(remains));
            return;
        }
        using var revived = Start();
        var coinsLeft = revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins);
        Assert.InRange(coinsLeft, mark is "caught up" ? 820 : 1, 820);
    }

    /// <summary>
    /// Where the mark cannot be written, here for a folder at its name, closing keeps the log that SQLite would remove:
    /// the mark still says that the main file lacks commits, and without the log the next start would be refused.
    /// </summary>
    [Fact]
    public void A_mark_that_cannot_say_that_the_main_file_caught_up_keeps_the_log()
    {
        Add(5);
        var remains = Killed();
        File.Delete(remains + ".behind");
        Directory.CreateDirectory(Path.Combine(remains + ".behind", "held"));

        using (var revived = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules }))
            revived.Run(realm => realm.Store.Table<GameWire.Reward>("scratch").Put("a", new GameWire.Reward()));
        Assert.True(File.Exists(remains + "-wal"));

        using var again = new GameServer(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
        Assert.Equal(5, again.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
    }

    public static TheoryData<string, string> NoPartsOfASave =>
        new()
        {
            { "-wal", "a pipe" },
            { "-shm", "a pipe" },
            { ".behind", "a pipe" },
            { ".behind", "a file of 20 GiB" },
        };

    /// <summary>
    /// A pipe at the name of the log or its index would hold the start for ever, and SQLite would write into it: it is
    /// damage. A mark that is no mark of the store's cannot say that the main file lacks nothing: the start goes on
    /// where a killed game's log holds its commits, and replaces it, and is refused where the log is gone, with the
    /// mark's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoPartsOfASave))]
    public async Task What_stands_at_a_saved_games_name_in_place_of_its_file_is_never_read(string name, string kind)
    {
        Add(5);
        var remains = Killed();
        var path = remains + name;
        await Make();

        await Task.Run(() =>
            {
                GameServer Start() => new(new ServerOptions { StorePath = remains, Modules = TillService.Modules });
                if (name is not ".behind")
                {
                    var before = Snapshot(remains, except: name);
                    Assert.Contains("damaged", Assert.Throws<StoreException>(Start).Message);
                    Assert.Equal(before, Snapshot(remains, except: name));
                    return;
                }
                using (var revived = Start())
                {
                    Assert.Equal(5, revived.Run(realm => realm.Get<TillService>().Tills.Get(Player.AccountId).Coins));
                    revived.Run(realm => realm.Store.Table<GameWire.Reward>("scratch").Put("a", new GameWire.Reward()));
                }
                Assert.StartsWith("0 ", File.ReadAllText(path), StringComparison.Ordinal);

                File.Delete(remains + "-wal");
                File.Delete(remains + "-shm");
                Make().Wait();
                Assert.StartsWith(path, Assert.Throws<StoreException>(Start).Message, StringComparison.Ordinal);
            })
            .WaitAsync(TimeSpan.FromSeconds(20));

        async Task Make()
        {
            File.Delete(path);
            if (kind is "a pipe")
            {
                using var made = System.Diagnostics.Process.Start("mkfifo", [path]);
                await made.WaitForExitAsync();
            }
            else
            {
                using var file = File.Create(path);
                file.SetLength(20L << 30);
            }
        }
    }

    public static TheoryData<string> UnreadableMarks =>
        ["an empty file", "29 bytes of garbage", "a folder", "a pipe", "a link to a mark", "a file of 20 GiB"];

    /// <summary>
    /// Closed cleanly, the main file holds everything, but only the mark can say so: where something else stands at
    /// its name, the start is refused, and the player is told which file it is and that removing it lets the game
    /// start from the main file as it stands, which it then does.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableMarks))]
    public async Task A_mark_that_cannot_be_read_is_named_in_the_refusal_with_what_to_do(string kind)
    {
        Add(5);
        Server.Game.Dispose();
        var mark = Server.StorePath + ".behind";
        var elsewhere = Server.StorePath + ".elsewhere";
        File.Move(mark, elsewhere);
        switch (kind)
        {
            case "an empty file":
                File.WriteAllBytes(mark, []);
                break;
            case "29 bytes of garbage":
                File.WriteAllBytes(mark, Enumerable.Range(0, 29).Select(at => (byte)(at * 37)).ToArray());
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(mark, "held"));
                break;
            case "a pipe":
                using (var made = System.Diagnostics.Process.Start("mkfifo", [mark]))
                    await made.WaitForExitAsync();
                break;
            case "a link to a mark":
                File.CreateSymbolicLink(mark, elsewhere);
                break;
            default:
                using (var file = File.Create(mark))
                    file.SetLength(20L << 30);
                break;
        }
        var before = Snapshot(Server.StorePath, except: ".behind");

        await Task.Run(() =>
            {
                var message = Assert.Throws<StoreException>(() => Server.Restart()).Message;
                Assert.Equal(
                    $"{mark} is damaged. Delete it to start from the saved game as it stands, or put back a backup.",
                    message
                );
                Assert.Equal(before, Snapshot(Server.StorePath, except: ".behind"));

                if (Directory.Exists(mark) && new FileInfo(mark).LinkTarget is null)
                    Directory.Delete(mark, recursive: true);
                else
                    File.Delete(mark);
                Server.Restart();
            })
            .WaitAsync(TimeSpan.FromSeconds(20));
        Player.Reconnect();
        Assert.Equal(5, Coins);
    }

    [Fact]
    public void A_document_is_cut_loose_from_the_objects_that_went_into_it()
    {
        var shared = new GameWire.Reward { Coins = 1 };
        Server.Run(_ => Till.Tills.Put(Player.AccountId, shared));
        Add(1);

        Assert.Equal((1, 2), (shared.Coins, Coins));
    }

    [Fact]
    public void Looking_at_a_key_does_not_create_it_but_putting_an_empty_document_does()
    {
        Server.Run(_ =>
        {
            Till.Tills.Get("looked at");
            Till.Tills.Put("put", new GameWire.Reward());
            Assert.Null(Till.Tills.Find("looked at"));
        });
        Server.Restart();

        Assert.Equal(["put"], Server.Run(_ => Till.Tills.Keys));
    }

    /// <summary>What a kill would leave behind: the files as they are while the server has them open.</summary>
    private string Killed() => SaveCopies.Copy(Server.StorePath, Server.StorePath + ".killed");

    private string MainFileAlone()
    {
        var copy = Server.StorePath + ".alone";
        File.Copy(Server.StorePath, copy, overwrite: true);
        return copy;
    }

    private static Dictionary<string, string> Snapshot(string storePath, string? except = null) =>
        Directory
            .GetFiles(Path.GetDirectoryName(storePath)!)
            .Where(file => file.StartsWith(storePath, StringComparison.Ordinal) && file != storePath + except)
            .ToDictionary(file => file, file => Convert.ToHexString(File.ReadAllBytes(file)));

    private static long AccountsIn(string file) =>
        (long)Scalar(file, "SELECT count(*) FROM documents WHERE kind = 'auth.accounts'")!;

    private static int TillIn(string file) =>
        GameWire.Reward.Parser.ParseFrom((byte[])Scalar(file, "SELECT body FROM documents WHERE kind = 'till'")!).Coins;

    private static object? Scalar(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void AssertReported(string report)
    {
        var before = File.ReadAllBytes(Server.StorePath);

        Assert.Contains(report, Assert.Throws<StoreException>(() => Server.Restart()).Message);
        Assert.Equal(before, File.ReadAllBytes(Server.StorePath));
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Server.StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
