/*
 * Sends the requests for story missions and hunts and returns promises of the answers. Init builds
 * the publishers that Ready waits on, so it comes first. Calls whose answer matters go through
 * SendRequest with a parser for the result, and those that only need to succeed go through
 * SendVoidRequest. Nothing is cached or updated here: the models that describe missions and hunts
 * arrive through the publishers.
 */
using Brask.Core.Services.Gateway;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

/// <summary>The story missions and the hunts. A line-up maps battle positions to character ids.</summary>
public sealed class Mission() : AService(GameWire.ServiceType.Mission)
{
    /// <summary>
    /// Null until Init has run, and Ready throws if it is called earlier.
    /// </summary>
    private MissionServiceModel? _models;

    public override void Init() => _models = new MissionServiceModel();

    /// <summary>
    /// Waits for the three server publishers. The combined mission and hunts models are not part of
    /// this promise.
    /// </summary>
    public override Promise Ready() =>
        Promise.All(
            _models!.ConstantsServerPublisher.Ready(),
            _models.MissionServerPublisher.Ready(),
            _models.HuntsServerPublisher.Ready()
        );

    /// <summary>
    /// The team is named by its id alone; no line-up is sent, unlike in StartBattle.
    /// </summary>
    public Promise<AutoAssignmentResult> AutoAssignment(int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignment,
            new AutoAssignmentRequest { TeamId = teamId },
            AutoAssignmentResult.Parser
        );

    /// <summary>
    /// No mission is named in the request, so the server has to know which one is current. The
    /// braces add the line-up's entries to the request's map, which leaves the caller's dictionary
    /// independent of it.
    /// </summary>
    public Promise<StartBattleResult> StartBattle(IDictionary<int, int> playerChars) =>
        SendRequest(
            ClientRequestType.StartBattle,
            new StartBattleRequest { Chars = { playerChars } },
            StartBattleResult.Parser
        );

    /// <summary>
    /// Unwraps the answer, so callers get the claimed reward in the same form as
    /// MissionModel.Reward.
    /// </summary>
    public Promise<RewardWrapper> ClaimReward() =>
        SendRequest(ClientRequestType.ClaimReward, new ClaimRewardRequest(), ClaimRewardResult.Parser)
            .Map(result => new RewardWrapper(result.ClaimedReward));

    /// <param name="origin">A request that the player did not start shows no error of its own.</param>
    public Promise RefreshHuntBattlesCoins(string huntId, int coins, RequestOrigin origin = RequestOrigin.User) =>
        SendVoidRequest(
            ClientRequestType.RefreshHuntBattles,
            new RefreshHuntBattlesRequest { HuntId = huntId, Coins = coins },
            RefreshHuntBattlesResult.Parser,
            origin
        );

    /// <inheritdoc cref="RefreshHuntBattlesCoins"/>
    public Promise RefreshHuntBattlesFree(string huntId, RequestOrigin origin = RequestOrigin.User) =>
        RefreshHuntBattlesCoins(huntId, coins: 0, origin);

    /// <param name="battleId">The battle's position in the hunt's list.</param>
    public Promise<AutoAssignmentHuntBattleResult> AutoAssignmentHuntBattle(string huntId, int battleId, int teamId) =>
        SendRequest(
            ClientRequestType.AutoAssignmentHuntBattle,
            new AutoAssignmentHuntBattleRequest
            {
                HuntId = huntId,
                BattleIndex = battleId,
                TeamId = teamId,
            },
            AutoAssignmentHuntBattleResult.Parser
        );

    /// <inheritdoc cref="AutoAssignmentHuntBattle"/>
    public Promise<StartHuntBattleResult> StartHuntBattle(
        string huntId,
        int battleId,
        IDictionary<int, int> playerChars
    ) =>
        SendRequest(
            ClientRequestType.StartHuntBattle,
            new StartHuntBattleRequest
            {
                HuntId = huntId,
                BattleIndex = battleId,
                Chars = { playerChars },
            },
            StartHuntBattleResult.Parser
        );

    /// <summary>
    /// A boss is addressed by its HuntBossId, whereas ordinary hunt battles are addressed by their
    /// position in the list.
    /// </summary>
    public Promise<AutoAssignmentHuntBossResult> AutoAssignmentHuntBossBattle(
        string huntId,
        HuntBossId bossId,
        int teamId
    ) =>
        SendRequest(
            ClientRequestType.AutoAssignmentHuntBoss,
            new AutoAssignmentHuntBossRequest
            {
                HuntId = huntId,
                BossId = bossId,
                TeamId = teamId,
            },
            AutoAssignmentHuntBossResult.Parser
        );

    /// <summary>
    /// The same addressing as in AutoAssignmentHuntBossBattle, but with an explicit line-up in
    /// place of a team id.
    /// </summary>
    public Promise<StartHuntBossResult> StartHuntBossBattle(
        string huntId,
        HuntBossId bossId,
        IDictionary<int, int> playerChars
    ) =>
        SendRequest(
            ClientRequestType.StartHuntBoss,
            new StartHuntBossRequest
            {
                HuntId = huntId,
                BossId = bossId,
                Chars = { playerChars },
            },
            StartHuntBossResult.Parser
        );

    /// <summary>
    /// Returns the server's answer as it is, without the RewardWrapper that ClaimReward builds, so
    /// the caller has to unpack it.
    /// </summary>
    public Promise<ClaimHuntBossRewardResult> ClaimHuntBossReward(string huntId, HuntBossId bossId) =>
        SendRequest(
            ClientRequestType.ClaimHuntBossReward,
            new ClaimHuntBossRewardRequest { HuntId = huntId, BossId = bossId },
            ClaimHuntBossRewardResult.Parser
        );

    /// <summary>
    /// Yields no data, only success or failure. The restarted hunt has to be read from a later
    /// hunts model.
    /// </summary>
    public Promise RestartHunt(string huntId) =>
        SendVoidRequest(
            ClientRequestType.RestartHunt,
            new RestartHuntRequest { HuntId = huntId },
            RestartHuntResult.Parser
        );
}
