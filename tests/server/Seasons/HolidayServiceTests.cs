/*
 * Plays through a holiday as one player: visiting spots for tokens, claiming token rewards, and
 * starting runs whose chapters are won and claimed in turn. The clock starts at a fixed hour of
 * the season and the tests move it themselves, so charges, run ends and the season's end fall at
 * known times. Requests go through the client, while the server's realm is used to add tokens or
 * win battles without playing. Claims are also tried when they must be refused.
 */
using Brask.GameData.Seasons;
using Brask.Server.Holidays;
using Brask.Server.Scenarios;
using Generated.Quarrin.Services.Holiday;
using Kind = Generated.Quarrin.Services.Holiday.ClientRequestType;

namespace Brask.Server.Tests.Seasons;

/// <summary>A holiday a day old: its spots, its token rewards and its runs.</summary>
public sealed class HolidayServiceTests : IDisposable
{
    private static readonly SeasonDates Season = HolidayRules.Calendar.At(TestServer.Start).Season;

    private readonly TestServer _server = new(now: Season.Start.AddDays(1).AddHours(1));
    private readonly TestClient _player;

    public HolidayServiceTests() => _player = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_spot_pays_once_and_only_while_it_is_out()
    {
        var spots = _player.Model<SeasonServerModel>().CurrentSeason.Spots;
        // First throws when there is no match, so the hour chosen for the clock has to leave a
        // spot of each sort: out, gone by and still to come.
        var now = spots.First(spot => spot.DtStart.ToSystem() < _server.Now && _server.Now < spot.DtEnd.ToSystem());
        var past = spots.First(spot => spot.DtEnd.ToSystem() <= _server.Now);
        var coming = spots.First(spot => spot.DtStart.ToSystem() > _server.Now);

        var paid = _player.Send<VisitSpotResult>(Kind.VisitSpot, new VisitSpotRequest { SpotIndex = now.SpotIndex });

        Assert.Equal(HolidayRules.SpotTokens, paid.RewardedTokens);
        var record = _player.Model<RewardServerModel>();
        Assert.Equal(HolidayRules.SpotTokens, record.HolidayTokens);
        Assert.True(record.VisitedSpots[now.SpotIndex]);
        // Refused in turn for being visited already, being over, not being out yet and having no
        // such index.
        Assert.All(
            new[] { now.SpotIndex, past.SpotIndex, coming.SpotIndex, 10_000 },
            index => _player.Refused(Kind.VisitSpot, new VisitSpotRequest { SpotIndex = index })
        );
    }

    [Fact]
    public void A_token_reward_is_rolled_ahead_paid_once_reached_and_then_empty()
    {
        var threshold = HolidayRules.TokenRewards.Keys.Min();
        var shown = _player.Model<RewardServerModel>().TokenRewards;
        Assert.Equal(HolidayRules.TokenRewards.Keys.Order(), shown.Keys.Order());
        Assert.All(shown.Values, reward => Assert.NotEqual(new GameWire.Reward(), reward));
        var request = new ClaimTokenRewardRequest { Token = threshold };
        _player.Refused(Kind.ClaimTokenReward, request);
        _player.Refused(Kind.ClaimTokenReward, new ClaimTokenRewardRequest { Token = threshold + 1 });

        // Adds exactly the threshold, so reaching it is enough and passing it isn't needed. The
        // claim must then pay the very reward that was shown before this.
        _server.Run(realm => realm.Get<HolidayTokens>().Add(_player.AccountId, threshold));
        var claimed = _player.Send<ClaimTokenRewardResult>(Kind.ClaimTokenReward, request);

        Assert.Equal(shown[threshold], claimed.Reward);
        // The key stays with a blank reward under it; removing it would break the match with the
        // season's token rewards.
        Assert.Equal(new GameWire.Reward(), _player.Model<RewardServerModel>().TokenRewards[threshold]);
        _player.Refused(Kind.ClaimTokenReward, request);
    }

