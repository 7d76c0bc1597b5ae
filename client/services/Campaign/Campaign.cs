/*
 * Sends the player's campaign actions to the server and tells when the campaign data is there.
 * Init must run before Ready, because it creates the models whose publishers Ready waits for. The
 * requests return the parsed result, a part of it, or only their completion; none of them changes
 * a model here.
 */
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Campaign;

namespace Brask.Core.Services.Campaign;

/// <summary>The story campaigns. A line-up maps battle positions to character ids.</summary>
public sealed class Campaign() : AService(GameWire.ServiceType.Campaign)
{
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    private CampaignServiceModel? _models;

    public override void Init() => _models = new CampaignServiceModel();

    /// <summary>
    /// Waits for both the constants and the player's own state, the two halves that a CampaignModel
    /// is built from.
    /// </summary>
    public override Promise Ready() =>
        Promise.All(_models!.ConstantsServerPublisher.Ready(), _models.CampaignServerPublisher.Ready());

    public Promise<AutoAssignmentResult> AutoAssignment(int battleIndex, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { BattleIndex = battleIndex, TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    /// <summary>
    /// The collection initializer adds the entries to the request's own map, so later changes to
    /// the caller's dictionary do not reach it.
    /// </summary>
    public Promise<StartBattleResult> StartBattle(int battleIndex, IDictionary<int, int> playerChars) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest { BattleIndex = battleIndex, Chars = { playerChars } },
            StartBattleResult.Parser
        );

    public Promise<RewardWrapper> ClaimReward() =>
        SendRequest(ClientRequestType.ClaimReward, new ClaimRewardRequest(), ClaimRewardResult.Parser)
            .Map(result => new RewardWrapper(result.ClaimedReward));

    public Promise MarkChapterSeen() =>
        SendVoidRequest(ClientRequestType.MarkChapterSeen, new MarkChapterSeenRequest(), MarkChapterSeenResult.Parser);

    public Promise UnlockNewCampaign() =>
        SendVoidRequest(
            ClientRequestType.UnlockNewCampaign,
            new UnlockNewCampaignRequest(),
            UnlockNewCampaignResult.Parser
        );
}
