/*
 * Checks that a new player's models hold a season and the records around it for each mode, even a
 * closed one, and that public channels and ladder lookups have an answer for strangers. The
 * constructor gives each test its own server and player; the clock isn't moved, so dates are
 * compared with TestServer.Start.
 */
using Generated.Customizations.EventInterfaces;

namespace Brask.Server.Tests.Seasons;

/// <summary>What the client reads without checking, whether or not a mode is running.</summary>
public sealed class SeasonModelTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public SeasonModelTests() => _player = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Every_mode_has_a_dated_season_and_every_ladder_a_past_one()
    {
        var league = _player.Model<LeagueWire.SeasonServerModel>();
        var domination = _player.Model<DominationWire.SeasonServerModel>();
        var conquest = _player.Model<ConquestWire.SeasonServerModel>();
        IEventSeason[] seasons =
        [
            league.CurrentSeason,
            domination.CurrentSeason,
            conquest.CurrentSeason,
            _player.Model<HolidayWire.SeasonServerModel>().CurrentSeason,
            _player.Model<HappeningWire.SeasonServerModel>().CurrentSeason,
        ];

        Assert.All(
            seasons,
            season =>
            {
                Assert.True(season.DtStart! < season.DtEnd!);
                // The flag has to agree with the date; a season that ends at this very moment
                // counts as over.
                Assert.Equal(season.DtEnd!.ToSystem() <= TestServer.Start, season.HasSeasonEnded);
            }
        );
        // An index into an empty list throws, so each ladder must have a past season at all.
        // League and domination are read at the end of the list, conquest at its beginning.
        Assert.All(
            [league.PastSeasons[^1].DtEnd, domination.PastSeasons[^1].DtEnd, conquest.PastSeasons[0].DtEnd],
            end => Assert.True(end.ToSystem() <= TestServer.Start)
        );
        Assert.Equal([0, 1, 2, 3, 4, 5], league.CurrentSeason.Leagues.Select(step => step.LeagueIndex));
    }

    [Fact]
    public void A_new_player_has_every_record_that_the_client_takes_for_granted()
    {
        var war = _player.Model<ConquestWire.WarServerModel>();
        // Unset message fields are null in the generated classes, so these have to be filled in
        // even when there is nothing to tell.
        Assert.All<object>(
            [
                war.Group1,
                war.Group2,
                _player.Model<LeagueWire.ProgressServerModel>().DtLastOpponentRefresh,
                _player.Model<ChatWire.ReportsServerModel>().BlockedUntil,
            ],
            Assert.NotNull
        );
        // Both sides are sorted, as only the set of keys matters: a reward for each token count,
        // no more and no fewer.
        Assert.Equal(
            _player.Model<HolidayWire.SeasonServerModel>().CurrentSeason.TokenRewards.Keys.Order(),
            _player.Model<HolidayWire.RewardServerModel>().TokenRewards.Keys.Order()
        );
        // Ranks 0 to 8, compared in the order in which the map gives them.
        Assert.All(
            [
                _player.Model<GroupWire.ConstantsServerModel>().Ranks.Keys,
                _player.Model<DominationWire.ConstantsServerModel>().Permissions.Keys,
                _player.Model<ConquestWire.ConstantsServerModel>().Permissions.Keys,
            ],
            ranks => Assert.Equal(Enumerable.Range(0, 9), ranks)
        );
    }

    [Fact]
    public void The_public_channels_need_no_login()
    {
        var stranger = _server.Connect();

        // Subscribe returns null when it has nothing to object to; the client here has only
        // connected.
        Assert.All(
            [
                "league.season",
                "domination.season",
                "conquest.season",
                "holiday.season",
                "happening.season",
                "chat.global",
                "chat.regional.en",
                "chat.regional.nl",
            ],
            channelId => Assert.Null(stranger.Subscribe(channelId))
        );
    }

    [Fact]
    public void Strangers_have_no_place_on_the_ladders()
    {
        // An unknown id gets a rank of -1 and not a refusal.
        Assert.Equal(
            -1,
            _player
                .Send<LeagueWire.GetRankResult>(
                    LeagueWire.ClientRequestType.GetRank,
                    new LeagueWire.GetRankRequest { AccountId = "nobody" }
                )
                .Rank
        );
        Assert.Equal(
            -1,
            _player
                .Send<DominationWire.GetRankResult>(
                    DominationWire.ClientRequestType.GetRank,
                    new DominationWire.GetRankRequest { GroupId = "nobody" }
                )
                .Rank
        );
    }
}
