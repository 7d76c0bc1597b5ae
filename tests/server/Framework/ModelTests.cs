/*
 * Tests when models are built and pushed to subscribed clients. A change to the till documents, or
 * a moment that a model waits for, leads to a rebuild, and a push follows only where the result
 * differs. The tests tell the two apart by TotalsBuilt, which counts builds of the shared total,
 * and Pushed, which lists what reached a client.
 */
using Brask.Server.Tests.Framework.Tools;

namespace Brask.Server.Tests.Framework;

public sealed class ModelTests : TillFixture
{
    private static readonly Type Own = typeof(GameWire.Reward);
    private static readonly Type Shared = typeof(GameWire.GroupReward);

    [Fact]
    public void Changed_models_are_pushed_in_their_order_to_those_they_concern()
    {
        var other = Server.NewPlayer();
        Add(3);

        Assert.Equal([Own, Shared], Player.Pushed);
        Assert.Equal([Shared], other.Pushed);
        Assert.Equal(0, other.Model<GameWire.Reward>().Coins);
    }

    [Fact]
    public void A_model_is_rebuilt_only_if_its_state_changed_and_pushed_only_if_it_differs()
    {
        Add(3);
        var built = Till.TotalsBuilt;
        Add(0);
        Server.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(built, Till.TotalsBuilt);

        // Fame changes the document, so the total is built once more, but the total counts coins
        // and comes out the same.
        Player.Send(TillService.Kind.Add, new GameWire.Reward { Fame = 1 });
        Assert.Equal(built + 1, Till.TotalsBuilt);
        // Empty although Add(3) pushed two models earlier: Pushed does not pile up from one
        // request to the next.
        Assert.Empty(Player.Pushed);
    }

    [Fact]
    public void Public_models_built_before_the_first_client_are_not_built_again_for_it_and_still_follow_changes()
    {
        // A server of its own, because the fixture's already has a player and this needs the time
        // before the first client.
        using var server = new TestServer(onDisk: true, modules: TillService.Modules);
        var till = server.Game.Realm.Get<TillService>();
        server.Game.PreparePublicModels();
        Assert.Equal(1, till.TotalsBuilt);

        var player = server.NewPlayer();
        Assert.Equal(1, till.TotalsBuilt);
        Assert.Equal(0, player.Model<GameWire.GroupReward>().Fame);

        player.Send(TillService.Kind.Add, new GameWire.Reward { Coins = 3 });
        // The shared model carries the sum of all coins in its Fame field.
        Assert.Equal(3, player.Model<GameWire.GroupReward>().Fame);
    }

    [Fact]
    public void A_model_follows_documents_that_come_and_go()
    {
        Server.Run(_ => Till.Tills.Put("visitor", new GameWire.Reward { Coins = 7 }));
        Assert.Equal(7, Total);

        Server.Run(_ => Till.Tills.Delete("visitor"));
        Assert.Equal(0, Total);
    }

    [Fact]
    public void A_model_that_waits_for_a_moment_is_pushed_when_it_comes()
    {
        Server.Advance(TimeSpan.FromMinutes(59));
        Assert.Empty(Player.Pushed);

        Server.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, Player.Model<GameWire.MinMax>().Max);
    }

    [Fact]
    public void A_returning_client_gets_only_what_it_missed_even_after_a_restart()
    {
        Add(1);
        Player.Session.Dispose();
        // Changing the object that Get returns is itself a write, and creates the document if
        // there was none.
        Server.Run(_ => Till.Tills.Get("visitor").Coins = 7);
        Server.Restart();
        Player.Reconnect();

        // The player's own coins did not change while he was away, so only the total is sent: 1 +
        // 7 = 8.
        Assert.Equal([Shared], Player.Pushed);
        Assert.Equal(8, Total);
    }

    [Fact]
    public void Nothing_is_pushed_after_unsubscribing()
    {
        GatewayWire.ModelSubscription own = new()
        {
            Service = (int)GameWire.ServiceType.Tools,
            Model = (int)TillService.Kind.Own,
        };
        Player.Send(
            GatewayWire.ClientRequestType.UnsubscribeModel,
            new GatewayWire.UnsubscribeModelRequest { Subscriptions = { own } }
        );
        Add(1);

        Assert.Equal([Shared], Player.Pushed);
    }

    [Fact]
    public void A_model_that_changes_state_is_reported_and_holds_nothing_else_up()
    {
        var accountId = Player.AccountId;
        Server.ExpectsErrors = true;
        Till.DuringTotal = () => Till.Tills.Get(accountId).Coins = 1000;
        Add(1);
        // The faulty total is withheld, while the player's own model still goes out.
        Assert.Equal([Own], Player.Pushed);
        Assert.Single(Server.Errors);

        Till.DuringTotal = null;
        Add(1);
        // 1 + 1 on both sides: the 1000 written during the build did not stay, and the total
        // recovers with the next change.
        Assert.Equal((2, 2), (Coins, Total));
    }
}
