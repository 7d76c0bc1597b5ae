/*
 * Runs the login, recovery, e-mail and deletion requests of the Auth service against a test
 * server, with each client holding its own token and device. Most tests share the pattern of
 * changing `Token` or `Device.Udid` on a client and then calling `LogIn` or `Reconnect` to see
 * which account, if any, answers. `Recover` only returns a token, so a test that wants to go on
 * with it must store it in the client before reconnecting. The server's clock moves through
 * `Advance`, which lets the deletion test compare exact times.
 */
using System.Security.Cryptography;
using System.Text;
using Generated.Zentu.Services.Auth;

namespace Brask.Server.Tests.Auth;

public sealed class AuthTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no accounts carry over from one test to the
    /// next. The store is on disk because the first test reads its file.
    /// </summary>
    private readonly TestServer _server = new(onDisk: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_token_outlives_a_restart_and_only_its_hash_is_stored()
    {
        var player = _server.NewPlayer();
        var accountId = player.AccountId;
        // The client keeps the token from before the restart, so reconnecting works only if the
        // server can check that token against what it stored.
        _server.Restart();
        player.Reconnect();

        var account = player.Model<AccountServerModel>();
        Assert.Equal(Guid.Parse(accountId), Guid.Parse(account.AccountId));
        Assert.Equal(
            Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(player.Token))),
            account.Devices.Single().HashedLoginToken
        );
        // An account made after the restart must not be given an id that is already in the store.
        Assert.NotEqual(accountId, _server.NewPlayer().AccountId);

        // The game is disposed before its store is read. Latin1 turns each byte into one
        // character, so ASCII text can be found in a file that is otherwise binary.
        _server.Game.Dispose();
        var stored = File.ReadAllText(_server.StorePath, Encoding.Latin1);
        // Finding the account id shows that plain text in the store is visible to this search.
        // Without it, the two checks below could pass on an empty or unreadable file.
        Assert.Contains(accountId, stored);
        Assert.DoesNotContain(player.Token, stored);
        Assert.DoesNotContain(player.Device.Udid, stored);
    }

    [Fact]
    public void Recovery_gives_a_device_its_own_account_and_withdraws_the_lost_token()
    {
        var player = _server.NewPlayer();
        var lost = _server.Connect();
        // A device that no account knows gets nothing, and neither does a request whose device is
        // blank.
        Assert.False(Recover(lost, lost.Device).Success);
        Assert.False(Recover(lost, new Wire.Device()).Success);

        // `lost` presents the other client's device, not its own, and goes on with the token that
        // comes back.
        lost.Token = Recover(lost, player.Device).Token;
        lost.Reconnect();

        Assert.Equal(player.AccountId, lost.AccountId);
        // `player` still holds the token from before the recovery, which must have stopped working
        // when the new one was issued.
        Assert.False(player.LogIn());
    }

    [Fact]
    public void The_own_game_that_lost_its_login_and_its_device_id_gets_back_its_player_and_nobody_elses()
    {
        using var before = new TestServer(onDisk: true, ownDevice: "lost");
        var (program, own) = (before.NewPlayer(), before.Connect());
        own.Device.Udid = "lost";
        own.Register();
        var (programAccount, ownAccount) = (program.AccountId, own.AccountId);
        // The game's own account is registered second of three, and another program logs in last.
        // Choosing the first, the newest or the most recently used account would therefore give
        // the wrong one.
        before.Advance(TimeSpan.FromMinutes(1));
        before.NewPlayer();
        program.Reconnect();
        // The first game must let go of the store before a second server opens the same path.
        before.Game.Dispose();

        // The second server has the same accounts but another `ownDevice`, so the id `lost` that
        // the account was registered with is no longer presented by anyone.
        using var after = new TestServer(storePath: before.StorePath, ownDevice: "drawn-anew");
        var stranger = after.Connect();
        stranger.Device.Udid = "stranger";
        Assert.False(Recover(stranger, stranger.Device).Success);
        var comeback = after.Connect();
        comeback.Device.Udid = "drawn-anew";
        // The second round recovers again under the same new id and must reach the same account,
        // not move on to another one.
        for (var time = 0; time < 2; time++)
        {
            comeback.Token = Recover(comeback, comeback.Device).Token;
            comeback.Reconnect();
            Assert.Equal(ownAccount, comeback.AccountId);
        }
        Assert.NotEqual(programAccount, comeback.AccountId);
        // Still the three accounts registered before: neither the recoveries nor the stranger's
        // failed attempt has created one.
        Assert.Equal(3, after.Run(realm => realm.Roster.AccountIds.Count));
        // Asked again because the own game's recovery must not have opened the way for other
        // devices.
        Assert.False(Recover(stranger, stranger.Device).Success);

        // A world whose accounts are all other programs' has none for the game: its player is still to be made.
        using var taken = new TestServer(ownDevice: "drawn-anew");
        taken.NewPlayer();
        var newcomer = taken.Connect();
        newcomer.Device.Udid = "drawn-anew";
        Assert.False(Recover(newcomer, newcomer.Device).Success);
    }

    /// <summary>
    /// The profile's own game that lost its id but kept its token can recover under its new id later. Any other id
    /// would give whoever took a token a way back that outlives the player's recovery and his logout.
    /// </summary>
    [Theory]
    [InlineData("drawn-anew", true)]
    [InlineData("another", false)]
    [InlineData("", false)]
    public void A_token_login_under_a_new_device_id_links_it_only_for_the_profiles_own_game(
        string ownDevice,
        bool links
    )
    {
        using var server = new TestServer(ownDevice: ownDevice);
        var player = server.NewPlayer();
        player.Device.Udid = "drawn-anew";
        // The token is still valid here, so this login succeeds in all three cases. What differs
        // is whether the server remembers the new device id with the account.
        player.Reconnect();

        var lost = server.Connect();
        lost.Device.Udid = "drawn-anew";
        var recovered = Recover(lost, lost.Device);
        Assert.Equal(links, recovered.Success);
        // A failed recovery has no token to go on with, so the cases without a link end here.
        if (!links)
            return;
        lost.Token = recovered.Token;
        lost.Reconnect();
        Assert.Equal(player.AccountId, lost.AccountId);
    }

    [Fact]
    public void Without_a_login_there_is_no_way_to_an_account()
    {
        var player = _server.NewPlayer();
        var stranger = _server.Connect();

        // The second guess is the stored hash itself: whoever reads it from the store must not be
        // able to log in with it.
        foreach (var guess in new[] { "", player.Model<AccountServerModel>().Devices[0].HashedLoginToken })
        {
            stranger.Token = guess;
            Assert.False(stranger.LogIn());
        }
        Assert.Equal(
            ErrorWire.Code.Precondition,
            stranger.Refused(ClientRequestType.RegisterAnonymous, new RegisterAnonymousRequest()).Code
        );
        stranger.Refused(
            ClientRequestType.RegisterWithGooglePlay,
            new RegisterWithGooglePlayRequest { TermsAccepted = true }
        );
        // Unlike the registration above, this login is answered with a result whose `Success` is
        // false, not with an error.
        Assert.False(
            stranger
                .Send<LoginWithGooglePlayResult>(
                    ClientRequestType.LoginWithGooglePlay,
                    new LoginWithGooglePlayRequest()
                )
                .Success
        );
        Assert.Equal(
            ErrorWire.Code.Unauthenticated,
            stranger.Refused(ClientRequestType.AcceptTerms, new AcceptTermsRequest()).Code
        );

        // Subscribing needs no login, but then brings the constants and no account data.
        stranger.SubscribeToModels();
        Assert.Contains(typeof(ConstantsServerModel), stranger.Pushed);
        Assert.DoesNotContain(typeof(AccountServerModel), stranger.Pushed);
    }

    [Fact]
    public void A_logged_out_device_can_recover_but_a_removed_one_cannot()
    {
        var player = _server.NewPlayer();
        // The device id is read while the player is logged in, and the same removal is first tried
        // by a different account, which must be refused.
        var removal = new DeviceRemoveRequest { DeviceId = player.Model<AccountServerModel>().Devices[0].DeviceId };
        _server.NewPlayer().Refused(ClientRequestType.DeviceRemove, removal);

        player.Send(ClientRequestType.DeviceLogout, new DeviceLogoutRequest());
        player.Refused(ClientRequestType.AcceptTerms, new AcceptTermsRequest());
        Assert.False(player.LogIn());
        // The token is not stored and there is no reconnect, so the removal below relies on the
        // recovery having logged in this same connection.
        Assert.True(Recover(player, player.Device).Success);

        player.Send(ClientRequestType.DeviceRemove, removal);
        Assert.False(Recover(player, player.Device).Success);
    }

    [Fact]
    public void An_email_address_is_checked_linked_and_removed()
    {
        var player = _server.NewPlayer();
        // The cases are an empty text, one without an at sign, one with a display name around the
        // address, and one of 262 characters (250 + 12).
        foreach (var wrong in new[] { "", "rider", "Rider <rider@example.org>", new string('a', 250) + "@example.org" })
            player.Refused(ClientRequestType.CredentialsAddEmail, new CredentialsAddEmailRequest { Email = wrong });

        player.Send(
            ClientRequestType.CredentialsAddEmail,
            new CredentialsAddEmailRequest { Email = "rider@example.org" }
        );
        Assert.Equal("rider@example.org", player.Model<CredentialsEmailServerModel>().Email);

        player.Send(ClientRequestType.CredentialsRemoveEmail, new CredentialsRemoveEmailRequest());
        // After the removal the model is still there, with an empty address.
        Assert.Empty(player.Model<CredentialsEmailServerModel>().Email);
    }

    [Fact]
    public void A_marked_account_is_deleted_when_its_time_is_up_unless_the_player_cancels()
    {
        var (leaver, stayer) = (_server.NewPlayer(), _server.NewPlayer());
        var week = new MarkAccountForDeletionRequest { Duration = TimeSpan.FromDays(7).ToWire() };
        // A request without any duration is refused, and so is one whose number of days lies far
        // beyond what a date can hold.
        leaver.Refused(ClientRequestType.MarkAccountForDeletion, new MarkAccountForDeletionRequest());
        leaver.Refused(
            ClientRequestType.MarkAccountForDeletion,
            new MarkAccountForDeletionRequest { DeprecatedDaysTillDeletion = int.MaxValue }
        );
        leaver.Send(ClientRequestType.MarkAccountForDeletion, week);
        stayer.Send(ClientRequestType.MarkAccountForDeletion, week);
        stayer.Send(ClientRequestType.CancelAccountDeletion, new CancelAccountDeletionRequest());
        // The clock has not moved since the start, so the mark is exactly seven days after it.
        Assert.Equal(TestServer.Start.AddDays(7), leaver.Model<AccountServerModel>().DtDeletionMark.ToSystem());

        // Advances by exactly the duration, so an account must be gone at the moment its time is
        // up, not only after it.
        _server.Advance(TimeSpan.FromDays(7));

        Assert.Equal(
            ErrorWire.Code.Unauthenticated,
            leaver.Refused(ClientRequestType.AcceptTerms, new AcceptTermsRequest()).Code
        );
        Assert.False(leaver.LogIn());
        Assert.False(Recover(leaver, leaver.Device).Success);
        Assert.Equal([stayer.AccountId], _server.Run(realm => realm.Roster.AccountIds));
        Assert.Null(stayer.Model<AccountServerModel>().DtDeletionMark);
    }

    [Fact]
    public void Every_kind_of_request_has_a_handler()
    {
        var service = _server.Game.Realm.Services[GameWire.ServiceType.Auth];

        // A new request kind without a handler makes this list longer and fails the test.
        Assert.Equal(
            [ClientRequestType.UnknownRequest],
            Enum.GetValues<ClientRequestType>().Where(kind => !service.Handles((int)kind))
        );
    }

    /// <summary>
    /// The device is a parameter of its own so that a client can present one that is not its own.
    /// </summary>
    private static LoginAutoRecoveryResult Recover(TestClient client, Wire.Device device) =>
        client.Send<LoginAutoRecoveryResult>(
            ClientRequestType.LoginAutoRecovery,
            new LoginAutoRecoveryRequest { Device = device }
        );
}
