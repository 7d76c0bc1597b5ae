using Brask.Server.Auth;

namespace Brask.Server.Tests.Auth;

public sealed class AccountSessionsTests : IDisposable
{
    private static readonly AuthWire.ClientRequestType Recovery = AuthWire.ClientRequestType.LoginAutoRecovery;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_account_takes_a_bounded_number_of_sessions_and_the_games_own_always_comes_in()
    {
        var player = _server.NewPlayer();
        var others = Enumerable
            .Range(1, SessionsByAccount.MostPerAccount - 1)
            .Select(_ => WithToken(player.Token))
            .ToList();
        Assert.All(others, other => Assert.True(other.LogIn()));

        // One more is refused with a reason, by token or by recovery, and stays without a login.
        var refused = WithToken(player.Token);
        var byToken = Refuse(refused);
        Assert.Equal((ErrorWire.Code.Precondition, "feedback.auth.toomanysessions"), (byToken.Code, byToken.Feedback));
        var sameDevice = _server.Connect();
        sameDevice.Device.Udid = player.Device.Udid;
        var byRecovery = sameDevice.Refused(
            Recovery,
            new AuthWire.LoginAutoRecoveryRequest { Device = sameDevice.Device }
        );
        Assert.Equal(ErrorWire.Code.Precondition, byRecovery.Code);
        Assert.Null(refused.Session.Identity);

        // A session that is in may log in again.
        Assert.True(others[0].LogIn());

        // The game's own connection comes in past the bound, and counts in it.
        var own = WithToken(player.Token, isOwn: true);
        Assert.True(own.LogIn());
        others[0].Session.Dispose();
        Assert.Equal(ErrorWire.Code.Precondition, Refuse(refused).Code);

        // A place that is given back is taken again.
        own.Session.Dispose();
        Assert.True(refused.LogIn());
        Assert.Equal(SessionsByAccount.MostPerAccount, _server.Game.Realm.Logins.Of(player.AccountId).Count);
    }

    [Fact]
    public void A_login_writes_as_much_with_the_accounts_other_sessions_as_without()
    {
        var player = _server.NewPlayer();
        var alone = WritesOfALogin(player);
        List<TestClient> others = [];
        for (var other = 1; other < SessionsByAccount.MostPerAccount; other++)
        {
            others.Add(WithToken(player.Token));
            Assert.True(others[^1].LogIn());
            others[^1].SubscribeToModels();
        }

        Assert.Equal(alone, WritesOfALogin(player));
        var account = player.Model<AuthWire.AccountServerModel>();
        Assert.All(others, other => Assert.Equal(account, other.Model<AuthWire.AccountServerModel>()));
    }

    // What the login and the pushes that follow it commit, apart from the tick that the moved clock brings.
    private long WritesOfALogin(TestClient player)
    {
        _server.Now += TimeSpan.FromMinutes(1);
        player.Send(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest());
        var before = _server.Game.Realm.Store.Writes;
        Assert.True(player.LogIn());
        return _server.Game.Realm.Store.Writes - before;
    }

    private TestClient WithToken(string token, bool isOwn = false)
    {
        var client = _server.Connect(isOwn);
        client.Token = token;
        return client;
    }

    private static ErrorWire.Error Refuse(TestClient client) =>
        client.Refused(
            GatewayWire.ClientRequestType.LoginAuto,
            new GatewayWire.LoginAutoRequest { Token = client.Token }
        );
}
