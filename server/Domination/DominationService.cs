/*
 * Runs a seasonal contest in which group members fight generated crews and their points, added up
 * per group, lift the group through leagues. OnTick prepares an account for the running season by
 * resetting its reward record and drawing its opponents. Fight then books the result in the
 * group's progress, lets Promote raise the league and draws a replacement for the crew just met.
 * Rankings are not stored: Scores derives them from the progress records, and Standings orders
 * them for the ranking requests and for OnSeasonEnded, which saves the hall of fame. Stored
 * progress and reward records carry a season id, which decides whether they still count.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.GameData.Shop;
using Brask.Server.Battles;
using Brask.Server.Characters;
using Brask.Server.Groups;
using Brask.Server.Payment;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Brask.Server.Rewards;
using Brask.Server.Seasons;
using Brask.Server.Tutorial;
using Generated.Quarrin.Services.Domination;
using Google.Protobuf;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Server.Domination;

/// <summary>The ladder of groups.</summary>
internal sealed class DominationService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Domination, DominationRules.Calendar)
{
    /// <summary>
    /// One record per group, overwritten by its first battle of a later season. The record may
    /// therefore belong to an earlier season, so compare SeasonId before using its points or
    /// league.
    /// </summary>
    private readonly Table<ProgressServerModel> _progressByGroup = realm.Store.Table<ProgressServerModel>(
        "domination.progress"
    );
    /// <summary>
    /// SeasonId here is the last season that OnTick prepared the account for. The two group rewards
    /// in the record wait until they are claimed, and a new season does not clear them.
    /// </summary>
    private readonly Table<RewardServerModel> _rewards = realm.Store.AccountTable<RewardServerModel>(
        "domination.rewards"
    );
    /// <summary>
    /// Filled by OnTick with one crew per OpponentType and emptied by OnSeasonEnded, so between
    /// seasons an account's list has no crews to fight.
    /// </summary>
    private readonly Table<OpponentsServerModel> _opponents = realm.Store.AccountTable<OpponentsServerModel>(
        "domination.opponents"
    );

    // By season id: the best groups of each season that ended, in order.
    private readonly Table<GetSeasonHofResult> _halls = realm.Store.Table<GetSeasonHofResult>("domination.halls");

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => DominationRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
                PastSeasons = { new PastSeason().Dated(LastEnded) },
            }
        );
        AccountModel(ModelType.ModelProgress, ProgressOf);
        AccountModel(ModelType.ModelReward, RewardsOf);
        AccountModel(ModelType.ModelOpponents, _opponents.Get);
        Handle<GetRankRequest>(ClientRequestType.GetRank, (_, request) => RankOf(request.GroupId));
        Handle<GetMyRankingRequest>(ClientRequestType.GetMyRanking, MyRanking);
        Handle<GetRankingRequest>(
            ClientRequestType.GetRanking,
            (_, request) =>
            {
                Require.Valid(request.Limit >= 0 && request.Offset >= 0, "the page is negative");
                // Standings filters by league before it ranks, so the ranks returned are places
                // within the requested league, not among all groups.
                return new GetRankingResult
                {
                    Ranks =
                    {
                        Standings(Current, request.LeagueIndex)
                            .Page(request.Limit, request.Offset)
                            .Select(standing => ToEntry(standing, Current)),
                    },
                };
            }
        );
        // A season without a saved hall, such as the one still running, gets an empty result
        // instead of a refusal.
        Handle<GetSeasonHofRequest>(
            ClientRequestType.GetSeasonHof,
            (_, request) => _halls.Find(request.SeasonId) ?? new GetSeasonHofResult()
        );
        // The proposal is made against the stored crew of the requested kind. OpponentOf refuses
        // when no season runs or the account has no such crew.
        Handle<AutoAssignmentRequest>(
            ClientRequestType.AutoAssignment,
            (id, request) =>
                new AutoAssignmentResult
                {
                    Positions =
                    {
                        Get<LineUps>()
                            .Propose(
                                id,
                                request.TeamId,
                                OpponentOf(id, request.OpponentType).BattleOpponent,
                                GameWire.Mode.Domination
                            ),
                    },
                }
        );
        Handle<StartBattleRequest>(ClientRequestType.StartBattle, Fight);
        Confirm<FinishOpponentCooldownRequest, FinishOpponentCooldownResult>(
            ClientRequestType.FinishOpponentCooldown,
            FinishCooldown
        );
        // Reads and clears only the entry reward; a hall of fame reward waiting in the same record
        // is untouched.
        Handle<ClaimEntryRewardRequest>(
            ClientRequestType.ClaimEntryReward,
            (id, _) =>
                new ClaimEntryRewardResult
                {
                    GroupReward = Claim(
                        id,
                        rewards => rewards.EntryGroupReward,
                        rewards => rewards.EntryGroupReward = null
                    ),
                }
        );
        Handle<ClaimHofRewardRequest>(
            ClientRequestType.ClaimHofReward,
            (id, _) =>
                new ClaimHofRewardResult
                {
                    GroupReward = Claim(
                        id,
                        rewards => rewards.HofGroupReward,
                        rewards => rewards.HofGroupReward = null
                    ),
                }
        );
        // OnTick sets this flag back to false when it prepares the account for the next season.
        Confirm<MarkSeasonSeenRequest, MarkSeasonSeenResult>(
            ClientRequestType.MarkSeasonSeen,
            (id, _) => Rewards(id).SeasonSeen = true
        );
        Confirm<MarkHofSeenRequest, MarkHofSeenResult>(
            ClientRequestType.MarkHofSeen,
            (id, _) =>
            {
                // While a season runs, the hall on show is that of the season before, so only
                // LastHofSeen is set. Between seasons the season just ended is also the current
                // one, and both flags are set.
                var rewards = Rewards(id);
                rewards.LastHofSeen = true;
                if (!IsRunning)
                    rewards.CurrentHofSeen = true;
            }
        );
    }

    /// <summary>A member of a group meets the running season with three opponents, once per season.</summary>
    public override void OnTick(string accountId)
    {
        if (!IsRunning)
            return;
        // Creates the record if there is none, whether or not the account has a group.
        // OnSeasonEnded passes over accounts that have no record stamped with the season's id.
        var rewards = Rewards(accountId);
        if (rewards.SeasonId == Current.Id)
            return;
        // This stamp makes later ticks of the same season return early. Without it the flags would
        // be reset and the opponents drawn again on each tick.
        rewards.SeasonId = Current.Id;
        rewards.SeasonSeen = false;
        // A hall of fame not yet seen stays due: it is now that of the season before.
        rewards.CurrentHofSeen = true;
        // Entry rewards can be earned anew each season. Promote pays only for a league above this
        // value, so reaching league 1 pays again, while league 0, where groups start, pays
        // nothing.
        rewards.MaxLeagueIndex = 0;
        var names = Get<CrewNames>().Of(accountId);
        // The crews can be fought at once, since they are available from Now. One set of names
        // goes through all the draws, so that a name taken for one crew is known when the next is
        // drawn.
        _opponents.Put(
            accountId,
            new OpponentsServerModel
            {
                Opponents = { Enum.GetValues<OpponentType>().Select(type => Draw(accountId, type, Now, names)) },
            }
        );
    }

    // The best groups take the hall of fame, and the first places their rewards for every member still there.
    protected override void OnSeasonEnded(SeasonDates season)
    {
        // With no league filter the groups of all leagues are ranked together by points, so both
        // the hall and the places below are overall ones.
        var standings = Standings(season, league: null);
        // The hall has to be saved now: the first battle of a later season replaces a group's
        // record, and these scores could not be worked out again.
        _halls.Put(
            season.Id,
            new GetSeasonHofResult
            {
                Hof =
                {
                    standings.Page(DominationRules.HallOfFameSize, 0).Select(standing => ToEntry(standing, season)),
                },
            }
        );
        foreach (var accountId in Roster.AccountIds)
        {
            _opponents.Put(accountId, new OpponentsServerModel());
            // Skips accounts that were not ticked during this season. Their list of opponents has
            // already been emptied above.
            if (_rewards.Find(accountId) is not { } rewards || rewards.SeasonId != season.Id)
                continue;
            // The group is the one the account belongs to at the end of the season, so a reward
            // follows present membership and not the group for which the account fought.
            var groupId = Get<GroupDirectory>().GroupIdOf(accountId);
            // True when the group has a record of this season, which its first battle creates. It
            // does not tell whether this particular member fought.
            var hasFought = _progressByGroup.Find(groupId) is { } progress && progress.SeasonId == season.Id;
            // Everybody to whom domination was open in the season is shown its hall of fame, whether or not his club
            // fought; a player who has never been in a club, or is still in his first lessons, has a record here too.
            if (hasFought || Get<TutorialService>().IsReached(accountId, TutorialWire.StepType.ContextDominationUnlock))
                (rewards.LastHofSeen, rewards.CurrentHofSeen) = (false, false);
            if (!hasFought)
                continue;
            // Rank serves directly as an index into the reward list, so 0 is the first place. A
            // negative rank or one past the end of the list earns nothing. The clone gives each
            // member a separate copy of the shared reward.
            var place = standings.Of(groupId).Rank;
            if (place >= 0 && place < DominationRules.HallOfFameRewards.Count)
                rewards.HofGroupReward = DominationRules.HallOfFameRewards[place].Clone();
        }
    }

    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Running => (ServerEventType.SeasonStartServerEvent, new SeasonStartServerEvent()),
            SeasonPhase.LastCall => (ServerEventType.SeasonReminderServerEvent, new SeasonReminderServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, new SeasonEndServerEvent()),
            _ => null,
        };

    /// <summary>The client takes a member's rights from this model, so it lists everybody, with their rank as of now.</summary>
    private ProgressServerModel ProgressOf(string accountId)
    {
        // An account without a group gets an empty profile here, so the model is still built, just
        // without members.
        var group = Get<GroupDirectory>().GroupOf(accountId).OrDefault();
        // The stored record is cloned because the loops below rewrite ranks and LeftGroup for
        // display only. Working on the original would change the group's record each time the
        // model is read.
        var stored = _progressByGroup.Find(group.GroupId);
        // Until its first battle of the season a group has the record that the battle would begin.
        var progress = stored?.SeasonId == Current.Id ? stored.Clone() : Fresh(stored);
        // Marks everybody as gone first; the next loop clears the mark for present members. Those
        // who left keep their entry, and their points still count in the group's total.
        foreach (var entry in progress.Members.Values)
            entry.LeftGroup = true;
        foreach (var member in group.Members)
        {
            // A member who has not fought this season has no entry yet and gets one with zero
            // points, so that the list is complete.
            var entry = progress.Members[member.AccountId] = progress
                .Members.GetValueOrDefault(member.AccountId)
                .OrDefault();
            (entry.AccountId, entry.Rank, entry.LeftGroup) = (member.AccountId, member.Rank, false);
        }
        return progress;
    }

    /// <summary>
    /// Reads without storing anything. The defaults count both halls as seen, so a new account is
    /// not shown one until OnSeasonEnded clears the flags.
    /// </summary>
    private RewardServerModel RewardsOf(string accountId) =>
        _rewards.Find(accountId) ?? new() { LastHofSeen = true, CurrentHofSeen = true };

    /// <summary>
    /// Use this one before changing a record, since it stores the default when none exists. A
    /// change to the result of RewardsOf could be lost.
    /// </summary>
    private RewardServerModel Rewards(string accountId) =>
        _rewards.Find(accountId) ?? _rewards.Put(accountId, RewardsOf(accountId));

    /// <summary>The group's record of the running season, begun on its first battle.</summary>
    private ProgressServerModel GroupProgress(string groupId)
    {
        var progress = _progressByGroup.Find(groupId);
        if (progress is not null && progress.SeasonId == Current.Id)
            return progress;
        // Replaces the record of an earlier season. Members and points start empty, and only the
        // old season id and league survive, under Old.
        return _progressByGroup.Put(groupId, Fresh(progress));
    }

    /// <summary>A record of the running season, which keeps where the group stood in the one before.</summary>
    private ProgressServerModel Fresh(ProgressServerModel? previous) =>
        new()
        {
            SeasonId = Current.Id,
            Old = previous is null
                ? null
                : new ProgressServerModel
                {
                    SeasonId = previous.SeasonId,
                    CurrentLeagueIndex = previous.CurrentLeagueIndex,
                },
        };

    private StartBattleResult Fight(string accountId, StartBattleRequest request)
    {
        // All conditions are checked before the battle is fought and before any result is booked.
        // Members of rank Prospect or below do not count towards the required number.
        Require.That(IsRunning, "no season is running");
        var directory = Get<GroupDirectory>();
        var group = directory.GroupOf(accountId);
        Require.That(group is not null, "not in a group");
        var rank = group!.Members.First(member => member.AccountId == accountId).Rank;
        Require.That(DominationRules.PermissionsOf(rank).CanStartBattle, "this rank may not fight for the group");
        Require.That(
            group.Members.Count(member => member.Rank > Rank.Prospect)
                >= DominationRules.Constants.RequiredMemberCountForParticipation,
            "the group has too few members"
        );
        var opponent = OpponentOf(accountId, request.OpponentType);
        Require.That(opponent.DtAvailable is null || opponent.DtAvailable.ToSystem() <= Now, "the opponent is resting");

        var battle = Get<Battlefield>()
            .Fight(accountId, request.Chars, opponent.BattleOpponent, opponent.Location, GameWire.Mode.Domination);
        var progress = GroupProgress(group.GroupId);
        // The entry is assigned back into the map because a first-time fighter has none, and a new
        // one would otherwise not belong to the record.
        var entry = progress.Members[accountId] = progress.Members.GetValueOrDefault(accountId).OrDefault();
        (entry.AccountId, entry.Rank) = (accountId, rank);
        // A defeat earns nothing but takes nothing away, so a group's total does not fall through
        // fighting.
        var earned = battle.IsWon() ? opponent.PointsToEarn : 0;
        if (battle.IsWon())
            entry.Won++;
        else
            entry.Lost++;
        entry.Points += earned;

        // A move up comes first, so that the fresh crew is of the faction the group now fights.
        var newLeague = Promote(group, progress);
        // The opponent rests, and a fresh one of its kind takes its place when it comes back.
        ReplaceOpponent(accountId, request.OpponentType, Now + DominationRules.OpponentCooldown);
        return new StartBattleResult
        {
            Battle = battle,
            Points = earned,
            NewLeague = newLeague,
        };
    }

    /// <summary>Moves the group up when its points reach a league; every member gets the entry reward of a league first reached.</summary>
    private StartBattleResult.Types.NewLeague? Promote(GroupWire.GroupProfile group, ProgressServerModel progress)
    {
        // The sum covers everybody with an entry, including members who have left. It must run
        // after the battle's points are added.
        var reached = DominationRules.LeagueOf(progress.Members.Values.Sum(member => member.Points));
        // The league is never lowered here. A rise may skip leagues: going from 0 straight to 2
        // pays only the entry reward of league 2, not that of league 1.
        if (reached <= progress.CurrentLeagueIndex)
            return null;
        progress.CurrentLeagueIndex = reached;
        var reward = DominationRules.Leagues[reached].EntryGroupReward;
        foreach (var member in group.Members)
        {
            var rewards = Rewards(member.AccountId);
            // The highest league is kept per account, not per group. Someone who already reached
            // league 2 this season gets nothing when another group takes him to league 1 or 2.
            if (reached <= rewards.MaxLeagueIndex)
                continue;
            // A reward that is still waiting is handed over rather than lost under the new one.
            if (rewards.EntryGroupReward is { } waiting)
                Grant(member.AccountId, waiting);
            rewards.MaxLeagueIndex = reached;
            rewards.EntryGroupReward = reward.Clone();
        }
        // Every member now meets crews of the new league's faction; a crew that rests keeps its rest.
        foreach (var member in group.Members)
        {
            // A member without a stored list is passed over; OnTick draws one when it prepares him
            // for the season, in the league the group then has.
            if (_opponents.Find(member.AccountId) is { } opponents)
            {
                var names = Get<CrewNames>().Of(member.AccountId);
                for (var slot = 0; slot < opponents.Opponents.Count; slot++)
                {
                    var crew = opponents.Opponents[slot];
                    // Draw reads the league from the group's progress, so CurrentLeagueIndex must
                    // already be raised. The kind of opponent and its time of return are carried
                    // over, and a crew without a time is available now.
                    opponents.Opponents[slot] = Draw(
                        member.AccountId,
                        crew.OpponentType,
                        crew.DtAvailable?.ToSystem() ?? Now,
                        names
                    );
                }
            }
        }
        return new() { NewLeagueIndex = reached, EntryGroupReward = reward.Clone() };
    }

    private void FinishCooldown(string accountId, FinishOpponentCooldownRequest request)
    {
        Require.That(IsRunning, "no season is running");
        var opponent = OpponentOf(accountId, request.OpponentType);
        // A missing time counts as no rest at all, and a time already past gives a negative span.
        // Both are refused below, so nobody pays for a crew that is ready.
        var resting = opponent.DtAvailable is null ? TimeSpan.Zero : opponent.DtAvailable.ToSystem() - Now;
        Require.That(resting > TimeSpan.Zero, "the opponent is not resting");
        // The price follows from the time still left, not from the full cooldown. Payment comes
        // before the change, so a refused payment leaves the opponent resting.
        Get<Wallets>().PayCoins(accountId, CoinPrices.OfTime(resting), request.Coins);
        opponent.DtAvailable = Now.ToWire();
    }

    private void ReplaceOpponent(string accountId, OpponentType type, DateTime available)
    {
        var opponents = _opponents.Get(accountId);
        // The kind must be in the list, or the index would be -1. Fight makes sure of that by
        // calling OpponentOf first, and a promotion in between keeps the kinds.
        var slot = opponents.Opponents.ToList().FindIndex(opponent => opponent.OpponentType == type);
        // The new crew keeps clear of the names on the cards beside it.
        var names = Get<CrewNames>().Of(accountId);
        // The slot being replaced is left out, so the names of the departing crew are not blocked
        // by this loop.
        foreach (var fighter in opponents.Opponents.Where((_, other) => other != slot))
        foreach (var member in fighter.BattleOpponent?.BattleChars.Values ?? [])
            if (Cast.Find(member.CharId)?.GivenName is { } name)
                names.Take(name);
        opponents.Opponents[slot] = Draw(accountId, type, available, names);
    }

    /// <summary>
    /// A crew of the faction that holds the group's league, at the strength that the kind of opponent asks for, whose
    /// names are not yet taken in the list that it joins.
    /// </summary>
    private OpponentsServerModel.Types.Opponent Draw(
        string accountId,
        OpponentType type,
        DateTime available,
        ShownNames names
    )
    {
        // Without a record of the running season the group counts as league 0, which is what the
        // first draw of a season normally meets.
        var groupId = Get<GroupDirectory>().GroupIdOf(accountId);
        var league =
            _progressByGroup.Find(groupId) is { } progress && progress.SeasonId == Current.Id
                ? progress.CurrentLeagueIndex
                : 0;
        var faction = Factions.All.First(faction => faction.Id == DominationRules.Leagues[league].FactionId);
        // The numeric value of the type is the index into OpponentKinds, so the order of that list
        // has to match the enum.
        var (difficulty, points, strength) = DominationRules.OpponentKinds[(int)type];
        // The account's highest level, at least 1, is scaled by the kind's strength, rounded and
        // kept within the legal levels. Math.Round takes halves to the even number: level 21 at a
        // strength of 0.5 gives 10.5 and thus 10.
        var level = Math.Clamp(
            (int)Math.Round(Math.Max(1, Get<Crews>().HighestLevel(accountId)) * strength),
            CharacterLevels.Lowest,
            CharacterLevels.Highest
        );
        // The whole-number division adds one fighter for every two leagues. A type with value 1 in
        // league 3 gives 3 + 1 + 1 = 5, unless Squad.MaxSize is lower.
        var size = Math.Min(Squad.MaxSize, 3 + (int)type + league / 2);
        // Points grow with the league: the base value in league 0, three times as much in league
        // 2. They are fixed at the draw, so a crew keeps its worth until it is drawn again.
        return new OpponentsServerModel.Types.Opponent
        {
            OpponentType = type,
            Difficulty = difficulty,
            PointsToEarn = points * (1 + league),
            Location = Enum.GetValues<Place>()[Random.Next(Enum.GetValues<Place>().Length)].ToWire(),
            // Gangs are met man for man, as the opponent cards and the manual line-up count them.
            BattleOpponent = new Squad(Gangs.Of(faction), level, size)
            {
                Variant = Random.Next(4),
                Allowed = size,
            }.ToOpponent(names.Take),
            DtAvailable = available.ToWire(),
        };
    }

    private OpponentsServerModel.Types.Opponent OpponentOf(string accountId, OpponentType type)
    {
        // Fight and FinishCooldown also check this themselves; automatic assignment relies on the
        // check here.
        Require.That(IsRunning, "no season is running");
        return _opponents.Get(accountId).Opponents.FirstOrDefault(opponent => opponent.OpponentType == type)
            ?? throw Refusal.Precondition("no such opponent");
    }

    /// <summary>
    /// The two claims differ only in the delegates: one reads the waiting reward from the record,
    /// the other sets that same field to null. Both must name the same field, or a reward could be
    /// claimed again.
    /// </summary>
    private GameWire.GroupReward Claim(
        string accountId,
        Func<RewardServerModel, GameWire.GroupReward?> waiting,
        Action<RewardServerModel> clear
    ) => Get<RewardGranter>().Claim(accountId, Rewards(accountId), waiting, clear);

    private void Grant(string accountId, GameWire.GroupReward reward) => Get<RewardGranter>().Grant(accountId, reward);

    private GetMyRankingResult MyRanking(string accountId, GetMyRankingRequest request)
    {
        Require.Valid(request.Surrounding >= 0, "the number of neighbours is negative");
        var groupId = Get<GroupDirectory>().GroupIdOf(accountId);
        // Without a club there is nobody to stand beside.
        if (groupId == "")
            return new GetMyRankingResult();
        // The neighbours come from the group's own league, so the league has to be known before
        // the ranking is built.
        var league = LeagueOfGroup(groupId, Current);
        return new GetMyRankingResult
        {
            Ranks =
            {
                Standings(Current, league)
                    .Around(groupId, request.Surrounding)
                    .Select(standing => ToEntry(standing, Current)),
            },
        };
    }

    private GetRankResult RankOf(string groupId)
    {
        // The rank is the place within the group's league. An id that is not among the scores
        // falls back to league 0.
        var league = LeagueOfGroup(groupId, Current);
        return new GetRankResult { LeagueIndex = league, Rank = Standings(Current, league).Of(groupId).Rank };
    }

    /// <summary>
    /// FirstOrDefault yields 0 for an unknown group, which cannot be told apart from a group that
    /// really is in league 0.
    /// </summary>
    private int LeagueOfGroup(string groupId, SeasonDates season) =>
        Scores(season).Where(score => score.Id == groupId).Select(score => score.League).FirstOrDefault();

    /// <summary>The groups of one league in a season, or of all of them.</summary>
    private Ranking Standings(SeasonDates season, int? league) =>
        new(
            Scores(season)
                .Where(score => league is null || score.League == league)
                .Select(score => (score.Id, score.Points))
        );

    // Groups that have fought this season count their members' points; the clubs of the simulated riders
    // stand where their president's strength puts them, a little differently each season.
    private IEnumerable<(string Id, int Points, int League, int Won, int Lost)> Scores(SeasonDates season)
    {
        var directory = Get<GroupDirectory>();
        // Each known group yields exactly one score, by the first case that fits. The sequence is
        // lazy and is worked out again whenever it is enumerated.
        foreach (var groupId in directory.Ids)
        {
            // A record of the season goes before the simulation, so a club with a simulated
            // president counts its real points once one of its members has fought.
            if (_progressByGroup.Find(groupId) is { } progress && progress.SeasonId == season.Id)
            {
                var members = progress.Members.Values;
                yield return (
                    groupId,
                    members.Sum(member => member.Points),
                    progress.CurrentLeagueIndex,
                    members.Sum(member => member.Won),
                    members.Sum(member => member.Lost)
                );
            }
            else if (
                directory.Find(groupId) is { } group
                && group.Members.FirstOrDefault(member => member.Rank == Rank.President) is { } head
                && Get<SimulatedPlayers>().Find(head.AccountId) is { } president
            )
            {
                // Nothing is stored for these clubs. The season's number is part of the key given
                // to Scale, so the result can differ from season to season.
                var points = (int)
                    president.Scale(0, DominationRules.MostSimulatedPoints, $"domination-{season.Number}");
                // Wins and defeats are derived to fit the points. If a win of that kind were worth
                // 30, 1000 points would show as 33 wins and, at a third of that, 11 defeats.
                var won = points / DominationRules.OpponentKinds[2].Points;
                yield return (groupId, points, DominationRules.LeagueOf(points), won, won / 3);
            }
            else
            {
                // A club of real riders that has not fought yet starts at the bottom of the first faction.
                yield return (groupId, 0, 0, 0, 0);
            }
        }
    }

    private RankingEntry ToEntry(Standing standing, SeasonDates season)
    {
        // A standing carries only rank, id and points, so wins and defeats are looked up again.
        // Pass the season from which the standing was made, or they would not belong to its
        // points. First throws if the group has no score.
        var score = Scores(season).First(score => score.Id == standing.Id);
        return new RankingEntry
        {
            Rank = standing.Rank,
            GroupId = standing.Id,
            Points = standing.Points,
            Won = score.Won,
            Lost = score.Lost,
        };
    }

    /// <summary>
    /// The status is cast by number, so the values of SeasonStatus must line up with those that
    /// StatusOf returns.
    /// </summary>
    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            Leagues = { DominationRules.Leagues },
            HofRewards = { DominationRules.HallOfFameRewards },
        }.Dated(season);
}
