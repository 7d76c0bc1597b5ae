/*
 * Checks the generated riders and groups of a new world, and what a player sees when group
 * membership changes. xUnit builds a new instance of the class for each test, so each one starts
 * with its own server and one new player. State is read back through client requests, with Riders,
 * Groups and LookUp gathering the profiles, while Change alters membership directly in the
 * server's GroupDirectory. Most checks therefore compare two views of the same fact, such as a
 * rider's group id and the group's member list.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Profiles;
using Brask.Server.Groups;
using Generated.Quarrin.Services.Group;

namespace Brask.Server.Tests.Groups;

public sealed class PopulationTests : IDisposable
{
    /// <summary>
    /// The restart test reads the same world again after a shutdown, so this server is asked to
    /// keep its data on disk.
    /// </summary>
    private readonly TestServer _server = new(onDisk: true);
    private readonly TestClient _player;

    public PopulationTests() => _player = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_new_world_has_300_riders_with_whole_cards_and_50_groups_that_agree_with_them()
    {
        var (riders, groups) = (Riders(), Groups());

        // Counting distinct names checks number and uniqueness together: 300 riders with one
        // shared name would give 299.
        Assert.Equal(300, riders.Select(rider => rider.Name).Distinct().Count());
        Assert.All(
            riders,
            rider =>
            {
                Assert.True(Guid.TryParse(rider.AccountId, out _) && NameRules.Player.Allow(rider.Name));
                Assert.NotNull(Wardrobe.FindByAppearanceId(rider.Appearance.Body));
                Assert.InRange(rider.FameLevel, 0, 20);
                Assert.True(rider.Created.ToSystem() < TestServer.Start);
            }
        );
        Assert.Equal(50, groups.Count);
        Assert.All(
            groups,
            group =>
            {
                // Membership is recorded on both sides, so the riders naming this group must be
                // exactly its listed members. Both id lists are sorted because their order carries
                // no meaning here.
                var members = riders.Where(rider => rider.GroupId == group.GroupId).ToList();
                Assert.True(Guid.TryParse(group.GroupId, out _) && NameRules.Group.Allow(group.Name));
                Assert.Equal(
                    members.Select(rider => rider.AccountId).Order(),
                    group.Members.Select(member => member.AccountId).Order()
                );
                // Strength is the mean over the members, compared to three decimals: crews of 10,
                // 11 and 11 give 10.667.
                Assert.Equal(members.Average(rider => rider.CrewStrength), group.GroupStrength, precision: 3);
                Assert.Single(group.Members, member => member.Rank == GroupRankType.President);
                Assert.NotEqual(group.Logo.Foreground, group.Logo.Background);
            }
        );
        Assert.True(groups.Count(group => group.MinCrewStrength <= 1) >= 10, "A beginner needs groups to join.");
    }

    [Fact]
    public void The_world_is_the_same_after_a_restart()
    {
        var (riders, groups) = (Riders(), Groups());

        _server.Restart(closedFor: TimeSpan.FromDays(30));
        // Riders and Groups send through this client, so it has to reconnect before either is
        // called again.
        _player.Reconnect();

        Assert.Equal(riders, Riders());
        // The month has brought another conquest season, whose wars may reorder the ranking that lists the groups.
        Assert.Equal(groups.OrderBy(group => group.GroupId), Groups().OrderBy(group => group.GroupId));
    }

    [Fact]
    public void Membership_shows_in_the_models_and_the_history_and_opens_channels_by_rank()
    {
        // The player joins only the first group; the second stays foreign and shows that channels
        // open per group.
        var (groupId, otherId) = (Groups()[0].GroupId, Groups()[1].GroupId);
        Assert.Equal(new GroupServerModel(), _player.Model<GroupServerModel>());
        // Subscribe returns null when the channel is opened, so a non-null result here is a
        // refusal.
        Assert.NotNull(_player.Subscribe($"grp.{groupId}"));

        Change(directory =>
            directory.Admit(directory.Find(groupId)!, _player.AccountId, GroupRankType.Hangaround, TestServer.Start)
        );

        Assert.True(
            _player.Model<GroupServerModel>().Members.Single(member => member.AccountId == _player.AccountId).Online
        );
        Assert.Equal(groupId, _player.Model<ProfileWire.ProfileServerModel>().GroupId);
        Assert.Contains(_player.AccountId, _player.Model<DominationWire.ProgressServerModel>().Members.Keys);
        Assert.Null(_player.Subscribe($"grp.{groupId}"));
        Assert.Null(_player.Subscribe($"grp.chat.{groupId}"));
        Assert.NotNull(_player.Subscribe($"grp.chat.{otherId}"));
        // A Hangaround may follow the group and its general chat, but the member channel stays
        // shut until SetRank below raises the player to Member.
        Assert.NotNull(_player.Subscribe($"grp.chat.member.{groupId}"));

        Change(directory => directory.SetRank(_player.AccountId, GroupRankType.Member));
        Assert.Null(_player.Subscribe($"grp.chat.member.{groupId}"));

        Change(directory => directory.Dismiss(_player.AccountId));
        // Admission, promotion and dismissal leave one log entry in total, written with the last
        // rank held. The test never advances the clock, so the leaving time equals
        // TestServer.Start.
        var log = Assert.Single(
            _player
                .Send<GetGroupHistoryResult>(
                    ClientRequestType.GetGroupHistory,
                    new GetGroupHistoryRequest { AccountId = _player.AccountId }
                )
                .HistoryLogs
        );
        Assert.Equal((groupId, GroupRankType.Member, TestServer.Start), (log.GroupId, log.Rank, log.DtLeft.ToSystem()));
        Assert.Equal("", _player.Model<GroupServerModel>().GroupId);
    }

    [Fact]
    public void A_group_always_has_a_president_and_ends_with_its_last_member()
    {
        var group = Groups()[0];

        // The loop walks the member list fetched before any dismissal, while LookUp asks for the
        // current state. With members A, B and C, A must be president first, then B once A is
        // gone, then C, so the presidency passes on in listing order.
        foreach (var member in group.Members)
        {
            Assert.Equal(
                member.AccountId,
                LookUp([group.GroupId])[0].Members.Single(other => other.Rank == GroupRankType.President).AccountId
            );
            Change(directory => directory.Dismiss(member.AccountId));
        }

        // Once the last member is dismissed the lookup finds no group at all, rather than one
        // without members.
        Assert.Empty(LookUp([group.GroupId]));
    }

    [Fact]
    public void The_all_time_war_ranking_is_empty_without_a_group_and_holds_the_players_group_even_without_a_war()
    {
        var window = new ConquestWire.GetMyOverallRankingRequest { Surrounding = 2 };
        Assert.Empty(
            _player
                .Send<ConquestWire.GetMyOverallRankingResult>(
                    ConquestWire.ClientRequestType.GetMyOverallRanking,
                    window
                )
                .Ranks
        );
        var groupId = _server.Run(realm =>
            realm.Get<GroupDirectory>().Found(_player.AccountId, "Newcomers", new(), TestServer.Start).GroupId
        );

        var ranks = _player
            .Send<ConquestWire.GetMyOverallRankingResult>(ConquestWire.ClientRequestType.GetMyOverallRanking, window)
            .Ranks;
        var own = _player
            .Send<ConquestWire.GetOverallEntryResult>(
                ConquestWire.ClientRequestType.GetOverallEntry,
                new ConquestWire.GetOverallEntryRequest { GroupId = groupId }
            )
            .Entry;

        Assert.Equal(5, ranks.Count);
        // The entry fetched by group id must equal a row of the window, so both requests have to
        // agree on the group's standing.
        Assert.Contains(own, ranks);
        Assert.Equal((0, 0), (own.Won, own.Lost));
    }

    private void Change(Action<GroupDirectory> change) => _server.Run(realm => change(realm.Get<GroupDirectory>()));

    private IList<ProfileWire.Profile> Riders()
    {
        // The ranking serves as the list of account ids. Its limit of 1000 lies well above the 300
        // riders, so none is cut off.
        var ranks = _player
            .Send<ProfileWire.GetFameRankingResult>(
                ProfileWire.ClientRequestType.GetFameRanking,
                new ProfileWire.GetFameRankingRequest { Limit = 1000 }
            )
            .Ranks;
        // The player is taken out because only generated riders are wanted. The extra id belongs
        // to nobody and is no GUID, so a profile returned for it would fail the GUID check on
        // riders.
        var request = new ProfileWire.GetProfilesRequest
        {
            AccountIds = { ranks.Select(entry => entry.AccountId).Except([_player.AccountId]), "a deleted account" },
        };
        return _player.Send<ProfileWire.GetProfilesResult>(ProfileWire.ClientRequestType.GetProfiles, request).Profiles;
    }

    /// <summary>
    /// Groups are found through the overall war ranking, so one missing there would also be missing
    /// from the expected 50.
    /// </summary>
    private IList<GroupProfile> Groups() =>
        LookUp(
            _player
                .Send<ConquestWire.GetOverallRankingResult>(
                    ConquestWire.ClientRequestType.GetOverallRanking,
                    new ConquestWire.GetOverallRankingRequest { Limit = 1000 }
                )
                .Ranks.Select(entry => entry.GroupId)
        );

    /// <summary>
    /// Ids without a group are left out of the result, which may thus be shorter than the request.
    /// </summary>
    private IList<GroupProfile> LookUp(IEnumerable<string> groupIds) =>
        _player
            .Send<GetGroupProfilesResult>(
                ClientRequestType.GetGroupProfiles,
                new GetGroupProfilesRequest { GroupIds = { groupIds } }
            )
            .GroupProfiles;
}
