/*
 * Checks how fame unlocks levels with rewards and how it ranks a player among the others. Fame is
 * added directly on the server through AddFame, while unlocking and ranking go through the
 * player's client requests. Each test gets its own server and player, as xUnit builds a new
 * instance for every test.
 */
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Tests.Profiles;

public sealed class FameTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public FameTests() => _player = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Levels_are_unlocked_once_in_order_and_only_with_enough_fame()
    {
        // Level 1 is refused at 19 fame. At 50 level 2 is refused too, though the fame suffices,
        // as its unlocking further down without more fame shows: level 1 must come first.
        AddFame(19);
        Refuse(1);
        AddFame(31);
        Refuse(2);

        Assert.Equal(25, Unlock(1).Coins);

        // The reward of 25 comes on top of the 100 coins the player had before.
        Assert.Equal(125, _player.Model<PaymentWire.WalletServerModel>().Coins);
        // Level 1 is already unlocked, 0 and -1 lie below the range, and 21 lies above the last
        // level.
        Assert.All([1, 0, -1, 21], Refuse);
        Unlock(2);
        Refuse(3);
        Assert.Equal(2, _player.Model<ProfileServerModel>().FameLevel);
    }

    [Fact]
    public void All_twenty_levels_pay_out_and_the_last_is_a_whole_bike()
    {
        AddFame(1_000_000);

        // ToList runs the requests one after the other from 1 to 20, the order that unlocking
        // demands.
        var rewards = Enumerable.Range(1, 20).Select(Unlock).ToList();

        // Dividing an item id by 10,000 gives its slot, so twelve distinct results mean one part
        // for each slot.
        Assert.Equal(12, rewards[^1].BikeItems.Select(item => item.ItemId / 10_000).Distinct().Count());
        Assert.Equal(12, _player.Model<GarageServerModel>().Items.Count);
        Assert.Equal(2, _player.Model<CharacterWire.CharsServerModel>().Chars.Count);
    }

    [Fact]
    public void Fame_carries_a_player_from_the_last_place_to_the_first()
    {
        var window = _player
            .Send<GetMyFameRankingResult>(
                ClientRequestType.GetMyFameRanking,
                new GetMyFameRankingRequest { Surrounding = 25 }
            )
            .Ranks;
        // Ranks 275 to 300 are the 25 places above the player and the player's own, with nobody
        // below.
        Assert.Equal(Enumerable.Range(275, 26), window.Select(entry => entry.Rank));
        Assert.Contains(window, entry => entry.AccountId == _player.AccountId);

        AddFame(1_000_000);

        var top = _player
            .Send<GetFameRankingResult>(ClientRequestType.GetFameRanking, new GetFameRankingRequest { Limit = 50 })
            .Ranks;
        // The expected entry sets no rank, which leaves it 0: ranks count from 0.
        Assert.Equal(new FameRankingEntry { AccountId = _player.AccountId, Fame = 1_000_000 }, top[0]);
        Assert.Equal(top[7], EntryOf(top[7].AccountId));
        // An unknown account is answered with rank -1 and not refused.
        Assert.Equal(-1, EntryOf("nobody").Rank);
        _player.Refused(ClientRequestType.GetFameRanking, new GetFameRankingRequest { Limit = 0 });
    }

    private void AddFame(int fame) =>
        _server.Run(realm => realm.Get<PlayerProfiles>().AddFame(_player.AccountId, fame));

    private GameWire.Reward Unlock(int level) =>
        _player
            .Send<UnlockFameLevelResult>(
                ClientRequestType.UnlockFameLevel,
                new UnlockFameLevelRequest { FameLevel = level }
            )
            .Reward;

    private void Refuse(int level) =>
        _player.Refused(ClientRequestType.UnlockFameLevel, new UnlockFameLevelRequest { FameLevel = level });

    private FameRankingEntry EntryOf(string accountId) =>
        _player
            .Send<GetFameEntryResult>(ClientRequestType.GetFameEntry, new GetFameEntryRequest { AccountId = accountId })
            .Entry;
}
