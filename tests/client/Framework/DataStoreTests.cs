/*
 * Checks how DataStore maps its keys onto the host's settings store, which the tests also read and
 * write directly to see the real keys.
 */
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Framework;

public class DataStoreTests : FrameworkTest
{
    private KeyValueStore Store => Host.Settings;

    [Fact]
    public void A_moved_value_wins_over_the_prefixed_one_and_is_moved_only_once()
    {
        UseServer("wss://game.example:443");
        // This value lies under the server's host name, where HasKey does not see it. The first
        // GetInt moves it to LIVE.level in place of the 1; the second finds it there, so only one
        // move is logged.
        Store.SetInt("game.example.level", 3);
        Assert.False(DataStore.HasKey("level"));
        DataStore.SetInt("level", 1);

        Assert.Equal(3, DataStore.GetInt("level"));
        Assert.Equal(3, DataStore.GetInt("level"));

        Assert.Equal(["LIVE.level"], Store.Keys);
        Assert.Single(Logged);
    }

    [Fact]
    public void Lists_drop_empty_items_and_a_flush_removes_foreign_keys_too()
    {
        DataStore.SetStrings("seen", ["a", "", "b"]);
        Assert.Equal(["a", "b"], DataStore.GetStrings("seen"));
        DataStore.SetStrings("none", null);
        Assert.Empty(DataStore.GetStrings("none"));
        Assert.Equal("fallback", DataStore.GetString("missing", "fallback"));

        // Written past DataStore, this key shows that Flush empties the whole store.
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
