/*
 * Sends the conquest requests and completes their answers for display. Init creates the service
 * model and opens the season channel, and has to run before Ready. Rankings and war reports pass
 * through Tap, where cards are attached to their entries in place, and claimed rewards are mapped
 * to a RewardWrapper. My season ranking and the overall entry of a group are shared through
 * caches, while the other requests are not kept.
 */
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Core.Services.Conquest;

/// <summary>Wars between two groups over a map of sectors.</summary>
public sealed class Conquest() : AService(GameWire.ServiceType.Conquest)
{
    /// <summary>
    /// Keyed by the surrounding value. It stores the promise and not the result, so callers that
    /// ask while a request is under way share it.
    /// </summary>
    private readonly TemporaryCache<int, Promise<GetMySeasonRankingResult>> _myRankingCache = new(SharedAnswerSeconds);
    private readonly TemporaryCache<string, Promise<GetOverallEntryResult>> _overallEntryCache = new(
        SharedAnswerSeconds
    );
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    private ConquestServiceModel? _models;

    public override void Init()
    {
        _models = new ConquestServiceModel();
        ConquestServiceChannel.Open();
    }

    /// <summary>
    /// Needs Init first: the exclamation mark only silences the compiler, and a null _models would
    /// throw here.
    /// </summary>
    public override Promise Ready() => _models!.Ready();

    /// <summary>
    /// The caller gets no result, only success or failure. Who has signed the group up is read from
    /// ConquestModel.QueuerId.
    /// </summary>
    public Promise RegisterToQueue() =>
        SendVoidRequest(ClientRequestType.RegisterToQueue, new RegisterToQueueRequest(), RegisterToQueueResult.Parser);

    public Promise UnregisterFromQueue() =>
        SendVoidRequest(
            ClientRequestType.UnregisterFromQueue,
            new UnregisterFromQueueRequest(),
            UnregisterFromQueueResult.Parser
        );

