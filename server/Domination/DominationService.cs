using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Server.Rankings;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Domination;
using Google.Protobuf;

namespace Brask.Server.Domination;

/// <summary>The ladder of groups.</summary>
internal sealed class DominationService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Domination, DominationRules.Calendar)
{
    private readonly Table<ProgressServerModel> _progressByGroup = realm.Store.Table<ProgressServerModel>(
        "domination.progress"
    );
    private readonly Table<RewardServerModel> _rewards = realm.Store.AccountTable<RewardServerModel>(
        "domination.rewards"
    );
    private readonly Table<OpponentsServerModel> _opponents = realm.Store.AccountTable<OpponentsServerModel>(
        "domination.opponents"
    );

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
        AccountModel(
            ModelType.ModelReward,
            accountId => _rewards.Find(accountId) ?? new() { LastHofSeen = true, CurrentHofSeen = true }
        );
        AccountModel(ModelType.ModelOpponents, _opponents.Get);
        Handle<GetRankRequest>(ClientRequestType.GetRank, (_, request) => RankOf(request.GroupId));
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
        var group = Get<GroupDirectory>().GroupOf(accountId).OrDefault();
        var progress = _progressByGroup.Find(group.GroupId)?.Clone() ?? new() { SeasonId = Current.Id };
        foreach (var entry in progress.Members.Values)
            entry.LeftGroup = true;
        foreach (var member in group.Members)
        {
            var entry = progress.Members[member.AccountId] = progress
                .Members.GetValueOrDefault(member.AccountId)
                .OrDefault();
            (entry.AccountId, entry.Rank, entry.LeftGroup) = (member.AccountId, member.Rank, false);
        }
        return progress;
    }

    private GetRankResult RankOf(string groupId)
    {
        var league = _progressByGroup.Get(groupId).CurrentLeagueIndex;
        var rivals =
            from id in _progressByGroup.Keys
            let progress = _progressByGroup.Get(id)
            where progress.SeasonId == Current.Id && progress.CurrentLeagueIndex == league
            select (id, progress.Members.Values.Sum(member => member.Points));
        return new GetRankResult { LeagueIndex = league, Rank = new Ranking(rivals).Of(groupId).Rank };
    }

    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            Leagues = { DominationRules.Leagues },
            HofRewards = { DominationRules.HallOfFameRewards },
        }.Dated(season);
}
