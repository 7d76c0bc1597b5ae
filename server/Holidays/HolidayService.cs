/*
 * Runs a holiday season with two sides: tokens that reach reward thresholds, and a campaign of
 * chapters that is started with charges. A run goes from StartCampaign through BeginChapter and a
 * won Fight for each battle to ClaimChapterReward, which begins the next chapter or ends the run.
 * Runs, invitations and the records in HolidayTokens each carry a season id, and one with another
 * id than the current season's counts as stale. RewardsOf and RunOf answer for a stale record
 * without writing, while Record resets it. Stored messages are mostly changed in place, so what
 * the lookups return is the live record.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.Server.Battles;
using Brask.Server.Characters;
using Brask.Server.Rewards;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Holiday;
using Google.Protobuf;
using Kind = Generated.Quarrin.Services.Holiday.ClientRequestType;

namespace Brask.Server.Holidays;

/// <summary>A short campaign and a hunt for hidden tokens.</summary>
internal sealed class HolidayService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Holiday, HolidayRules.Calendar)
{
    /// <summary>
    /// One run for each account. A new run replaces the old one and takes over only its count of
    /// used charges.
    /// </summary>
    private readonly Table<CampaignServerModel> _runs = realm.Store.AccountTable<CampaignServerModel>("holiday.runs");
    /// <summary>
    /// Remembers for which season and when the popup was last sent, which MaybeInvite needs to
    /// space the invitations.
    /// </summary>
    private readonly Table<Invitation> _invitations = realm.Store.AccountTable<Invitation>("holiday.invitations");

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => HolidayRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
            }
        );
        AccountModel(ModelType.ModelReward, RewardsOf);
        AccountModel(ModelType.ModelCampaign, RunOf);

        Handle<AutoAssignmentRequest>(Kind.AutoAssignment, Propose);
        Handle<StartBattleRequest>(Kind.StartBattle, Fight);
        Handle<ClaimTokenRewardRequest>(Kind.ClaimTokenReward, ClaimTokenReward);
        Handle<ClaimChapterRewardRequest>(Kind.ClaimChapterReward, ClaimChapterReward);
        Handle<VisitSpotRequest>(Kind.VisitSpot, Visit);
        Confirm<StartCampaignRequest, StartCampaignResult>(Kind.StartCampaign, (id, _) => StartCampaign(id));
        // Once this is set, MaybeInvite sends no more invitations this season.
        Confirm<MarkSeasonSeenRequest, MarkSeasonSeenResult>(
            Kind.MarkSeasonSeen,
            (id, _) => Record(id).SeasonSeen = true
        );
        // Goes through ActiveRun, so it is refused when no run is under way. BeginChapter clears
        // the mark for each new chapter.
        Confirm<MarkChapterSeenRequest, MarkChapterSeenResult>(
            Kind.MarkChapterSeen,
            (id, _) => ActiveRun(id).ChapterSeen = true
        );
    }

    public override void OnLoggedIn(Login login)
    {
        if (login.IsFirstOfRun)
            MaybeInvite(login.AccountId, isNewRun: true);
    }

    /// <summary>
    /// Without a new run, only the season's first invitation can be due. The call also brings the
    /// player's record up to date, through Record.
    /// </summary>
    public override void OnSettle(string accountId) => MaybeInvite(accountId, isNewRun: false);

    /// <summary>
    /// The holiday's screen opens only from its popup, so a player is invited when the holiday starts and again at a later
    /// start of the game, once a day at most, until he has opened it this season.
    /// </summary>
    private void MaybeInvite(string accountId, bool isNewRun)
    {
        // Must stay above the checks: it also resets a stale record and rolls the rewards, which
        // is needed even when no invitation goes out.
        var record = Record(accountId);
        if (!IsRunning || record.SeasonSeen || !IsReadyForEvents(accountId))
            return;
        var invitation = _invitations.Get(accountId);
        // The && binds tighter than the ||. A new season is due at once; within the same season it
        // takes both a new run and a full interval. With an interval of a day, a start 20 hours
        // after the last invitation sends nothing, and one after 24 hours does.
        var isDue =
            invitation.SeasonId != Current.Id
            || isNewRun
                && (invitation.Sent is null || Now - invitation.Sent.ToSystem() >= HolidayRules.InvitationInterval);
        if (!isDue)
            return;

        // An invitation that was never opened would show the popup twice.
        Channels.Remove(
            Channels.AccountInbox(accountId),
            message => Wire.ServerChannelEvent.Parser.ParseFrom(message.Payload).ServiceType == (int)Type
        );
        // Sent only after the removal above, which matches by service and would otherwise take
        // this event out too.
        SendEvent(
            accountId,
            ServerEventType.SeasonStartServerEvent,
            new SeasonStartServerEvent().Dated(Current),
            Current.End
        );
        (invitation.SeasonId, invitation.Sent) = (Current.Id, Now.ToWire());
    }

    /// <summary>
    /// Running has no event here, because MaybeInvite sends the start to each player on his own.
    /// </summary>
    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, new SeasonEndServerEvent()),
            _ => null,
        };

    /// <summary>The record is made ready when each request settles, so that reading it never rolls anything.</summary>
    private RewardServerModel RewardsOf(string accountId)
    {
        var record = Get<HolidayTokens>()[accountId];
        // A copy is handed out, so that the answer does not share the live record.
        if (record.SeasonId == Current.Id)
            return record.Clone();

        // For a stale record, each threshold is listed with an empty reward and nothing is stored.
        // The real rewards appear once Record has rolled them.
        var fresh = new RewardServerModel { SeasonId = Current.Id };
        foreach (var threshold in HolidayRules.TokenRewards.Keys)
            fresh.TokenRewards[threshold] = new GameWire.Reward();
        return fresh;
    }

    /// <summary>
    /// The blank run is not stored. Its zero used charges let StartCampaign treat a first run like
    /// any later one.
    /// </summary>
    private CampaignServerModel RunOf(string accountId) =>
        _runs.Find(accountId) is { } run && run.SeasonId == Current.Id ? run : new() { SeasonId = Current.Id };

    /// <summary>
    /// The player's record of the current holiday, begun afresh when a new one starts. Each threshold's reward is
    /// rolled once, so that the reward track shows what will be paid; a claimed one is left empty.
    /// </summary>
    private RewardServerModel Record(string accountId)
    {
        var record = Get<HolidayTokens>()[accountId];
        // The object belongs to HolidayTokens, so it is emptied field by field rather than
        // replaced. Clearing the rewards makes the loop below roll all of them anew.
        if (record.SeasonId != Current.Id)
        {
            record.SeasonSeen = false;
            record.HolidayTokens = 0;
            record.TokenRewards.Clear();
            record.VisitedSpots.Clear();
            record.SeasonId = Current.Id;
        }
        // Rolls only for thresholds that have no entry. A claimed one keeps its key with an empty
        // reward, which is what stops a second roll.
        foreach (var (threshold, template) in HolidayRules.TokenRewards)
        {
            if (!record.TokenRewards.ContainsKey(threshold))
                record.TokenRewards[threshold] = Get<RewardRoller>().Roll(accountId, template);
        }
        return record;
    }

    /// <summary>A reward that was reached stays the player's after the holiday's end, until the next one begins.</summary>
    private ClaimTokenRewardResult ClaimTokenReward(string accountId, ClaimTokenRewardRequest request)
    {
        var record = Record(accountId);
        Require.That(record.TokenRewards.TryGetValue(request.Token, out var reward), "no such threshold");
        Require.That(record.HolidayTokens >= request.Token, "too few tokens");
        Require.That(!IsEmpty(reward!), "the reward is claimed already");
        // The entry is emptied and not removed: without its key, Record would roll a new reward
        // that could be claimed again. The variable still holds the old reward for the grant
        // below.
        record.TokenRewards[request.Token] = new GameWire.Reward();
        return new ClaimTokenRewardResult { Reward = Get<RewardGranter>().Grant(accountId, reward!) };
    }

    private VisitSpotResult Visit(string accountId, VisitSpotRequest request)
    {
        Require.That(IsRunning, "the holiday is over");
        var spot = HolidayRules.SpotsOf(Current).FirstOrDefault(spot => spot.SpotIndex == request.SpotIndex);
        Require.That(spot is not null, "no such spot");
        // Both ends are excluded, so a spot cannot be found at the exact moment of its start or
        // end.
        Require.That((DateTime)spot!.DtStart < Now && Now < (DateTime)spot.DtEnd, "the spot is not out now");
        var record = Record(accountId);
        Require.That(!record.VisitedSpots.GetValueOrDefault(spot.SpotIndex), "the spot is found already");
        record.VisitedSpots[spot.SpotIndex] = true;
        Get<HolidayTokens>().Add(accountId, HolidayRules.SpotTokens);
        return new VisitSpotResult { RewardedTokens = HolidayRules.SpotTokens };
    }

    /// <summary>Uses a charge. A run that would outlast the holiday ends with it.</summary>
    private void StartCampaign(string accountId)
    {
        Require.That(IsRunning, "the holiday is over");
        var run = RunOf(accountId);
        Require.That(!IsActive(run), "a run is under way");
        // ChargesUsed counts all runs of this season, so it is compared with all the charges
        // earned so far, not with those left.
        Require.That(run.ChargesUsed < AvailableCharges(), "no charge is left");
        var end = Now + HolidayRules.RunDuration;
        // Replaces the whole record: the last run's battles go, and so does a chapter reward that
        // was not claimed.
        _runs.Put(
            accountId,
            new CampaignServerModel
            {
                SeasonId = Current.Id,
                ChargesUsed = run.ChargesUsed + 1,
                DtStart = Now.ToWire(),
                DtEnd = (end < Current.End ? end : Current.End).ToWire(),
            }
        );
        // Has to follow the Put, because BeginChapter fetches the stored run and fills in its
        // first chapter.
        BeginChapter(accountId, 0);
    }

    /// <summary>
    /// Only suggests a line-up against the battle's opponent and leaves the run unchanged; Fight
    /// takes the line-up from its own request.
    /// </summary>
    private AutoAssignmentResult Propose(string accountId, AutoAssignmentRequest request)
    {
        var offer = OpenBattle(ActiveRun(accountId), request.BattleIndex);
        return new()
        {
            Chars = { Get<LineUps>().Propose(accountId, request.TeamId, offer.BattleOpponent, GameWire.Mode.Holiday) },
        };
    }

    private StartBattleResult Fight(string accountId, StartBattleRequest request)
    {
        var run = ActiveRun(accountId);
        var offer = OpenBattle(run, request.BattleIndex);
        var chapter = HolidayRules.Chapters[run.ChapterIndex];
        var battle = Get<Battlefield>()
            .Fight(accountId, request.Chars, offer.BattleOpponent, chapter.Location, GameWire.Mode.Holiday);
        // A lost battle stays open and can be fought again. OpenBattle refuses won ones, so a win
        // is never overwritten by a later loss. The battles of a chapter can be won in any order.
        offer.Completed = battle.IsWon();
        return new() { Battle = battle };
    }

    /// <summary>
    /// Pays the chapter and opens the next; the last chapter's reward ends the run. A chapter won before its run ran
    /// out, or before the holiday ended, is still paid from the holiday's page, but opens nothing more.
    /// </summary>
    private ClaimChapterRewardResult ClaimChapterReward(string accountId, ClaimChapterRewardRequest request)
    {
        // Does not use ActiveRun, which would refuse a run that is over. The season id still has
        // to match, so the claim lapses when the next season becomes the current one.
        var run = _runs.Find(accountId);
        Require.That(run is not null && run.SeasonId == Current.Id && run.DtStart is not null, "no run was started");
        Require.That(run!.ChapterBattles.All(offer => offer.Completed), "battles are left");
        Require.That(!IsEmpty(run.ChapterReward), "the chapter is paid already");
        // Granted before BeginChapter, which puts the next chapter's reward in the same field.
        var reward = Get<RewardGranter>().Grant(accountId, run.ChapterReward);
        // With three chapters, claiming index 0 or 1 in an active run opens the next one; index 2,
        // or any claim after the run's end, goes to the other branch.
        if (IsActive(run) && run.ChapterIndex + 1 < HolidayRules.Chapters.Count)
            BeginChapter(accountId, run.ChapterIndex + 1);
        else
        {
            // The empty reward marks the chapter as paid, so a second claim is refused above.
            run.ChapterReward = new GameWire.Reward();
            // IsActive needs the time to be before the end, so ending the run now lets the player
            // start another at once if he has a charge left.
            if (IsActive(run))
                run.DtEnd = Now.ToWire();
        }
        return new() { Reward = reward };
    }

    /// <summary>
    /// Fills the stored run with the chapter's battles and reward. Both are fixed here, so the
    /// opponents keep their level even if the crew rises during the chapter.
    /// </summary>
    private void BeginChapter(string accountId, int index)
    {
        var run = _runs.Get(accountId);
        var chapter = HolidayRules.Chapters[index];
        var gang = Gangs.Of(Factions.All.First(faction => faction.Id == chapter.OpponentFactionId));
        // Keeps the opponents at level 1 or above, even when the crew's highest level is 0.
        var level = Math.Max(1, Get<Crews>().HighestLevel(accountId));
        run.ChapterIndex = index;
        run.ChapterSeen = false;
        run.ChapterBattles.Clear();
        // No name stands twice among the chapter's battles, nor is one of the player's crew.
        var names = Get<CrewNames>().Of(accountId);
        for (var battle = 0; battle < chapter.NumBattles; battle++)
        {
            // Squads grow by one with each battle and each chapter. The third battle of the second
            // chapter has 2 + 1 + 2 = 5 members, unless Squad.MaxSize is lower.
            var squad = new Squad(gang, level, Size: Math.Min(Squad.MaxSize, 2 + index + battle)) { Variant = battle };
            run.ChapterBattles.Add(
                new CampaignServerModel.Types.ChapterBattle
                {
                    BattleIndex = battle,
                    BattleOpponent = squad.ToOpponent(names.Take),
                }
            );
        }
        run.ChapterReward = Get<RewardRoller>().Roll(accountId, chapter.Reward);
    }

    /// <summary>
    /// Returns the stored run and not a copy, so what Fight and MarkChapterSeen change on it is
    /// kept.
    /// </summary>
    private CampaignServerModel ActiveRun(string accountId)
    {
        Require.That(IsRunning, "the holiday is over");
        var run = _runs.Find(accountId);
        Require.That(run is not null && run.SeasonId == Current.Id && IsActive(run), "no run is under way");
        return run!;
    }

    /// <summary>
    /// The start is included and the end is not. A run that was never started has no start time and
    /// is not active.
    /// </summary>
    private bool IsActive(CampaignServerModel run) =>
        run.DtStart is not null && (DateTime)run.DtStart <= Now && Now < (DateTime)run.DtEnd;

    /// <summary>One to begin with, and one more each interval; none in the last half interval of the holiday.</summary>
    private int AvailableCharges()
    {
        // Whole intervals since the start are counted, but only up to half an interval before the
        // end. With a 24-hour interval and a season of 100 hours, counting stops at hour 88: at
        // hour 50 there are 1 + 2 = 3 charges, and at hour 99 there are 1 + 3 = 4, where 99 hours
        // alone would give 5.
        var interval = HolidayRules.ChargeInterval;
        var lastEarning = Current.End - interval / 2;
        var earning = (Now < lastEarning ? Now : lastEarning) - Current.Start;
        return 1 + Math.Max(0, (int)(earning / interval));
    }

    private static CampaignServerModel.Types.ChapterBattle OpenBattle(CampaignServerModel run, int index)
    {
        // The index is the place in the list, which BeginChapter also writes as BattleIndex. A
        // negative or too high index gives null and is refused.
        var offer = run.ChapterBattles.ElementAtOrDefault(index) ?? throw Refusal.Invalid("no such battle");
        Require.That(!offer.Completed, "the battle is won already");
        return offer;
    }

    /// <summary>
    /// Protobuf messages compare by value, so any reward without content counts as empty. In this
    /// service that means claimed or paid.
    /// </summary>
    private static bool IsEmpty(GameWire.Reward reward) => reward.Equals(new GameWire.Reward());

    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            HolidayType = HolidayType.Easter,
            CampaignChapters = { HolidayRules.Chapters },
            Spots = { HolidayRules.SpotsOf(season) },
            TokenRewards = { HolidayRules.TokenRewards },
        }.Dated(season);
}
