using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.Server.Battles;
using Brask.Server.Leagues;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Brask.Server.Rewards;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Happening;
using Google.Protobuf;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Happenings;

/// <summary>A race for points, earned in another way each season.</summary>
internal sealed class HappeningService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Happening, HappeningRules.Calendar)
{
    private readonly Table<ProgressServerModel> _progress = realm.Store.AccountTable<ProgressServerModel>(
        "happening.progress"
    );

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => HappeningRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
            }
        );
        AccountModel(ModelType.ModelProgress, ProgressOf);

        Confirm<MarkSeasonSeenRequest, MarkSeasonSeenResult>(
            ClientRequestType.MarkSeasonSeen,
            (accountId, _) => Open(accountId).SeasonSeen = true
        );
        Handle<ClaimPointRewardRequest>(ClientRequestType.ClaimPointReward, Claim);
        Handle<GetMyRankingRequest>(
            ClientRequestType.GetMyRanking,
            (accountId, request) =>
                new GetMyRankingResult
                {
                    Ranks = { RankingFor(accountId).Around(accountId, request.Surrounding).Select(ToEntry) },
                }
        );
        Handle<GetRankingRequest>(
            ClientRequestType.GetRanking,
            (accountId, request) =>
                new GetRankingResult
                {
                    Ranks = { RankingFor(accountId).Page(request.Limit, request.Offset).Select(ToEntry) },
                }
        );
        Handle<GetRankingPointsRequest>(
            ClientRequestType.GetRankingPoints,
            (_, request) =>
                new GetRankingPointsResult
                {
                    Points = { request.AccountIds.Distinct().ToDictionary(id => id, PointsOf) },
                }
        );
        On<BattleFought>(fought => Award(fought.AccountId, PointsFor(Kind, fought)));
        On<LeaguePointsWon>(won => Award(won.AccountId, Kind is HappeningType.HappeningLeaguePoints ? won.Points : 0));
    }

    private HappeningType Kind => HappeningRules.Of(Current).Type;

    /// <summary>
    /// What a battle is worth in a race of this kind. League points are not a battle's own: the league says what a
    /// win was worth once it has scored it.
    /// </summary>
    public static int PointsFor(HappeningType type, BattleFought fought) =>
        type switch
        {
            HappeningType.HappeningCollectXp => fought.XpGained,
            // A hunt's battles and its bosses are missions too, and the story missions run out long before they do.
            HappeningType.HappeningCompleteMission => fought.Mode
                is GameWire.Mode.MissionStart
                    or GameWire.Mode.MissionHunt
            && fought.Battle.IsWon()
                ? 1
                : 0,
            HappeningType.HappeningBattleGenderMale => FoughtWith(
                fought,
                member => member.Appearance?.Gender == GameWire.Gender.Male
            ),
            HappeningType.HappeningBattleGenderFemale => FoughtWith(
                fought,
                member => member.Appearance?.Gender == GameWire.Gender.Female
            ),
            HappeningType.HappeningBattleCharMike => FoughtWith(fought, member => member.CharId == Recruits.Mike.Id),
            HappeningType.HappeningBattleCharTico => FoughtWith(fought, member => member.CharId == Recruits.Tico.Id),
            HappeningType.HappeningBattleCharSean => FoughtWith(fought, member => member.CharId == Recruits.Sean.Id),
            _ => 0,
        };

    /// <summary>
    /// Adds points to the running race. Each threshold passed has its reward drawn at once, to wait for the claim.
    /// </summary>
    public void Award(string accountId, int points)
    {
        if (!IsRunning || points <= 0)
            return;

        var progress = Open(accountId);
        var before = progress.Points;
        progress.Points = (int)Math.Min((long)before + points, int.MaxValue);
        foreach (var (threshold, template) in HappeningRules.PointRewards(HappeningRules.Of(Current)))
        {
            if (before < threshold && threshold <= progress.Points)
                progress.PointRewards[threshold] = Get<RewardRoller>().Roll(accountId, template);
        }
    }

    protected override void OnSeasonStarted(SeasonDates season)
    {
        // Rewards that were not claimed in time go with the season.
        foreach (var accountId in _progress.Keys)
            _progress.Put(accountId, new ProgressServerModel { SeasonId = season.Id });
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

    /// <summary>A battle counts once, won or lost, however many of the line-up it was fought with.</summary>
    private static int FoughtWith(BattleFought fought, Func<Member, bool> who) => fought.LineUp.Any(who) ? 1 : 0;

    private ClaimPointRewardResult Claim(string accountId, ClaimPointRewardRequest request)
    {
        var progress = Open(accountId);
        Require.That(progress.PointRewards.Remove(request.Points, out var reward), "no reward waits at these points");
        return new ClaimPointRewardResult { Reward = Get<RewardGranter>().Grant(accountId, reward) };
    }

    public ProgressServerModel ProgressOf(string accountId) =>
        _progress.Find(accountId) ?? new() { SeasonId = Current.Id };

    // The progress of the current season, begun afresh when the stored one belongs to an earlier season.
    private ProgressServerModel Open(string accountId)
    {
        if (_progress.Find(accountId) is { } progress && progress.SeasonId == Current.Id)
            return progress;
        return _progress.Put(accountId, new ProgressServerModel { SeasonId = Current.Id });
    }

    private int PointsOf(string accountId) =>
        Get<SimulatedPlayers>().Find(accountId) is { } rider ? RivalPoints(rider)
        : _progress.Find(accountId) is { } progress && progress.SeasonId == Current.Id ? progress.Points
        : 0;

    /// <summary>The other riders race too, each at a pace of his own, and have got as far as the season has.</summary>
    private int RivalPoints(SimulatedPlayer rider)
    {
        var season = Current;
        var elapsed = Math.Clamp((Now - season.Start) / (season.End - season.Start), 0, 1);
        var goal = HappeningRules.Of(season).Goal;
        return (int)(rider.Scale(0, goal * HappeningRules.BestRivalShare, season.Id) * elapsed);
    }

    // The asker is always on it, with no points if he has not played yet.
    private Ranking RankingFor(string accountId) =>
        new([
            .. Get<SimulatedPlayers>().All.Select(rider => (rider.AccountId, RivalPoints(rider))),
            .. Roster
                .AccountIds.Where(id => id == accountId || _progress.Find(id)?.SeasonId == Current.Id)
                .Select(id => (id, PointsOf(id))),
        ]);

    private static RankingEntry ToEntry(Standing standing) =>
        new()
        {
            Rank = standing.Rank,
            AccountId = standing.Id,
            Points = standing.Points,
        };

    private SeasonServerModel.Types.Season ToWire(SeasonDates season)
    {
        var happening = HappeningRules.Of(season);
        return new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            HappeningType = happening.Type,
            ShowRanking = true,
            PointRewards = { HappeningRules.PointRewards(happening) },
        }.Dated(season);
    }
}