    /// <summary>
    /// The initializer adds the entries of playerChars to the request's own map, so the dictionary
    /// itself does not become part of the request. The sector id travels as SectorIndex.
    /// </summary>
    public Promise<StartBattleResult> StartBattle(int sectorId, IDictionary<int, int> playerChars) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest { SectorIndex = sectorId, Chars = { playerChars } },
            StartBattleResult.Parser
        );

    public Promise<AutoAssignmentResult> AutoAssignment(int sectorId, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { SectorIndex = sectorId, TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    /// <summary>
    /// Cards are attached inside the factory, so a cached answer does not fetch them again. Callers
    /// with the same surrounding value receive the same result object and should treat it as
    /// read-only; the values 5 and 10 are two separate entries.
    /// </summary>
    public Promise<GetMySeasonRankingResult> GetMySeasonRanking(int surrounding) =>
        _myRankingCache.GetOrAdd(
            surrounding,
            () =>
                SendRequest(
                        ClientRequestType.GetMySeasonRanking,
                        new GetMySeasonRankingRequest { Surrounding = surrounding },
                        GetMySeasonRankingResult.Parser
                    )
                    .Tap(result => AttachCards(result.Ranks))
        );

    /// <summary>
    /// An invalid page yields an empty result at once, without a request. The caller sees an empty
    /// list of ranks and no error.
    /// </summary>
    public Promise<GetSeasonRankingResult> GetSeasonRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetSeasonRanking,
                    new GetSeasonRankingRequest { Limit = limit, Offset = offset },
                    GetSeasonRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetSeasonRankingResult());

    /// <summary>
    /// The rank comes back as parsed, with no card attached.
    /// </summary>
    public Promise<GetSeasonRankResult> GetSeasonRank(string groupId) =>
        SendRequest(
            ClientRequestType.GetSeasonRank,
            new GetSeasonRankRequest { GroupId = groupId },
            GetSeasonRankResult.Parser
        );

    public Promise<GetSeasonHofResult> GetSeasonHof(string seasonId) =>
        SendRequest(
                ClientRequestType.GetSeasonHof,
                new GetSeasonHofRequest { SeasonId = seasonId },
                GetSeasonHofResult.Parser
            )
            .Tap(result => AttachCards(result.Hof));

    /// <summary>
    /// Not cached, unlike GetMySeasonRanking, so each call sends a request.
    /// </summary>
    public Promise<GetMyOverallRankingResult> GetMyOverallRanking(int surrounding) =>
        SendRequest(
                ClientRequestType.GetMyOverallRanking,
                new GetMyOverallRankingRequest { Surrounding = surrounding },
                GetMyOverallRankingResult.Parser
            )
            .Tap(result => AttachCards(result.Ranks));

    /// <summary>
    /// Treats an invalid page as GetSeasonRanking does, with an empty result instead of a request.
    /// </summary>
    public Promise<GetOverallRankingResult> GetOverallRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetOverallRanking,
                    new GetOverallRankingRequest { Limit = limit, Offset = offset },
                    GetOverallRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetOverallRankingResult());

    /// <summary>
    /// Callers asking for the same group share one answer, and each group id has an entry of its
    /// own.
    /// </summary>
    public Promise<GetOverallEntryResult> GetOverallEntry(string groupId) =>
        _overallEntryCache.GetOrAdd(
            groupId,
            () =>
                SendRequest(
                    ClientRequestType.GetOverallEntry,
                    new GetOverallEntryRequest { GroupId = groupId },
                    GetOverallEntryResult.Parser
                )
        );

    /// <summary>
    /// A report names the opponent by group id only; the card found for that id is written into
    /// OpponentProfile.
    /// </summary>
    public Promise<GetMyWarReportsResult> GetMyWarReports() =>
        SendRequest(ClientRequestType.GetMyWarReports, new GetMyWarReportsRequest(), GetMyWarReportsResult.Parser)
            .Tap(result =>
                ServiceRegistry.Group.AttachGroupProfiles(
                    result.WarReports,
                    report => report.OpponentGroupId,
                    (report, card) => report.OpponentProfile = card
                )
            );

    /// <summary>Members who have not fought yet follow the ranked ones.</summary>
    public Promise<GetMyMemberRankingResult> GetMyMemberRanking(GroupModel groupModel) =>
        SendRequest(
                ClientRequestType.GetMyMemberRanking,
                new GetMyMemberRankingRequest(),
                GetMyMemberRankingResult.Parser
            )
            .Tap(result =>
                ServiceRegistry.Profile.AttachProfiles(
                    result.MemberRanks,
                    entry => entry.AccountId,
                    (entry, card) => entry.Profile = card
                )
            )
            .Tap(result => AppendUnranked(result.MemberRanks, groupModel));

    /// <summary>
    /// Covers the war reward alone. The hall of fame reward has its own request in ClaimHofReward.
    /// </summary>
    public Promise<RewardWrapper> ClaimWarReward() =>
        SendRequest(ClientRequestType.ClaimWarReward, new ClaimWarRewardRequest(), ClaimWarRewardResult.Parser)
            .Map(result => new RewardWrapper(result.WarReward));

    public Promise<RewardWrapper> ClaimHofReward() =>
        SendRequest(ClientRequestType.ClaimHofReward, new ClaimHofRewardRequest(), ClaimHofRewardResult.Parser)
            .Map(result => new RewardWrapper(result.HofReward));

    /// <summary>
    /// Changes nothing locally: ConquestModel.PlayerHasUnseenSeason follows SeasonSeen of the
    /// reward model, not the outcome of this call.
    /// </summary>
    public Promise MarkSeasonSeen() =>
        SendVoidRequest(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest(), MarkSeasonSeenResult.Parser);

    public Promise MarkHofSeen() =>
        SendVoidRequest(ClientRequestType.MarkHofSeen, new MarkHofSeenRequest(), MarkHofSeenResult.Parser);

    /// <summary>
    /// Ranked entries stay as they are, and each group member missing among them is added at the
    /// end in the order of group.Members. With three entries at ranks 0 to 2, the first added
    /// member gets rank 3 and the next one rank 4. If all members are ranked, nothing changes.
    /// </summary>
    internal static void AppendUnranked(ICollection<MemberRankingEntry> ranks, GroupModel group)
    {
        // The ids are copied into a set first, so the loop can add to ranks without disturbing the
        // lookup.
        var ranked = ranks.Select(entry => entry.AccountId).ToHashSet();
        foreach (var member in group.Members.Where(member => !ranked.Contains(member.AccountId)))
        {
            // Rank is read before the entry is added, which makes it the number of entries ahead
            // of it. The card comes from the group model, because the earlier step attached cards
            // only to the entries the server sent.
            ranks.Add(
                new MemberRankingEntry
                {
                    Rank = ranks.Count,
                    AccountId = member.AccountId,
                    Profile = member.Profile,
                }
            );
        }
    }

    /// <summary>
    /// The entry type picks the overload. Season entries get their cards through
    /// AttachBossGroupProfiles, overall entries through AttachGroupProfiles, so the two are not
    /// interchangeable.
    /// </summary>
    private static Promise AttachCards(IReadOnlyList<SeasonRankingEntry> ranks) =>
        ServiceRegistry.Group.AttachBossGroupProfiles(
            ranks,
            entry => entry.GroupId,
            (entry, card) => entry.GroupProfile = card
        );

    private static Promise AttachCards(IReadOnlyList<OverallRankingEntry> ranks) =>
        ServiceRegistry.Group.AttachGroupProfiles(
            ranks,
            entry => entry.GroupId,
            (entry, card) => entry.GroupProfile = card
        );
}