    [Fact]
    public void A_run_takes_a_charge_and_its_chapters_are_paid_in_turn_until_the_last_ends_it()
    {
        _player.Refused(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());
        _player.Send(Kind.StartCampaign, new StartCampaignRequest());
        var run = _player.Model<CampaignServerModel>();
        Assert.Equal((1, 0, false), (run.ChargesUsed, run.ChapterIndex, run.ChapterSeen));
        Assert.Equal(HolidayRules.Chapters[0].NumBattles, run.ChapterBattles.Count);
        Assert.Equal(_server.Now + HolidayRules.RunDuration, run.DtEnd.ToSystem());
        // The second charge is there already at this hour, so it is the run under way that bars
        // another, not a lack of charges.
        _player.Refused(Kind.StartCampaign, new StartCampaignRequest());
        _player.Refused(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());

        for (var chapter = 0; chapter < HolidayRules.Chapters.Count; chapter++)
        {
            WinAllBattles();
            // Read before the claim, which puts the next chapter's reward, or a blank one after
            // the last, in its place.
            var reward = _player.Model<CampaignServerModel>().ChapterReward;
            var paid = _player.Send<ClaimChapterRewardResult>(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());
            Assert.Equal(reward, paid.Reward);
        }

        run = _player.Model<CampaignServerModel>();
        // The last claim ends the run by moving its end to now or earlier, before RunDuration has
        // passed.
        Assert.True(run.DtEnd.ToSystem() <= _server.Now);
        Assert.Equal(new GameWire.Reward(), run.ChapterReward);
        _player.Refused(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());
        _player.Refused(Kind.MarkChapterSeen, new MarkChapterSeenRequest());

        // A day and an hour in, the second charge has come.
        _player.Send(Kind.StartCampaign, new StartCampaignRequest());
        Assert.Equal(2, _player.Model<CampaignServerModel>().ChargesUsed);
        // Lets the second run expire first, so that the refusal is for want of a charge and not
        // because of a run.
        _server.Advance(HolidayRules.RunDuration);
        _player.Refused(Kind.StartCampaign, new StartCampaignRequest());
    }

    [Fact]
    public void A_chapter_won_before_its_run_ran_out_is_still_paid_once_and_opens_nothing()
    {
        _player.Send(Kind.StartCampaign, new StartCampaignRequest());
        _server.Advance(HolidayRules.RunDuration);
        _player.Refused(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());

        _player.Send(Kind.StartCampaign, new StartCampaignRequest());
        WinAllBattles();
        var reward = _player.Model<CampaignServerModel>().ChapterReward;
        _server.Advance(HolidayRules.RunDuration);

        // The holiday's page offers this claim in place of a new run.
        var paid = _player.Send<ClaimChapterRewardResult>(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());

        Assert.Equal(reward, paid.Reward);
        var run = _player.Model<CampaignServerModel>();
        // The index stays at 0: a late claim pays but doesn't move on to the next chapter.
        Assert.Equal((0, new GameWire.Reward()), (run.ChapterIndex, run.ChapterReward));
        _player.Refused(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());
    }

    [Fact]
    public void What_was_won_before_the_holiday_ended_is_still_paid_after_it()
    {
        var threshold = HolidayRules.TokenRewards.Keys.Min();
        _server.Run(realm => realm.Get<HolidayTokens>().Add(_player.AccountId, threshold));
        _player.Send(Kind.StartCampaign, new StartCampaignRequest());
        WinAllBattles();
        // Moves the clock to one minute past the season's end, counted from the present time,
        // after everything has been won.
        _server.Advance(Season.End - _server.Now + TimeSpan.FromMinutes(1));

        _player.Refused(Kind.StartCampaign, new StartCampaignRequest());
        _player.Refused(Kind.VisitSpot, new VisitSpotRequest { SpotIndex = 0 });
        _player.Send(Kind.ClaimTokenReward, new ClaimTokenRewardRequest { Token = threshold });
        _player.Send(Kind.ClaimChapterReward, new ClaimChapterRewardRequest());
        Assert.Equal(new GameWire.Reward(), _player.Model<RewardServerModel>().TokenRewards[threshold]);
        Assert.Equal(new GameWire.Reward(), _player.Model<CampaignServerModel>().ChapterReward);
    }

