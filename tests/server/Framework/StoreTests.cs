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
    public void An_empty_file_is_a_new_game()
    {
        Server.Game.Dispose();
        File.WriteAllBytes(Server.StorePath, []);
        Server.Restart();

        Assert.NotEmpty(Server.NewPlayer().AccountId);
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
