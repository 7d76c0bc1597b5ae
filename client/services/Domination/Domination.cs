/*
 * Sends the client's domination requests and wraps their answers in promises. Init must come
 * first, as it creates the DominationServiceModel that Ready waits on and opens the season inbox.
 * Rank, own ranking and hall of fame answers go through caches, while ranking pages and all
 * actions send a request per call. Answers that list groups are passed to AttachCards, which adds
 * the group profiles to their entries.
 */
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Domination;

namespace Brask.Core.Services.Domination;

/// <summary>The groups' ladder.</summary>
public sealed class Domination() : AService(GameWire.ServiceType.Domination)
{
    /// <summary>
    /// Holds promises rather than results, so a second caller can join a request that is still
    /// under way.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetRankResult>> _rankCache = new(SharedAnswerSeconds);
    private readonly TemporaryCache<int, Promise<GetMyRankingResult>> _myRankingCache = new(SharedAnswerSeconds);
    private readonly HallOfFameCache<GetSeasonHofResult> _hofCache = new();
    private DominationServiceModel? _models;

    public override void Init()
    {
        _models = new DominationServiceModel();
        DominationServiceChannel.Open();
    }

    /// <summary>
    /// Relies on Init having set _models; called earlier, it fails on null.
    /// </summary>
    public override Promise Ready() => _models!.Ready();

    public Promise<StartBattleResult> StartBattle(
        OpponentType opponentType,
        int leagueIndex,
        IDictionary<int, int> playerChars
    ) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest
            {
                OpponentType = opponentType,
                LeagueIndex = leagueIndex,
                Chars = { playerChars },
            },
            StartBattleResult.Parser
        );

    public Promise<AutoAssignmentResult> AutoAssignment(OpponentType opponentType, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { OpponentType = opponentType, TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    public Promise FinishOpponentCooldown(int coins, OpponentType opponentType) =>
        SendVoidRequest(
            ClientRequestType.FinishOpponentCooldown,
            new FinishOpponentCooldownRequest { Coins = coins, OpponentType = opponentType },
            FinishOpponentCooldownResult.Parser
        );

    /// <summary>
    /// Cached by group id, so asking for two groups sends two requests, while asking again for a
    /// cached one sends none.
    /// </summary>
    public Promise<GetRankResult> GetRank(string groupId) =>
        _rankCache.GetOrAdd(
            groupId,
            () => SendRequest(ClientRequestType.GetRank, new GetRankRequest { GroupId = groupId }, GetRankResult.Parser)
        );

    /// <summary>
    /// Each value of surrounding has its own cache entry: answers for 5 and 10 are fetched
    /// separately, even though their ranks may overlap. The cards are attached inside the factory,
    /// so a cache hit does not look them up again.
    /// </summary>
    public Promise<GetMyRankingResult> GetMyRanking(int surrounding) =>
        _myRankingCache.GetOrAdd(
            surrounding,
            () =>
                SendRequest(
                        ClientRequestType.GetMyRanking,
                        new GetMyRankingRequest { Surrounding = surrounding },
                        GetMyRankingResult.Parser
                    )
                    .Tap(result => AttachCards(result.Ranks))
        );

    /// <summary>
    /// A page that IsValidPage rejects resolves at once to an empty result, without troubling the
    /// server. Callers therefore see no ranks rather than a failure. Valid pages are not cached.
    /// </summary>
    public Promise<GetRankingResult> GetRanking(int leagueIndex, int limit, int offset) =>
        IsValidPage(limit, offset, leagueIndex)
            ? SendRequest(
                    ClientRequestType.GetRanking,
                    new GetRankingRequest
                    {
                        LeagueIndex = leagueIndex,
                        Limit = limit,
                        Offset = offset,
                    },
                    GetRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetRankingResult());

    /// <summary>
    /// Cached by season id, with the profile lookup inside the factory as in GetMyRanking.
    /// </summary>
    public Promise<GetSeasonHofResult> GetHallOfFame(string seasonId) =>
        _hofCache.GetOrAdd(
            seasonId,
            () =>
                SendRequest(
                        ClientRequestType.GetSeasonHof,
                        new GetSeasonHofRequest { SeasonId = seasonId },
                        GetSeasonHofResult.Parser
                    )
                    .Tap(result => AttachCards(result.Hof))
        );

    /// <summary>
    /// Unwraps the group reward from the answer, so callers handle it like the rewards that
    /// DominationModel exposes.
    /// </summary>
    public Promise<RewardWrapper> ClaimEntryReward() =>
        SendRequest(ClientRequestType.ClaimEntryReward, new ClaimEntryRewardRequest(), ClaimEntryRewardResult.Parser)
            .Map(result => new RewardWrapper(result.GroupReward));

    public Promise<RewardWrapper> ClaimHofReward() =>
        SendRequest(ClientRequestType.ClaimHofReward, new ClaimHofRewardRequest(), ClaimHofRewardResult.Parser)
            .Map(result => new RewardWrapper(result.GroupReward));

    public Promise MarkSeasonSeen() =>
        SendVoidRequest(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest(), MarkSeasonSeenResult.Parser);

    public Promise MarkHofSeen() =>
        SendVoidRequest(ClientRequestType.MarkHofSeen, new MarkHofSeenRequest(), MarkHofSeenResult.Parser);

    /// <summary>
    /// Writes each profile into the ranking entry itself, so whoever holds the same result object
    /// sees it.
    /// </summary>
    private static Promise AttachCards(IReadOnlyList<RankingEntry> ranks) =>
        ServiceRegistry.Group.AttachBossGroupProfiles(
            ranks,
            entry => entry.GroupId,
            (entry, card) => entry.GroupProfile = card
        );
}