    [Fact]
    public void A_start_of_the_game_brings_an_invitation_once_a_day_until_the_holidays_page_was_opened()
    {
        // Kept on disk, so that the player and the time of the last invitation outlast the
        // restarts.
        using var server = new TestServer(onDisk: true, now: Season.Start.AddDays(1).AddHours(1));
        var player = server.NewPlayer();
        server.Run(realm => realm.Get<Veterans>().Promote(player.AccountId));
        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, Invitations(player));

        // Starts within a day of the last invitation bring none; the first a day after it brings one.
        foreach (var (closedFor, invited) in new[] { (1, 1), (1, 1), (20, 1), (2, 2), (23, 2), (1, 3) })
        {
            // The closed hours add up to 1, 2, 22 and 24 since the first invitation, so the fourth
            // start brings the second; then 23 and 24 bring the third. A gap of just one day is
            // enough.
            StartAgain(server, player, TimeSpan.FromHours(closedFor));
            Assert.Equal(invited, Invitations(player));
        }
        // A game that is left running is invited no more than at its start.
        server.Advance(TimeSpan.FromHours(30));
        Assert.Equal(3, Invitations(player));

        // A save from before the time of an invitation was kept: its player is invited at the next start.
        server.Run(realm =>
            realm.Store.AccountTable<Invitation>("holiday.invitations").Get(player.AccountId).Sent = null
        );
        StartAgain(server, player, TimeSpan.FromHours(1));
        Assert.Equal(4, Invitations(player));

        // Once the player has opened the holiday's page, the season invites him no more.
        player.Send(Kind.MarkSeasonSeen, new MarkSeasonSeenRequest());
        // Two days is long enough for another invitation, so only the opened page can account for
        // the silence.
        StartAgain(server, player, TimeSpan.FromDays(2));
        Assert.Equal(4, Invitations(player));

        // The next holiday invites him again when it starts.
        var next = HolidayRules.Calendar.Season(Season.Number + 1);
        // No restart here: the running server sends this one once the next season has started, and
        // SeasonSeen is back to false.
        server.Advance(next.Start - server.Now + TimeSpan.FromMinutes(1));
        Assert.Equal(5, Invitations(player));
        Assert.False(player.Model<RewardServerModel>().SeasonSeen);
    }

    private static void StartAgain(TestServer server, TestClient player, TimeSpan closedFor)
    {
        server.Restart(closedFor);
        player.Reconnect();
    }

    /// <summary>
    /// Counts the invitations of all starts so far, not those since the last one. Events of other
    /// services can share the inbox and have their own type numbers, so service and type are
    /// matched together.
    /// </summary>
    private static int Invitations(TestClient player) =>
        player
            .Received(player.Inbox)
            .Select(message => Wire.ServerChannelEvent.Parser.ParseFrom(message.Payload))
            .Count(envelope =>
                envelope.ServiceType == (int)GameWire.ServiceType.Holiday
                && envelope.EventType == (int)ServerEventType.SeasonStartServerEvent
            );

    /// <summary>
    /// Marks the battles of the current chapter as completed in the stored run, without a fight. It
    /// needs a started run, and has to be called again after each claim that opens a chapter.
    /// </summary>
    private void WinAllBattles() =>
        _server.Run(realm =>
        {
            foreach (
                var battle in realm
                    .Store.AccountTable<CampaignServerModel>("holiday.runs")
                    .Get(_player.AccountId)
                    .ChapterBattles
            )
            {
                battle.Completed = true;
            }
        });
}
