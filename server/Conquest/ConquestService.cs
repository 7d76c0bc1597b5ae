/*
 * Holds the stores that the whole service shares and connects it to the server. Declare registers
 * the models that clients read and the handlers for their requests, leaving those for wars and
 * seasons to DeclareWar and DeclareSeasons. OnTick then moves wars and season forward, and
 * EventFor picks the event that announces a new phase. The helpers at the end are used by the war
 * and season code alike to find a player's group and to read, claim or grant his rewards.
 */
using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Server.Rewards;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Conquest;
using Google.Protobuf;

namespace Brask.Server.Conquest;

/// <summary>Wars between two groups over a map of sectors.</summary>
internal sealed partial class ConquestService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Conquest, ConquestRules.Calendar)
{
    /// <summary>
    /// Holds the next planned war start, which is null when no more wars fit in the season.
    /// </summary>
    private readonly Singleton<QueueServerModel> _queue = realm.Store.Singleton<QueueServerModel>("conquest.queue");
    private readonly Table<RegistrationServerModel> _registrationsByGroup = realm.Store.Table<RegistrationServerModel>(
        "conquest.registrations"
    );
    /// <summary>
    /// By the id of the group that registered. A finished war stays here until the group's next one
    /// replaces it.
    /// </summary>
    private readonly Table<WarServerModel> _warsByGroup = realm.Store.Table<WarServerModel>("conquest.wars");
    private readonly Table<RewardServerModel> _rewards = realm.Store.AccountTable<RewardServerModel>(
        "conquest.rewards"
    );

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => ConquestRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
                PastSeasons = { new PastSeason().Dated(LastEnded) },
            }
        );
        AccountModel(ModelType.ModelQueue, _ => _queue.Value);
        AccountModel(ModelType.ModelRegistration, accountId => _registrationsByGroup.Get(GroupIdOf(accountId)));
        // A group without a war gets a blank one with both sides present, which is not stored.
        AccountModel(
            ModelType.ModelWar,
            accountId => _warsByGroup.Find(GroupIdOf(accountId)) ?? new() { Group1 = new(), Group2 = new() }
        );
        AccountModel(ModelType.ModelReward, RewardsOf);
        DeclareWar();

        var records = Get<WarRecords>();
        Handle<GetMyOverallRankingRequest>(
            ClientRequestType.GetMyOverallRanking,
            (accountId, request) => records.Around(accountId, request, Running)
        );
        Handle<GetOverallRankingRequest>(
            ClientRequestType.GetOverallRanking,
            (_, request) => records.Page(request, Running)
        );
        Handle<GetOverallEntryRequest>(
            ClientRequestType.GetOverallEntry,
            (_, request) => records.Entry(request, Running)
        );
        DeclareSeasons();
    }

    /// <summary>The wars go first, so that one that ends with the season counts in it.</summary>
    public override void OnTick()
    {
        TickWars();
        base.OnTick();
    }

    /// <summary>
    /// The end event reads the hall of fame from the store, so it carries an empty hall if it is
    /// built before OnSeasonEnded has stored one. Other phases have no event.
    /// </summary>
    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Running => (ServerEventType.SeasonStartServerEvent, new SeasonStartServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, SeasonEndEvent()),
            _ => null,
        };

    /// <summary>
    /// Callers take an empty id to mean that the player has no group.
    /// </summary>
    private string GroupIdOf(string accountId) => Get<GroupDirectory>().GroupIdOf(accountId);

    /// <summary>
    /// For a player with nothing stored, the halls of fame count as seen, so he is not shown one
    /// from before his time. This default is not stored, so a change made to it would be lost; use
    /// Rewards for changes.
    /// </summary>
    private RewardServerModel RewardsOf(string accountId) =>
        _rewards.Find(accountId)
        ?? new()
        {
            SeasonId = Current.Id,
            LastHofSeen = true,
            CurrentHofSeen = true,
        };

    /// <summary>The member's stored rewards and seen marks, stored from the first change on.</summary>
    private RewardServerModel Rewards(string accountId) =>
        _rewards.Find(accountId) ?? _rewards.Put(accountId, RewardsOf(accountId));

    /// <summary>
    /// The first function reads the waiting reward from the player's entry and the second empties
    /// that field, so war and hall-of-fame prizes share one way of claiming.
    /// </summary>
    private GameWire.GroupReward Claim(
        string accountId,
        Func<RewardServerModel, GameWire.GroupReward?> waiting,
        Action<RewardServerModel> clear
    ) => Get<RewardGranter>().Claim(accountId, Rewards(accountId), waiting, clear);

    private void Grant(string accountId, GameWire.GroupReward reward) => Get<RewardGranter>().Grant(accountId, reward);

    /// <summary>
    /// Durations go out as whole seconds, with any fraction cut off: 90.5 seconds becomes 90. The
    /// status is cast by number, so the values of both types must stay in step.
    /// </summary>
    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            HofRewards = { ConquestRules.HallOfFameRewards },
            WarMaxDurationSec = (int)ConquestRules.WarDuration.TotalSeconds,
            WarMaxPoints = ConquestRules.PointsToWin,
            WarStartEverySec = (int)ConquestRules.MatchInterval.TotalSeconds,
            HofRules = ConquestRules.SeasonPoints,
        }.Dated(season);
}
