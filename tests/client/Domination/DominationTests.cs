/*
 * Checks the rules behind the domination lists without a stage, by calling static functions of the
 * controllers with small hand-made records. They cover the order of members, the line break in
 * faction names, the next faction to reach, the hash that tells a changed season from an unchanged
 * one, and the range of ranks to load. The ladder of three factions serves both the next-faction
 * and the hash checks.
 */
using Brask.Views.Domination.MemberList;
using Brask.Views.Domination.Season;
using FactionLeague = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;
using SeasonRecord = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.Season;

namespace Brask.Client.Tests.Domination;

public sealed class DominationTests
{
    [Fact]
    public void Members_in_the_club_come_first_then_by_points_and_rank_and_who_left_with_nothing_is_dropped()
    {
        MemberProgress Member(string id, int points, bool left, Rank rank = Rank.Member) =>
            new()
            {
                AccountId = id,
                Points = points,
                LeftGroup = left,
                Rank = rank,
            };
        var members = new[]
        {
            Member("A", 120, false),
            Member("B", 0, true),
            Member("C", 40, true),
            Member("D", 120, false, Rank.VicePresident),
            Member("E", 120, false, Rank.President),
            Member("F", 0, false),
            Member("G", 0, false),
        };

        // E, D and A tie at 120 and are ordered by rank. C left the club and so comes last despite
        // 40 points, behind F and G with none. Those two tie on points and rank and come out in
        // the reverse of their input order.
        Assert.Equal(
            ["E", "D", "A", "G", "F", "C"],
            MemberListWidgetController.Ordered(members).Select(member => member.AccountId)
        );
    }

    [Theory]
    [InlineData("Lobos", "Lobos")]
    [InlineData("Black Sirens", "Black\nSirens")]
    [InlineData("The Black Sirens", "The Black\nSirens")]
    public void A_faction_name_breaks_before_its_last_word(string name, string shown) =>
        Assert.Equal(shown, DominationSeasonListEntry.TwoLines(name));

    private static readonly FactionLeague[] Ladder =
    [
        new() { EntryPoints = 0 },
        new() { EntryPoints = 500 },
        new() { EntryPoints = 1000 },
    ];

    /// <summary>
    /// Entry points that are exactly met no longer count as ahead, so 500 points lead to 1000 and
    /// not to 500.
    /// </summary>
    [Theory]
    [InlineData(900, 1000)]
    [InlineData(0, 500)]
    [InlineData(500, 1000)]
    // At or above the top faction's points no faction lies above: the count is skipped.
    [InlineData(1000, null)]
    [InlineData(5000, null)]
    public void The_next_faction_is_the_nearest_above_the_points(int points, int? target) =>
        Assert.Equal(target, DominationRewardsController.TargetLeague(Ladder, points)?.EntryPoints);

    [Fact]
    public void The_season_hash_stays_for_the_same_record_and_moves_with_any_change()
    {
        // Builds a new record on each call, so equal hashes have to come from equal content and
        // not from the same season object.
        SeasonRecord Season() =>
            new()
            {
                SeasonId = "s1",
                Status = Generated.Quarrin.Services.Domination.SeasonStatus.Active,
                Leagues = { Ladder },
            };
        var hash = DominationSeasonRankingScroller.SeasonHash(Season());

        Assert.Equal(hash, DominationSeasonRankingScroller.SeasonHash(Season()));
        Assert.NotEqual(-1, hash);
        var ended = Season();
        ended.Status = Generated.Quarrin.Services.Domination.SeasonStatus.Ended;
        var longer = Season();
        // Adds to this record's own list only; the shared ladder keeps its three factions.
        longer.Leagues.Add(new FactionLeague { EntryPoints = 2000 });
        Assert.NotEqual(hash, DominationSeasonRankingScroller.SeasonHash(ended));
        Assert.NotEqual(hash, DominationSeasonRankingScroller.SeasonHash(longer));
    }

    /// <summary>
    /// From rank 3 the range begins at 0, the very top, and for rank 12 it runs five ranks further,
    /// to 17.
    /// </summary>
    [Fact]
    public void A_fall_from_third_to_twelfth_loads_the_ranks_from_the_top_to_seventeen() =>
        Assert.Equal(
            (0, 17),
            (DominationSeasonRankingScroller.ToFromRank(3), DominationSeasonRankingScroller.ToTargetRank(12))
        );
}
