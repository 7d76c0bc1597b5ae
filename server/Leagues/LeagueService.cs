/*
 * Runs the seasonal ladder on two tables keyed by account, progress and opponents, and a third of
 * halls of fame keyed by season id. OnTick gives a player a fresh record and a first list of
 * opponents once a season runs. Fight then settles a battle, passes the points to Score, which may
 * raise the league and roll an entry reward, and draws new opponents. OnSeasonEnded stores the
 * hall of fame and leaves rewards in the progress records, where Claim later pays them out.
 * Rankings are not stored: Standings builds them from the rivals and the accounts whenever they
 * are needed.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Seasons;
using Brask.GameData.Shop;
using Brask.Server.Achievements;
using Brask.Server.Battles;
using Brask.Server.Payment;
using Brask.Server.Rankings;
using Brask.Server.Rewards;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.League;
using Google.Protobuf;

namespace Brask.Server.Leagues;

/// <summary>The ladder of single players.</summary>
internal sealed class LeagueService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.League, LeagueRules.Calendar)
{
    /// <summary>
    /// A record belongs to the season in its SeasonId and stays in place until OnTick replaces it,
    /// so a reader that cares about the running season must compare the id with Current.Id. Methods
    /// change the record they find directly, without putting it back.
    /// </summary>
    private readonly Table<ProgressServerModel> _progress = realm.Store.AccountTable<ProgressServerModel>(
        "league.progress"
    );
    private readonly Table<OpponentsServerModel> _opponents = realm.Store.AccountTable<OpponentsServerModel>(
        "league.opponents"
    );

    // By season id: the best of each season that ended, in order.
    private readonly Table<GetSeasonHofResult> _halls = realm.Store.Table<GetSeasonHofResult>("league.halls");

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => LeagueRules.Constants);
        // PastSeasons carries a single entry, the season that ended last, and nothing but its
        // dates is filled in here.
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
                PastSeasons = { new PastSeason().Dated(LastEnded) },
            }
        );
        // Reading goes through ProgressOf, so merely looking at the model does not create a
        // record.
        AccountModel(ModelType.ModelProgress, ProgressOf);
        AccountModel(ModelType.ModelOpponents, _opponents.Get);
        Handle<GetRankRequest>(ClientRequestType.GetRank, (_, request) => RankOf(request.AccountId));
        Handle<GetMyRankingRequest>(ClientRequestType.GetMyRanking, MyRanking);
        Handle<GetRankingRequest>(
            ClientRequestType.GetRanking,
            (_, request) =>
                new GetRankingResult
                {
                    Ranks = { Standings(request.LeagueIndex).Page(request.Limit, request.Offset).Select(ToEntry) },
                }
        );
        // A season without a stored hall is answered with an empty result, not with a refusal.
        Handle<GetSeasonHofRequest>(
            ClientRequestType.GetSeasonHof,
            (_, request) => _halls.Find(request.SeasonId) ?? new GetSeasonHofResult()
        );
        Handle<AutoAssignmentRequest>(ClientRequestType.AutoAssignment, Propose);
        Handle<StartBattleRequest>(ClientRequestType.StartBattle, Fight);
        Handle<ChangeOpponentsRequest>(ClientRequestType.ChangeOpponents, ChangeOpponents);
        // Both reward requests share Claim and differ only in the two functions that read and
        // clear their field.
        Handle<ClaimEntryRewardRequest>(
            ClientRequestType.ClaimEntryReward,
            (id, _) =>
                new ClaimEntryRewardResult
                {
                    Reward = Claim(id, progress => progress.EntryReward, progress => progress.EntryReward = null),
                }
        );
        Handle<ClaimHofRewardRequest>(
            ClientRequestType.ClaimHofReward,
            (id, _) =>
                new ClaimHofRewardResult
                {
                    Reward = Claim(id, progress => progress.HofReward, progress => progress.HofReward = null),
                }
        );
        Confirm<MarkSeasonSeenRequest, MarkSeasonSeenResult>(
            ClientRequestType.MarkSeasonSeen,
            (id, _) => Progress(id).SeasonSeen = true
        );
        Confirm<MarkHofSeenRequest, MarkHofSeenResult>(ClientRequestType.MarkHofSeen, (id, _) => MarkHofSeen(id));
        // League victories are counted from the event, so Fight must not add to this counter as
        // well.
        On<BattleFought>(fought =>
        {
            if (fought.Mode == GameWire.Mode.League && fought.Battle.IsWon())
                Get<AchievementCounters>().Add(fought.AccountId, Counter.LeagueBattlesWon);
        });
    }

    /// <summary>A running season that a player has not yet played in starts for them with three opponents.</summary>
    public override void OnTick(string accountId)
    {
        // Once the record carries the running season's id this returns early, so the rest happens
        // at most once per player and season.
        if (!IsRunning || _progress.Find(accountId)?.SeasonId == Current.Id)
            return;

        var previous = _progress.Find(accountId);
        if (previous is not null)
        {
            // The previous record is kept inside the new one. Cutting its own Old first keeps the
            // chain one season deep; otherwise each record would contain all the seasons before
            // it.
            previous.Old = null;
            // An entry reward left unclaimed is handed over, since the new season's progress has no place for it.
            if (!IsEmpty(previous.EntryReward))
                Get<RewardGranter>().Grant(accountId, previous.EntryReward);
            previous.EntryReward = null;
        }
        // Points, victories, defeats and both league indexes are left out and so start at zero,
        // which lets entry rewards be earned again. An unclaimed hall of fame reward moves along
        // and stays claimable. What was the current hall becomes the last one, so its seen flag
        // moves from CurrentHofSeen to LastHofSeen.
        _progress.Put(
            accountId,
            new ProgressServerModel
            {
                SeasonId = Current.Id,
                LastHofSeen = previous?.CurrentHofSeen ?? true,
                CurrentHofSeen = true,
                HofReward = previous?.HofReward,
                DtLastOpponentRefresh = new(),
                Old = previous,
            }
        );
        // The set names rivals to leave out of the draw; it is empty because the new season has no
        // list to replace.
        _opponents.Put(
            accountId,
            new OpponentsServerModel { Opponents = { Get<LeagueRivals>().Draw(accountId, new HashSet<string>()) } }
        );
    }

    /// <summary>Adds to a player's points in the running season, and moves them up the ladder when they reach a league.</summary>
    /// <returns>The league reached, if it is a new one.</returns>
    public StartBattleResult.Types.NewLeague? Score(string accountId, int points)
    {
        var progress = Progress(accountId);
        // Points stop at zero: 5 points and a change of -8 give 0, not -3.
        progress.Points = Math.Max(0, progress.Points + points);
        var reached = LeagueScoring.LeagueOf(progress.Points);
        // Within a season the league only rises. A player in league 2 whose points fall back into
        // the range of league 1 gets 1 <= 2 here and stays where he is.
        if (reached <= progress.LeagueIndex)
            return null;

        progress.LeagueIndex = reached;
        // A league already covered by MaxLeagueIndex is announced, but brings no second entry
        // reward.
        if (reached <= progress.MaxLeagueIndex)
            return new() { LeagueIndex = reached };

        // A reward that is still waiting is handed over rather than lost under the new one.
        if (!IsEmpty(progress.EntryReward))
            Get<RewardGranter>().Grant(accountId, progress.EntryReward);
        progress.MaxLeagueIndex = reached;
        // Only the league reached is rewarded: a jump from league 1 to league 3 rolls the reward
        // of league 3 alone.
        progress.EntryReward = Get<RewardRoller>().Roll(accountId, LeagueRules.Leagues[reached].EntryReward);
        // The answer gets its own copy, so it does not share a message with the stored record.
        return new() { LeagueIndex = reached, EntryReward = progress.EntryReward.Clone() };
    }

    // The season's best take its hall of fame, and the first places its rewards.
    protected override void OnSeasonEnded(SeasonDates season)
    {
        // No league is given, so the hall ranks the whole ladder. The ended season is passed along
        // explicitly, because the rivals' points and records are worked out from its number.
        var everybody = Standings(season, league: null).Page(LeagueScoring.HallOfFameSize, 0);
        _halls.Put(
            season.Id,
            new GetSeasonHofResult { Hof = { everybody.Select(standing => ToEntry(standing, season)) } }
        );

        var overall = Standings(season, league: null);
        foreach (var accountId in Roster.AccountIds)
        {
            if (_progress.Find(accountId) is not { } progress || progress.SeasonId != season.Id)
                continue;
            // The old rivals go away with the season; OnTick draws new ones when the next season
            // runs.
            _opponents.Put(accountId, new OpponentsServerModel());
            // Everybody to whom the league was open in the season is shown its hall of fame, whether or not he fought;
            // a player still in his first lessons has a record here without ever having seen the league.
            var hasFought = progress.Won + progress.Lost > 0;
            if (hasFought || IsReadyForEvents(accountId))
                progress.CurrentHofSeen = false;
            if (!hasFought)
                continue;

            // Ranks count from zero and serve directly as an index into the rewards. With three
            // rewards, places 0, 1 and 2 would receive one and place 3 nothing; a negative rank is
            // passed over. The copy keeps players from sharing the message held by the rules.
            var place = overall.Of(accountId).Rank;
            if (place >= 0 && place < LeagueRules.HallOfFameRewards.Count)
                progress.HofReward = LeagueRules.HallOfFameRewards[place].Clone();
        }
    }

    /// <summary>
    /// Phases without an event of their own give null.
    /// </summary>
    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Running => (ServerEventType.SeasonStartServerEvent, new SeasonStartServerEvent()),
            SeasonPhase.LastCall => (ServerEventType.SeasonReminderServerEvent, new SeasonReminderServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, new SeasonEndServerEvent()),
            _ => null,
        };

    // Somebody who has never played has no hall of fame to be shown.
    private ProgressServerModel ProgressOf(string accountId) =>
        _progress.Find(accountId)
        ?? new()
        {
            SeasonId = Current.Id,
            LastHofSeen = true,
            CurrentHofSeen = true,
            DtLastOpponentRefresh = new(),
        };

    /// <summary>
    /// Stores the default record on first use, so that changes made to it are kept. ProgressOf
    /// alone would hand out a record that nobody remembers.
    /// </summary>
    private ProgressServerModel Progress(string accountId) =>
        _progress.Find(accountId) ?? _progress.Put(accountId, ProgressOf(accountId));

    /// <summary>
    /// Guards whatever changes a player's standing. The second check catches the moment when a new
    /// season runs but OnTick has not yet replaced the old record; without it, points would be
    /// added to the season that is over.
    /// </summary>
    private ProgressServerModel RunningProgress(string accountId)
    {
        Require.That(IsRunning, "no season is running");
        var progress = Progress(accountId);
        Require.That(progress.SeasonId == Current.Id, "the season has not begun for this player");
        return progress;
    }

    private GetMyRankingResult MyRanking(string accountId, GetMyRankingRequest request)
    {
        Require.Valid(request.Surrounding >= 0, "the number of neighbours is negative");
        // Without a place in this season's ladder there is nobody to stand beside.
        if (_progress.Find(accountId) is not { } progress || progress.SeasonId != Current.Id)
            return new GetMyRankingResult();
        // The neighbours come from the player's own league, not from the ladder as a whole.
        return new GetMyRankingResult
        {
            Ranks = { Standings(progress.LeagueIndex).Around(accountId, request.Surrounding).Select(ToEntry) },
        };
    }

    /// <summary>
    /// The rank is the place within one league. An account without a record is looked up in league
    /// 0.
    /// </summary>
    public GetRankResult RankOf(string accountId)
    {
        var league = _progress.Find(accountId)?.LeagueIndex ?? 0;
        return new GetRankResult { LeagueIndex = league, Rank = Standings(league).Of(accountId).Rank };
    }

    /// <summary>
    /// Suggests a line-up against a rival on the player's list and changes nothing in the ladder.
    /// </summary>
    private AutoAssignmentResult Propose(string accountId, AutoAssignmentRequest request)
    {
        var opponent = OpponentOf(accountId, request.OpponentAccountId);
        return new()
        {
            Positions =
            {
                Get<LineUps>().Propose(accountId, request.TeamId, opponent.BattleOpponent, GameWire.Mode.League),
            },
        };
    }

    /// <summary>
    /// The season and the rival are checked before the battle is fought, so a refused request
    /// leaves neither a result nor a changed score.
    /// </summary>
    private StartBattleResult Fight(string accountId, StartBattleRequest request)
    {
        var progress = RunningProgress(accountId);
        var opponent = OpponentOf(accountId, request.OpponentAccountId);
        var battle = Get<Battlefield>()
            .Fight(accountId, request.Chars, opponent.BattleOpponent, opponent.Location, GameWire.Mode.League);

        // A defeat costs no more than the player has: with a loss of 10 and only 4 points left,
        // earned is -4. The answer therefore reports the real change. This must be worked out
        // before Score alters the points.
        var earned = battle.IsWon() ? opponent.PointsToEarn : -Math.Min(LeagueScoring.LossPoints, progress.Points);
        if (battle.IsWon())
            progress.Won++;
        else
            progress.Lost++;
        var newLeague = Score(accountId, earned);
        // Only victories raise this event; a defeat changes the points without it.
        if (battle.IsWon())
            Raise(new LeaguePointsWon(accountId, earned));

        // Whoever has just been fought makes way for somebody new.
        var fought = _opponents.Get(accountId).Opponents.Select(rival => rival.AccountId).ToHashSet();
        // The whole old list is left out of the draw, not just the rival who was fought, and this
        // happens after a defeat too. The time of the last refresh is untouched, so fighting does
        // not delay the next free change.
        _opponents.Put(
            accountId,
            new OpponentsServerModel { Opponents = { Get<LeagueRivals>().Draw(accountId, fought) } }
        );
        return new StartBattleResult
        {
            Battle = battle,
            Points = earned,
            NewLeague = newLeague,
        };
    }

    private ChangeOpponentsResult ChangeOpponents(string accountId, ChangeOpponentsRequest request)
    {
        var progress = RunningProgress(accountId);
        var opponents = _opponents.Get(accountId);
        // Changing is priced by the time still to wait. If the interval were eight hours and the
        // last change three hours ago, five hours would be priced. An empty list costs nothing to
        // fill.
        var freeFrom = progress.DtLastOpponentRefresh.ToSystem() + LeagueRules.OpponentRefresh;
        var price = opponents.Opponents.Count == 0 ? 0 : CoinPrices.OfTime(freeFrom - Now);
        // Payment comes before the draw, so a payment that throws leaves the list and the waiting
        // time as they were.
        Get<Wallets>().PayCoins(accountId, price, request.Coins);

        var current = opponents.Opponents.Select(rival => rival.AccountId).ToHashSet();
        _opponents.Put(
            accountId,
            new OpponentsServerModel { Opponents = { Get<LeagueRivals>().Draw(accountId, current) } }
        );
        // The wait starts over after every change, including one that cost nothing.
        progress.DtLastOpponentRefresh = Now.ToWire();
        return new ChangeOpponentsResult();
    }

    private GameWire.Reward Claim(
        string accountId,
        Func<ProgressServerModel, GameWire.Reward?> waiting,
        Action<ProgressServerModel> clear
    )
    {
        var progress = Progress(accountId);
        var reward = waiting(progress);
        // An empty reward counts as none, so it is refused just like a missing one.
        Require.That(reward is not null && !IsEmpty(reward), "there is nothing to claim");
        // The field is emptied before granting, so a second claim finds nothing; the local
        // variable still holds the reward.
        clear(progress);
        return Get<RewardGranter>().Grant(accountId, reward);
    }

    private void MarkHofSeen(string accountId)
    {
        var progress = Progress(accountId);
        progress.LastHofSeen = true;
        // While a season runs, its own hall does not exist yet and the player can only have seen
        // the last one. Between seasons, the record's own season has ended and its hall is the one
        // on show.
        if (!IsRunning)
            progress.CurrentHofSeen = true;
    }

    /// <summary>
    /// The id comes from the client, so it is accepted only if it stands on the player's stored
    /// list.
    /// </summary>
    private OpponentsServerModel.Types.Opponent OpponentOf(string accountId, string opponentId)
    {
        Require.That(IsRunning, "no season is running");
        return _opponents.Get(accountId).Opponents.FirstOrDefault(rival => rival.AccountId == opponentId)
            ?? throw Refusal.Precondition("no such opponent");
    }

    private Ranking Standings(int league) => Standings(Current, league);

    /// <summary>Everybody of one league in a season, or of all of them.</summary>
    private Ranking Standings(SeasonDates season, int? league) =>
        new(
            Scores(season)
                .Where(score => league is null || score.League == league)
                .Select(score => (score.Id, score.Points))
        );

    /// <summary>
    /// Rivals have no stored score: theirs follows from the season's number, and their league from
    /// those points. Players count only with a record of that season, and bring their stored
    /// league, which may be higher than their points now suggest because defeats do not lower it.
    /// </summary>
    private IEnumerable<(string Id, int Points, int League)> Scores(SeasonDates season)
    {
        foreach (var rider in Get<LeagueRivals>().Riders)
        {
            var points = LeagueRivals.PointsOf(rider, season.Number);
            yield return (rider.AccountId, points, LeagueScoring.LeagueOf(points));
        }
        foreach (var accountId in Roster.AccountIds)
        {
            if (_progress.Find(accountId) is { } progress && progress.SeasonId == season.Id)
                yield return (accountId, progress.Points, progress.LeagueIndex);
        }
    }

    private RankingEntry ToEntry(Standing standing) => ToEntry(standing, Current);

    /// <summary>
    /// Rivals are tried first, then players; an id that is neither keeps zero victories and
    /// defeats.
    /// </summary>
    private RankingEntry ToEntry(Standing standing, SeasonDates season)
    {
        var entry = new RankingEntry
        {
            Rank = standing.Rank,
            AccountId = standing.Id,
            Points = standing.Points,
        };
        if (Get<LeagueRivals>().Find(standing.Id) is { } rider)
            (entry.Won, entry.Lost) = LeagueRivals.RecordOf(rider, season.Number);
        else if (_progress.Find(standing.Id) is { } progress)
            (entry.Won, entry.Lost) = (progress.Won, progress.Lost);
        return entry;
    }

    /// <summary>
    /// Messages compare by content, so a reward with no field set equals a new one and counts as
    /// empty.
    /// </summary>
    private static bool IsEmpty(GameWire.Reward? reward) => reward is null || reward.Equals(new GameWire.Reward());

    /// <summary>
    /// The status is cast by number, so both enums must keep matching values.
    /// </summary>
    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            Leagues = { LeagueRules.Leagues.Select(league => league.ToWire()) },
            HofRewards = { LeagueRules.HallOfFameRewards },
        }.Dated(season);
}
