/*
 * Covers the timed state of league, domination and happening models, and the publisher that
 * announces league changes. Most league cases go through Seasons and Windows, which fix a current
 * season, an optional next one and an hour each of warmup and cooldown, so that a case comes down
 * to a status and two offsets in seconds. The publisher test listens through Heard and moves the
 * clock with Pass; the others read their models directly.
 */
using Brask.Core.Events;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.League;
using Generated.Quarrin.Services.League;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public class SeasonStateTests : SeasonTest
{
    /// <summary>
    /// An ended season cools down for an hour, so one that ended 600 seconds ago changes in 3000. A
    /// next season in 3700 seconds cuts that short, as its warmup begins in 100. Both limits are
    /// inclusive: ended exactly an hour ago is still cooldown, and a start exactly an hour away is
    /// already warmup. A pending season whose next start has passed by 5 seconds also stays in
    /// warmup.
    /// </summary>
    [Theory]
    [InlineData(SeasonStatus.Active, 900, 60, EventState.Active, null)]
    [InlineData(SeasonStatus.Ended, -600, 1800, EventState.Warmup, null)]
    [InlineData(SeasonStatus.Ended, -600, null, EventState.Cooldown, 3000)]
    [InlineData(SeasonStatus.Ended, -600, Hour + 100, EventState.Cooldown, 100)]
    [InlineData(SeasonStatus.Ended, -Hour, null, EventState.Cooldown, null)]
    [InlineData(SeasonStatus.Ended, -Hour - 1, 3 * Hour, EventState.Inactive, 2 * Hour)]
    [InlineData(SeasonStatus.Pending, -600, null, EventState.Inactive, null)]
    [InlineData(SeasonStatus.Pending, 0, Hour, EventState.Warmup, null)]
    [InlineData(SeasonStatus.Pending, 0, -5, EventState.Warmup, null)]
    public void The_state_and_its_next_change_follow_from_status_and_time(
        SeasonStatus status,
        int endsIn,
        int? nextIn,
        EventState state,
        int? changesIn
    )
    {
        var league = League(status, endsIn, nextIn);

        Assert.Equal(state, league.EventState);
        // No expected change is written as null in the rows and as DateTime.MaxValue by the model.
        Assert.Equal(changesIn is { } seconds ? In(seconds).ToSystem() : DateTime.MaxValue, league.NextPublishDt());
    }

    [Fact]
    public void The_publisher_waits_for_all_inputs_and_ends_a_cooldown_on_its_own()
    {
        var heard = new Heard();
        EventRegistry.AddListener(heard);
        var publisher = new LeagueModelPublisher();
        var opponents = new OpponentsServerModel();

        // The publisher needs constants, season, progress and opponents. Three of them leave the
        // listener silent, and the fourth publishes.
        publisher.OnLeagueConstantsServerModelChanged(Windows);
        publisher.OnLeagueSeasonServerModelChanged(Seasons(SeasonStatus.Ended, -600, null));
        publisher.OnLeagueProgressServerModelChanged(new());
        Assert.Empty(heard);
        publisher.OnLeagueOpponentsServerModelChanged(opponents);
        // The same opponents again lead to no second event, as the expected list has a single
        // Cooldown.
        publisher.OnLeagueOpponentsServerModelChanged(opponents);
        // The cooldown has 3000 seconds to go. The tick at 2999 is too early, the one at 3001
        // publishes Inactive, and the one after that finds nothing new.
        Pass(2999);
        publisher.OnTick();
        Pass(2);
        publisher.OnTick();
        publisher.OnTick();

        Assert.Equal([EventState.Cooldown, EventState.Inactive], heard);
    }

    [Fact]
    public void Cards_are_ordered_by_state_then_by_the_nearest_date_with_inactive_ones_last_and_equal()
    {
        // The order is active by nearest end, warmup by nearest start, cooldown by latest end,
        // then inactive. A season that ended 10 seconds ago therefore comes before one that ended
        // 20 seconds ago, though its cooldown lasts longer.
        AEventModel[] ordered =
        [
            League(SeasonStatus.Active, 100),
            League(SeasonStatus.Active, 200),
            League(SeasonStatus.Ended, -10, 50),
            League(SeasonStatus.Ended, -10, 60),
            League(SeasonStatus.Ended, -10),
            League(SeasonStatus.Ended, -20),
            League(SeasonStatus.Pending, 0),
        ];

        foreach (var (index, model) in ordered.Index())
        {
            // Compares every pair both ways, and each card with itself. IsAfter must return
            // exactly -1, 0 or 1, like CompareTo on the positions: the card at index 2 gives 1, 1,
            // 0, -1, -1, -1, -1.
            Assert.Equal(
                Enumerable.Range(0, ordered.Length).Select(other => index.CompareTo(other)),
                ordered.Select(model.IsAfter)
            );
        }
        // A season that ended two hours ago is past its cooldown and so inactive; it ties with the
        // pending one although their dates differ.
        Assert.Equal(0, ordered[^1].IsAfter(League(SeasonStatus.Ended, -2 * Hour)));
    }

    /// <summary>
    /// The season on show is s1. When the progress already belongs to s2, the league comes from its
    /// old part, index 1; when it belongs to s1 itself, its own index 4 is used even though an old
    /// part exists. Without an old part the index is 4 and nothing has transitioned.
    /// </summary>
    [Theory]
    [InlineData("s2", true, 1, true)]
    [InlineData("s1", true, 4, true)]
    [InlineData("s0", false, 4, false)]
    [InlineData("", false, 4, false)]
    public void The_league_shows_the_progress_of_the_season_that_it_shows(
        string seasonId,
        bool hasOld,
        int league,
        bool hasTransitioned
    )
    {
        var progress = new ProgressServerModel
        {
            SeasonId = seasonId,
            LeagueIndex = 4,
            Old = hasOld ? new() { SeasonId = "s1", LeagueIndex = 1 } : null,
        };

        var model = new LeagueModel(progress, new(), Seasons(SeasonStatus.Active, 100, null), Windows);

        Assert.Equal((league, hasTransitioned), (model.CurrentLeagueIndex, model.HasTransitioned));
    }

    [Fact]
    public void In_domination_leavers_keep_their_points_but_neither_fight_nor_count_and_nor_do_prospects_count()
    {
        var con = new DominationWire.ConstantsServerModel
        {
            RequiredMemberCountForParticipation = 2,
            Permissions = { [(int)Rank.President] = new() { CanStartBattle = true } },
        };
        var progress = new DominationWire.ProgressServerModel
        {
            Members =
            {
                ["me"] = new()
                {
                    Rank = Rank.President,
                    Points = 5,
                    LeftGroup = true,
                },
                ["m1"] = new() { Rank = Rank.Prospect, Points = 20 },
                ["m2"] = new() { Rank = Rank.Member, Points = 100 },
            },
        };
        var model = new DominationModel(con, new(), progress, new(), new() { CurrentSeason = new() }, Me);

        // All three members' points add up, 5 + 20 + 100 = 125. Toward the two required members
        // only m2 counts, since "me" has left and m1 is a prospect, and having left also overrides
        // the president's right to start a battle.
        Assert.Equal((125, false, false), (model.GetPoints(), model.CanStartBattle(), model.HasRequiredMembers()));
        // The model reads the same progress object, so it needs no rebuild. With "me" back, two
        // members count and the battle right returns, while viewing progress stays denied because
        // the rank's permissions do not grant it.
        progress.Members["me"].LeftGroup = false;
        Assert.Equal(
            (true, false, true),
            (model.CanStartBattle(), model.CanViewProgress(), model.HasRequiredMembers())
        );
    }

    [Fact]
    public void A_happening_in_warmup_is_the_coming_one_and_old_points_do_not_count()
    {
        // The next season starts in 10 seconds and the warmup lasts 10, so this sits on the
        // inclusive edge. The title must then come from the next season's type, as the current one
        // has none set.
        var seasons = new HappeningWire.SeasonServerModel
        {
            CurrentSeason = new() { SeasonId = "s2", Status = HappeningWire.SeasonStatus.Ended },
            NextSeason = new() { HappeningType = HappeningWire.HappeningType.HappeningLeaguePoints, DtStart = In(10) },
        };
        UseTexts(("happening.happeningleaguepoints.title", "Climb"));

        var model = new HappeningModel(
            new() { SeasonWarmupDuration = Seconds(10) },
            seasons,
            new()
            {
                SeasonId = "s1",
                Points = 9,
                PointRewards = { [5] = new() },
            }
        );

        // The 9 points were earned in s1, which is not the current season, so they read as 0.
        Assert.Equal(("Climb", 0, true), (model.Title, model.CurrentPoints, model.HasReward));
    }

    private static ConstantsServerModel Windows =>
        new() { SeasonWarmupDuration = Seconds(Hour), SeasonCooldownDuration = Seconds(Hour) };

    private static SeasonServerModel Seasons(SeasonStatus status, int endsIn, int? nextIn) =>
        new()
        {
            CurrentSeason = new()
            {
                SeasonId = "s1",
                Status = status,
                DtEnd = In(endsIn),
            },
            NextSeason = nextIn is { } seconds ? new() { DtStart = In(seconds) } : null,
        };

    /// <summary>
    /// Progress and opponents stay empty, so the state and the order rest on the season dates
    /// alone.
    /// </summary>
    private static LeagueModel League(SeasonStatus status, int endsIn, int? nextIn = null) =>
        new(new(), new(), Seasons(status, endsIn, nextIn), Windows);

    /// <summary>
    /// Being a list, it can be compared directly with the expected states, which checks their
    /// number and order too.
    /// </summary>
    private sealed class Heard : List<EventState>, LeagueServiceModel.ILeagueModelChanged
    {
        public void OnLeagueModelChanged(LeagueModel league) => Add(league.EventState);
    }
}
