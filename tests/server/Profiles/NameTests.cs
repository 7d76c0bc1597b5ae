/*
 * Checks the rules for player names and slogans. A name can meet three fates besides being
 * accepted: a malformed one is refused with an error, a taken one gets a normal answer with
 * IsTaken set, and a blacklisted one is replaced by another while an event tells the player. The
 * tests rename through Rename and then read Name from the profile model to see what really holds.
 */
using Brask.GameData.Profiles;
using Brask.Server.Population;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Tests.Profiles;

public sealed class NameTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public NameTests() => _player = _server.NewPlayer();

    private string Name => _player.Model<ProfileServerModel>().Name;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_new_player_is_called_by_their_account_id_until_they_pick_a_name()
    {
        Assert.Equal(_player.AccountId, Name);

        // False means that the name was not taken, so the change went through.
        Assert.False(Rename(_player, "Zoë O'Hara-2"));

        Assert.Equal("Zoë O'Hara-2", Name);
        Assert.Equal([typeof(ProfileServerModel)], _player.Pushed);
    }

    /// <summary>
    /// The cases are too short at 2 characters, too long at 17, a double blank, a leading blank, a
    /// forbidden character and a trailing line break, which a pattern ending in $ would let
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Al")]
    [InlineData("Seventeen letters")]
    [InlineData("Two  blanks")]
    [InlineData(" Padded")]
    [InlineData("<b>Bold")]
    [InlineData("Newline\n")]
    public void A_name_that_breaks_the_rules_is_refused(string name) =>
        Assert.Equal(
            ErrorWire.Code.Invalid,
            _player.Refused(ClientRequestType.ChangeName, new ChangeNameRequest { Name = name }).Code
        );

    [Fact]
    public void Names_of_real_and_simulated_players_are_taken_in_any_case_but_ones_own_is_not()
    {
        // Simulated players have names of their own, so one is fetched from the server to try it
        // in lower case.
        var simulated = _server.Run(realm => realm.Get<SimulatedPlayers>().All[0].Name);
        Rename(_server.NewPlayer(), "Rival");
        Rename(_player, "Mine");

        Assert.True(Rename(_player, "RIVAL"));
        Assert.True(Rename(_player, simulated.ToLowerInvariant()));
        // Neither of the two failed attempts has changed the name.
        Assert.Equal("Mine", Name);
        Assert.True(
            _player
                .Send<IsNameTakenResult>(ClientRequestType.IsNameTaken, new IsNameTakenRequest { Name = "rival" })
                .Taken
        );
        // A player may change the case of their own name, so the search for a taken name must
        // leave out the one who asks.
        Assert.False(Rename(_player, "MINE"));
    }

    [Theory]
    [InlineData(GameWire.Gender.Male)]
    [InlineData(GameWire.Gender.Female)]
    public void Every_suggested_name_can_be_taken_as_it_is(GameWire.Gender gender)
    {
        // Suggestions are random, so many are tried. Each must keep the rules, be free and stay
        // unreplaced, which the comparison with Name shows.
        for (var round = 0; round < 200; round++)
        {
            var name = _player
                .Send<GetRandomNameResult>(ClientRequestType.RandomName, new GetRandomNameRequest { Gender = gender })
                .Name;
            Assert.False(Rename(_player, name));
            Assert.Equal(name, Name);
        }
    }

    [Fact]
    public void A_blacklisted_name_is_replaced_and_the_player_is_told()
    {
        // "Badminton" contains "admin" but is left alone, so a blacklisted word inside a longer
        // one does not count.
        Rename(_player, "Badminton Bob");
        Assert.Equal("Badminton Bob", Name);

        Rename(_player, "The_Admin");

        // Single also proves that the harmless name before raised no event.
        var notice = Assert.Single(_player.Events<BlacklistServerEvent>(ServerEventType.BlacklistEvent));
        Assert.Equal(("The_Admin", Name), (notice.OldName, notice.NewName));
        Assert.False(NameRules.IsBlacklisted(Name));
    }

    [Fact]
    public void A_slogan_must_be_one_of_the_list()
    {
        _player.Send(ClientRequestType.ChangeSlogan, new ChangeSloganRequest { Slogan = Slogan.LoneWolf });
        // The cast makes a value that is not in the list. Its refusal must leave the earlier
        // slogan in place.
        _player.Refused(ClientRequestType.ChangeSlogan, new ChangeSloganRequest { Slogan = (Slogan)25 });

        Assert.Equal(Slogan.LoneWolf, _player.Model<ProfileServerModel>().Slogan);
    }

    /// <summary>
    /// Returns whether the name was taken, so true means that the change failed. A name that breaks
    /// the rules is tested through Refused instead.
    /// </summary>
    private static bool Rename(TestClient player, string name) =>
        player.Send<ChangeNameResult>(ClientRequestType.ChangeName, new ChangeNameRequest { Name = name }).IsTaken;
}
