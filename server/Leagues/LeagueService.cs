using Brask.GameData.Achievements;
using Brask.GameData.Seasons;
using Brask.Server.Achievements;
using Brask.Server.Battles;
using Brask.Server.Rankings;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.League;
using Google.Protobuf;

namespace Brask.Server.Leagues;

/// <summary>The ladder of single players.</summary>
internal sealed class LeagueService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.League, LeagueRules.Calendar)
{
    private readonly Table<ProgressServerModel> _progress = realm.Store.AccountTable<ProgressServerModel>(
        "league.progress"
    );
    private readonly Table<OpponentsServerModel> _opponents = realm.Store.AccountTable<OpponentsServerModel>(
        "league.opponents"
    );

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => LeagueRules.Constants);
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
        AccountModel(ModelType.ModelOpponents, _opponents.Get);
        Handle<GetRankRequest>(ClientRequestType.GetRank, (_, request) => RankOf(request.AccountId));
        On<BattleFought>(fought =>
        {
            if (fought.Mode == GameWire.Mode.League && fought.Battle.IsWon())
                Get<AchievementCounters>().Add(fought.AccountId, Counter.LeagueBattlesWon);
        });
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

    private GetRankResult RankOf(string accountId)
    {
        var league = _progress.Get(accountId).LeagueIndex;
        var rivals =
            from id in _progress.Keys
            let progress = _progress.Get(id)
            where progress.SeasonId == Current.Id && progress.LeagueIndex == league
            select (id, progress.Points);
        return new GetRankResult { LeagueIndex = league, Rank = new Ranking(rivals).Of(accountId).Rank };
    }

    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            Leagues = { LeagueRules.Leagues.Select(league => league.ToWire()) },
            HofRewards = { LeagueRules.HallOfFameRewards },
        }.Dated(season);
}
