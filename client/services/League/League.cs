/*
 * Turns calls about the ladder into typed requests and returns promises of the parsed answers.
 * Init builds the model publishers and opens the season inbox; it has to run before Ready, which
 * waits on those publishers. Rank, own ranking and hall of fame lookups go through caches of
 * promises keyed by their argument, while battles, claims and seen marks go straight to the
 * server. Answers that list ranked players pass through AttachCards, where the profile service
 * supplies the card for each entry.
 */
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.League;

namespace Brask.Core.Services.League;

/// <summary>The players' ladder.</summary>
public sealed class League() : AService(GameWire.ServiceType.League)
{
    /// <summary>
    /// Holds the promise and not the result, so a second caller asking for the same account while
    /// the request is still running can join it.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetRankResult>> _rankCache = new(SharedAnswerSeconds);
    private readonly TemporaryCache<int, Promise<GetMyRankingResult>> _myRankingCache = new(SharedAnswerSeconds);
    private readonly HallOfFameCache<GetSeasonHofResult> _hofCache = new();
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    private LeagueServiceModel? _models;

    public override void Init()
    {
        _models = new LeagueServiceModel();
        LeagueServiceChannel.Open();
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so calling this before Init throws a
    /// NullReferenceException.
    /// </summary>
    public override Promise Ready() => _models!.Ready();

    /// <summary>
    /// The inner braces add the line-up's entries to the request's own map instead of assigning the
    /// dictionary, so later changes to the caller's dictionary do not reach the request.
    /// </summary>
    public Promise<StartBattleResult> StartBattle(string opponentAccountId, IDictionary<int, int> playerChars) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest { OpponentAccountId = opponentAccountId, Chars = { playerChars } },
            StartBattleResult.Parser
        );

    public Promise<AutoAssignmentResult> AutoAssignment(string opponentAccountId, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { OpponentAccountId = opponentAccountId, TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    public Promise ChangeOpponents(int coins) =>
        SendVoidRequest(
            ClientRequestType.ChangeOpponents,
            new ChangeOpponentsRequest { Coins = coins },
            ChangeOpponentsResult.Parser
        );

    public Promise<GetRankResult> GetRank(string accountId) =>
        _rankCache.GetOrAdd(
            accountId,
            () =>
                SendRequest(
                    ClientRequestType.GetRank,
                    new GetRankRequest { AccountId = accountId },
                    GetRankResult.Parser
                )
        );

    /// <summary>
    /// The number itself is the key, so asking for 5 and then for 10 makes two requests. The cards
    /// are attached inside the factory, which ties that work to the request and not to each caller.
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
    /// A page that fails the check is answered locally with an empty result and costs no request.
    /// To the caller it looks like a page without entries, not like an error. Pages are not cached
    /// here.
    /// </summary>
    public Promise<GetRankingResult> GetRanking(int league, int limit, int offset) =>
        IsValidPage(limit, offset, league)
            ? SendRequest(
                    ClientRequestType.GetRanking,
                    new GetRankingRequest
                    {
                        LeagueIndex = league,
                        Limit = limit,
                        Offset = offset,
                    },
                    GetRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetRankingResult());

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

    public Promise<RewardWrapper> ClaimEntryReward() =>
        SendRequest(ClientRequestType.ClaimEntryReward, new ClaimEntryRewardRequest(), ClaimEntryRewardResult.Parser)
            .Map(result => new RewardWrapper(result.Reward));

    public Promise<RewardWrapper> ClaimHofReward() =>
        SendRequest(ClientRequestType.ClaimHofReward, new ClaimHofRewardRequest(), ClaimHofRewardResult.Parser)
            .Map(result => new RewardWrapper(result.Reward));

    public Promise MarkSeasonSeen() =>
        SendVoidRequest(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest(), MarkSeasonSeenResult.Parser);

    public Promise MarkHofSeen() =>
        SendVoidRequest(ClientRequestType.MarkHofSeen, new MarkHofSeenRequest(), MarkHofSeenResult.Parser);

    /// <summary>
    /// Writes each card into the entry itself, so the result that the caller receives is the same
    /// object, now with profiles.
    /// </summary>
    private static Promise AttachCards(IReadOnlyList<RankingEntry> ranks) =>
        ServiceRegistry.Profile.AttachProfiles(ranks, entry => entry.AccountId, (entry, card) => entry.Profile = card);
}
