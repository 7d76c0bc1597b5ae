/*
 * Checks what the conquest model derives from the server's data: the war state and its next
 * change, the state of each sector, the right to take part and the order of a member ranking.
 * Tests alter the queue, registration, reward and war fields first and then call Model, which
 * combines them with constants and our group. The state is worked out when the model is built or
 * published, not when it is read, so passing time alone does not change it.
 */
using Brask.Core.Services.Conquest;
using Brask.Shared;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public class ConquestTests : SeasonTest
{
    private readonly QueueServerModel _queue = new();
    private readonly RegistrationServerModel _registration = new();
    private readonly RewardServerModel _reward = new();
    /// <summary>
    /// Our group is Group2 here, so code that takes Group1 for the player's side fails these tests.
    /// </summary>
    private readonly WarServerModel _war = new()
    {
        WarId = "war",
        SeasonId = "s2",
        Group1 = new() { GroupId = "theirs", Members = { ["foe"] = new() { Profile = new() { AccountId = "foe" } } } },
        Group2 = new() { GroupId = "ours", Members = { ["me"] = new() { Profile = new() { AccountId = "me" } } } },
    };

    // A result is shown for 60 s, and the warm-up lasts 180 s.
    [Theory]
    [InlineData("s2", null, 600, false, false, WarState.Active, null)]
    [InlineData("s2", 30, null, false, false, WarState.Cooldown, 30)]
    [InlineData("s2", 60, null, false, false, WarState.Inactive, null)]
    [InlineData("s2", 30, 600, true, false, WarState.Warmup, 30)]
    [InlineData("s2", 90, 180, false, true, WarState.Warmup, null)]
    [InlineData("s2", 90, 600, true, true, WarState.Cooldown, 420)]
    [InlineData("s1", null, 600, false, false, WarState.Warmup, 420)]
    [InlineData("s1", 30, null, false, true, WarState.Inactive, null)]
    public void The_war_state_and_its_next_change(
        string warSeason,
        int? endedAgo,
        int? nextWarIn,
        bool isQueued,
        bool hasReward,
        WarState state,
        int? changesIn
    )
    {
        (_war.SeasonId, _war.WinnerGroupId, _war.DtEnd) = (
            warSeason,
            endedAgo is null ? "" : "ours",
            In(-endedAgo ?? 0)
        );
        // Null means that no next war is planned, which differs from one starting now.
        _queue.DtNextStart = nextWarIn is { } wait ? In(wait) : null;
        _registration.RegisterAccountId = isQueued ? "me" : "";
        _reward.WarGroupReward = hasReward ? new() { MemberReward = new() { Coins = 5 } } : null;

        var model = Model();

        Assert.Equal(state, model.WarState);
        // The next change is the earlier of two moments still ahead. A result that ended 30 s ago
        // goes in 60 - 30 = 30 s, and a war 600 s away starts its warm-up in 600 - 180 = 420 s;
        // with both, 30 wins. Exactly 60 s after the end, or 180 s before the start, the moment
        // has passed. A result from season s1 is not counted. With nothing ahead the model gives
        // DateTime.MaxValue.
        Assert.Equal(changesIn is { } seconds ? In(seconds).ToSystem() : DateTime.MaxValue, model.NextPublishDt());
    }

    [Fact]
    public void A_result_gives_way_when_the_model_is_published_again()
    {
        (_war.WinnerGroupId, _war.DtEnd) = ("theirs", In(-30));
        var model = Model();

        // The result is now 30 + 30 = 60 s old and due to go, but the state stays at Cooldown
        // until OnTimedPublish works it out again.
        Pass(30);
        Assert.Equal(WarState.Cooldown, model.WarState);
        model.OnTimedPublish();

        Assert.Equal((WarState.Inactive, false), (model.WarState, model.IsWinner));
    }

    [Fact]
    public void Sectors_are_told_apart_from_the_side_of_the_players_group()
    {
        // One sector for each state, in the order of the states expected below.
        _war.MapSectors.Add([
            Sector("", "", attacker: null),
            Sector("", "", "me"),
            Sector("me", "ours", null),
            Sector("me", "ours", "foe"),
            Sector("foe", "theirs", null),
        ]);

        var model = Model();

        Assert.Equal(
            [SectorState.Npc, SectorState.NpcBattle, SectorState.Player, SectorState.Battle, SectorState.Opponent],
            model.Sectors.Select(sector => sector.GetState())
        );
        // The even indexes 0, 2 and 4 are the sectors without a battle, one per kind of defender.
        Assert.Equal(
            [Colors.ConquestMapNpc, Colors.ConquestMapPlayer, Colors.ConquestMapOpponent],
            model.Sectors.Where((_, index) => index % 2 == 0).Select(sector => sector.DefenderColor)
        );
        // Our two sectors, 2 and 3, hold two characters each, which makes 4.
        Assert.Equal((4, true), (model.CharCountDefending, model.IsPlayerAlreadyFighting()));
        // Sector sets only account ids, so the profiles must be found among the war's group
        // members. The attacker's 1 matches its single character, as no allowance is set for it,
        // while the defender's 3 is the one given.
        var attacker = model.Sectors[3].GetParticipant(BattleWire.PartyType.Attacker);
        var defender = model.Sectors[3].GetParticipant(BattleWire.PartyType.Defender);
        Assert.Equal(
            ("foe", 1, "me", 3),
            (
                attacker.Profile!.AccountId,
                attacker.NumCharsAllowed,
                defender.Profile!.AccountId,
                defender.NumCharsAllowed
            )
        );
    }

    [Fact]
    public void Taking_part_needs_the_rank_and_a_place_in_the_war_from_its_start()
    {
        Assert.True(Model(Rank.Member).CanParticipateInWar());
        Assert.False(Model(Rank.Prospect).CanParticipateInWar());
        // Marks the player as having joined during the war, which rules out even a Member. The
        // change stays in _war for the checks that follow.
        _war.Group2.Members["me"].JoinedGroup = true;
        Assert.False(Model(Rank.Member).CanParticipateInWar());

        // Our group is now on neither side, and the message must name all three ids.
        _war.Group2.GroupId = "others";
        Assert.Equal(
            "group = ours neither g1 = theirs nor g2 = others",
            Assert.Throws<InvalidOperationException>(() => Model().PlayerGroup).Message
        );
    }

    [Fact]
    public void Members_without_a_rank_follow_the_ranked_ones_in_the_groups_order()
    {
        // "m2" already has a rank and must not be added twice. "gone" is no longer in the group
        // but keeps its place, so the new ranks go on from 2.
        List<MemberRankingEntry> ranks = [new() { AccountId = "m2" }, new() { AccountId = "gone", Rank = 1 }];

        Conquest.AppendUnranked(ranks, OurGroup(Rank.Member, Rank.Member, Rank.Member, Rank.Member));

        Assert.Equal(
            ["0 m2", "1 gone", "2 me", "3 m1", "4 m3"],
            ranks.Select(entry => $"{entry.Rank} {entry.AccountId}")
        );
    }

    /// <summary>
    /// A null attacker leaves the sector without a battle. SectorIndex stays at its default 0, the
    /// index of the one sector that Model lists.
    /// </summary>
    private static WarServerModel.Types.WarMapSector Sector(string defender, string group, string? attacker) =>
        new()
        {
            DefenderAccountId = defender,
            DefenderGroupId = group,
            Defender = new() { NumCharsAllowed = 3, BattleChars = { [0] = new(), [1] = new() } },
            Attack = attacker is null
                ? null
                : new()
                {
                    AttackerAccountId = attacker,
                    Attacker = new() { BattleChars = { [0] = new() } },
                },
        };

    /// <summary>
    /// Reads the fields as they are at the call, so set them beforehand. Only Member has a
    /// permission entry, and a rank without one may not take part.
    /// </summary>
    private ConquestModel Model(Rank rank = Rank.Member) =>
        new(
            new()
            {
                CurrentSeason = new() { SeasonId = "s2", Status = SeasonStatus.Active },
            },
            new()
            {
                WarResultSec = 60,
                WarMapSectors = { new ConstantsServerModel.Types.MapSector() },
                Permissions = { [(int)Rank.Member] = new() { CanParticipateInWar = true } },
            },
            _queue,
            _registration,
            _war,
            _reward,
            OurGroup(rank),
            Me,
            CrewTables
        );
}
