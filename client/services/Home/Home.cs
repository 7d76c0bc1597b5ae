/*
 * Sends the district's requests: collecting wares, upgrading buildings and reading the building
 * ranking. Init must run before Ready, which waits for the four server models the district is made
 * of. Whether an upgrade is possible or a stash worth collecting is worked out in BuildingModel
 * and HomeModel and not tested here. Ranking results also pass through JoinCards, which adds the
 * players' cards.
 */
using Brask.Core.Services.Shared;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Services.Home;

/// <summary>The player's district. A price in a request is the one the player accepted.</summary>
public sealed class Home() : AService(GameWire.ServiceType.Home)
{
    /// <summary>
    /// Keyed by account id. It holds the promise and not the result, so a second call for the same
    /// account within the second shares the first request, even while that is still under way.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetBuildingEntryResult>> _buildingEntryCache = new(
        expireSeconds: 1
    );
    /// <summary>
    /// Null until Init has run; Ready relies on it being set.
    /// </summary>
    private HomeServiceModel? _models;

    public override void Init() => _models = new HomeServiceModel();

    public override Promise Ready() =>
        Promise.All(
            _models!.ConstantsPublisher.Ready(),
            _models.BuildingsPublisher.Ready(),
            _models.StashesPublisher.Ready(),
            _models.WaresPublisher.Ready()
        );

    public Promise<TransferWareResult> TransferWare(BuildingType type) =>
        SendRequest(ClientRequestType.TransferWare, new TransferWareRequest { Type = type }, TransferWareResult.Parser);

    /// <summary>
    /// HomeModel.HasTransferableWares tells beforehand whether any stash is worth this request.
    /// </summary>
    public Promise<TransferAllWaresResult> TransferAllWares() =>
        SendRequest(ClientRequestType.TransferAll, new TransferAllWaresRequest(), TransferAllWaresResult.Parser);

    /// <summary>
    /// Carries no price, unlike the three requests below that take coins.
    /// </summary>
    public Promise UpgradeBuilding(BuildingType type) =>
        SendVoidRequest(
            ClientRequestType.UpgradeBuilding,
            new UpgradeBuildingRequest { Type = type },
            UpgradeBuildingResult.Parser
        );

    /// <summary>
    /// BuildingModel.UpgradeCompleted only says that the timer has run out. The upgrade goes on
    /// counting towards the limit on concurrent upgrades until the server drops it from its list,
    /// which takes this request.
    /// </summary>
    public Promise<CompleteBuildingUpgradeResult> CompleteBuildingUpgrade(BuildingType type) =>
        SendRequest(
            ClientRequestType.CompleteBuildingUpgrade,
            new CompleteBuildingUpgradeRequest { Type = type },
            CompleteBuildingUpgradeResult.Parser
        );

    /// <summary>Starts the upgrade, paying for the missing wares in coins.</summary>
    public Promise BuyBuildingUpgrade(BuildingType type, int coins) =>
        SendVoidRequest(
            ClientRequestType.BuyBuildingUpgrade,
            new BuyBuildingUpgradeRequest { Type = type, Coins = coins },
            BuyBuildingUpgradeResult.Parser
        );

    /// <summary>The whole upgrade at once, for coins alone.</summary>
    public Promise<InstantBuildingUpgradeResult> InstantBuildingUpgrade(BuildingType type, int coins) =>
        SendRequest(
            ClientRequestType.InstantBuildingUpgrade,
            new InstantBuildingUpgradeRequest { Type = type, Coins = coins },
            InstantBuildingUpgradeResult.Parser
        );

    /// <summary>Pays for the rest of a running upgrade's time.</summary>
    public Promise<FinishBuildingUpgradeResult> FinishBuildingUpgrade(BuildingType type, int coins) =>
        SendRequest(
            ClientRequestType.FinishBuildingUpgrade,
            new FinishBuildingUpgradeRequest { Type = type, Coins = coins },
            FinishBuildingUpgradeResult.Parser
        );

    public Promise<GetMyBuildingRankingResult> GetMyBuildingRanking(int surrounding) =>
        SendRequest(
                ClientRequestType.GetMyBuildingRanking,
                new GetMyBuildingRankingRequest { Surrounding = surrounding },
                GetMyBuildingRankingResult.Parser
            )
            .Tap(result => JoinCards(result.Ranks));

    /// <summary>
    /// A page that IsValidPage turns down sends no request and resolves to an empty result, so the
    /// caller sees a ranking without entries and not an error.
    /// </summary>
    public Promise<GetBuildingRankingResult> GetBuildingRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetBuildingRanking,
                    new GetBuildingRankingRequest { Limit = limit, Offset = offset },
                    GetBuildingRankingResult.Parser
                )
                .Tap(result => JoinCards(result.Ranks))
            : Promise.Resolved(new GetBuildingRankingResult());

    /// <summary>The entry comes without its player's card.</summary>
    public Promise<GetBuildingEntryResult> GetBuildingEntry(string accountId) =>
        _buildingEntryCache.GetOrAdd(
            accountId,
            () =>
                SendRequest(
                    ClientRequestType.GetBuildingEntry,
                    new GetBuildingEntryRequest { AccountId = accountId },
                    GetBuildingEntryResult.Parser
                )
        );

    /// <summary>
    /// Writes each card into the entry itself, matched by account id, so the result the caller
    /// holds is the object that gets filled in. The cards come from the Profile service, as a step
    /// apart from the ranking request.
    /// </summary>
    private static Promise JoinCards(IReadOnlyList<BuildingRankingEntry> ranks) =>
        ServiceRegistry.Profile.AttachProfiles(ranks, entry => entry.AccountId, (entry, card) => entry.Profile = card);
}
