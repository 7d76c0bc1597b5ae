/*
 * Sends the holiday's requests to the server and sets up what listens for its answers. Init
 * creates the publishers and opens the inbox; Ready then hands on the publishers' combined
 * promise, so Init has to run first. Each request method packs its arguments into a message and
 * names the parser for the result. No method here changes a local model: new state reaches the
 * game through the publishers in HolidayServiceModel.
 */
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Core.Services.Holiday;

/// <summary>Holidays: short timed campaigns, and tokens to collect around the game.</summary>
public sealed class Holiday() : AService(GameWire.ServiceType.Holiday)
{
    /// <summary>
    /// Null until Init has run, and Ready uses it without a check.
    /// </summary>
    private HolidayServiceModel? _models;

    public override void Init()
    {
        // Creating the model is enough to create all its publishers, because they are property
        // initialisers there.
        _models = new HolidayServiceModel();
        HolidayServiceChannel.Open();
    }

    public override Promise Ready() => _models!.Ready();

    public Promise<AutoAssignmentResult> AutoAssignment(int battleIndex, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { BattleIndex = battleIndex, TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    /// <summary>
    /// The nested initialiser adds the entries of chars to the request's own map, so the caller's
    /// dictionary is not kept. A null dictionary throws here, before anything is sent.
    /// </summary>
    public Promise<StartBattleResult> StartBattle(int battleIndex, IDictionary<int, int> chars) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest { BattleIndex = battleIndex, Chars = { chars } },
            StartBattleResult.Parser
        );

    public Promise<VisitSpotResult> VisitSpot(int spotIndex) =>
        SendRequest(
            ClientRequestType.VisitSpot,
            new VisitSpotRequest { SpotIndex = spotIndex },
            VisitSpotResult.Parser
        );

    public Promise StartCampaign() =>
        SendVoidRequest(ClientRequestType.StartCampaign, new StartCampaignRequest(), StartCampaignResult.Parser);

    /// <summary>
    /// Map turns the parsed result into a RewardWrapper, the same type HolidayModel shows rewards
    /// in, so callers need not know the message.
    /// </summary>
    public Promise<RewardWrapper> ClaimTokenReward(int token) =>
        SendRequest(
                ClientRequestType.ClaimTokenReward,
                new ClaimTokenRewardRequest { Token = token },
                ClaimTokenRewardResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    public Promise<RewardWrapper> ClaimChapterReward() =>
        SendRequest(
                ClientRequestType.ClaimChapterReward,
                new ClaimChapterRewardRequest(),
                ClaimChapterRewardResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    public Promise MarkSeasonSeen() =>
        SendVoidRequest(ClientRequestType.MarkSeasonSeen, new MarkSeasonSeenRequest(), MarkSeasonSeenResult.Parser);

    public Promise MarkChapterSeen() =>
        SendVoidRequest(ClientRequestType.MarkChapterSeen, new MarkChapterSeenRequest(), MarkChapterSeenResult.Parser);
}
