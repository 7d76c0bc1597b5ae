/*
 * Sends the player's requests about happenings: marking a season as seen, claiming rewards for
 * points and reading the ranking. Init has to run before Ready, because it creates the models that
 * Ready waits for; it also opens the season inbox. Ranking entries are identified by account id,
 * so both ranking lists go through AttachCards to get the players' cards.
 */
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Happening;

namespace Brask.Core.Services.Happening;

/// <summary>Happenings: races for points, with rewards along the way.</summary>
public sealed class Happening() : AService(GameWire.ServiceType.Happening)
{
    /// <summary>
    /// Null until Init has run; Ready relies on that order and throws if it is called first.
    /// </summary>
    private HappeningServiceModel? _models;

    public override void Init()
    {
        _models = new HappeningServiceModel();
        HappeningServiceChannel.Open();
    }

    public override Promise Ready() => _models!.Ready();

    public Promise MarkSeasonSeen() =>
        SendVoidRequest(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest(), MarkSeasonSeenResult.Parser);

    public Promise<RewardWrapper> ClaimPointReward(int points) =>
        SendRequest(
                ClientRequestType.ClaimPointReward,
                new ClaimPointRewardRequest { Points = points },
                ClaimPointRewardResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    public Promise<GetMyRankingResult> GetMyRanking(int surrounding) =>
        SendRequest(
                ClientRequestType.GetMyRanking,
                new GetMyRankingRequest { Surrounding = surrounding },
                GetMyRankingResult.Parser
            )
            .Tap(result => AttachCards(result.Ranks));

    /// <summary>
    /// A page that IsValidPage refuses costs no request: the caller gets an empty result, not an
    /// error.
    /// </summary>
    public Promise<GetRankingResult> GetRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetRanking,
                    new GetRankingRequest { Limit = limit, Offset = offset },
                    GetRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetRankingResult());

    public Promise<GetRankingPointsResult> GetRankingPoints(IEnumerable<string> accountIds) =>
        SendRequest(
            ClientRequestType.GetRankingPoints,
            new GetRankingPointsRequest { AccountIds = { accountIds } },
            GetRankingPointsResult.Parser
        );

    /// <summary>
    /// Sets Profile on the entries themselves, so the result that Tap hands on is the same object,
    /// now with cards.
    /// </summary>
    private static Promise AttachCards(IEnumerable<RankingEntry> ranks) =>
        ServiceRegistry.Profile.AttachProfiles(ranks, entry => entry.AccountId, (entry, card) => entry.Profile = card);
}
