using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Framework;

public class DataStoreTests : FrameworkTest
{
    private KeyValueStore Store => Host.Settings;

    [Fact]
    public void A_value_under_the_old_host_key_moves_once_and_only_its_key_is_logged()
    {
        UseServer("wss://game.example:443");
        Store.SetString("game.example.token", "secret-token");

        Assert.False(DataStore.HasKey("token"));
        Assert.Equal("secret-token", DataStore.GetString("token"));
        Assert.Equal("secret-token", DataStore.GetString("token"));

        Assert.Equal(["LIVE.token"], Store.Keys);
        Assert.Single(Logged, line => line.Contains("Migrating", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, line => line.Contains("secret-token", StringComparison.Ordinal));
    }

    [Fact]
    public void With_and_without_the_balancer_label_the_shorter_key_wins_and_the_other_is_deleted()
    {
        UseServer("wss://lb.game.example");
        Store.SetInt("game.example.level", 3);
        Store.SetInt("lb.game.example.level", 7);
        DataStore.SetInt("level", 1);

        Assert.Equal(3, DataStore.GetInt("level"));

        Assert.Equal(["LIVE.level"], Store.Keys);
        Assert.Contains(Logged, line => line.Contains("already been migrated", StringComparison.Ordinal));
    }

    [Fact]
    public void Lists_drop_empty_items_and_a_flush_removes_foreign_keys_too()
    {
        DataStore.SetStrings("seen", ["a", "", "b"]);
        Assert.Equal(["a", "b"], DataStore.GetStrings("seen"));
        DataStore.SetStrings("none", null);
        Assert.Empty(DataStore.GetStrings("none"));
        Assert.Equal("fallback", DataStore.GetString("missing", "fallback"));

        Store.SetInt("foreign", 1);
        DataStore.Flush();
        Assert.Empty(Store.Keys);
    }

    private void UseServer(string address) =>
        Stage.Provide(
            new Endpoints(
                new Uri(address),
                new Uri("https://127.0.0.1"),
                new Uri("http://127.0.0.1/store"),
                new Uri("http://127.0.0.1/support")
            )
        );
}
