/*
 * Connects the client's requests about the district to the modules that carry them out, and offers
 * their state as models. Declare registers the handlers, which then run with an account id and a
 * request. Building types from requests pass through PlanOf, rules and payment are left to
 * Upgrades and Stashes, and the ranking is built anew from current levels for each request.
 */
using Brask.GameData.District;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Generated.Quarrin.Services.Home;
using Kind = Generated.Quarrin.Services.Home.ClientRequestType;

namespace Brask.Server.Home;

internal sealed class HomeService(Realm realm) : Service(realm, GameWire.ServiceType.Home)
{
    private const int PointsPerLevel = 10;

    private Districts Districts => Get<Districts>();

    private Stashes Stashes => Get<Stashes>();

    private Upgrades Upgrades => Get<Upgrades>();

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => HomeConstants.Model);
        // A method group binds its module at once, so Districts and Stashes are looked up while
        // Declare runs; the lambda for the wares looks up Stocks when called.
        AccountModel(ModelType.ModelBuildings, Districts.ToModel);
        AccountModel(ModelType.ModelStashes, Stashes.ToModel);
        AccountModel(ModelType.ModelWares, id => new WaresServerModel { Vector = Get<Stocks>()[id] });

        DeclareTransfers();
        DeclareUpgrades();
        DeclareRanking();
    }

    private void DeclareTransfers()
    {
        // Collect refuses if it moved nothing, so with a single plan the result holds that
        // building's key.
        Handle<TransferWareRequest>(
            Kind.TransferWare,
            (id, request) =>
                new TransferWareResult { Transferred = Stashes.Collect(id, [PlanOf(request.Type)])[(int)request.Type] }
        );
        // Buildings are emptied in the order of the list, so earlier ones take the storage's room
        // first.
        Handle<TransferAllWaresRequest>(
            Kind.TransferAll,
            (id, _) => new TransferAllWaresResult { TransferredByBuilding = { Stashes.Collect(id, Buildings.All) } }
        );
    }

    private void DeclareUpgrades()
    {
        Confirm<UpgradeBuildingRequest, UpgradeBuildingResult>(
            Kind.UpgradeBuilding,
            (id, request) => Upgrades.Start(id, PlanOf(request.Type))
        );
        // The offered coins pay for missing wares; without an offer, as in the request above, the
        // stock must cover the whole cost.
        Confirm<BuyBuildingUpgradeRequest, BuyBuildingUpgradeResult>(
            Kind.BuyBuildingUpgrade,
            (id, request) => Upgrades.Start(id, PlanOf(request.Type), request.Coins)
        );
        // Initializers run in order, so TryUnlock sees the level that Complete has just added, and
        // is not reached if Complete refuses.
        Handle<CompleteBuildingUpgradeRequest>(
            Kind.CompleteBuildingUpgrade,
            (id, request) =>
                new CompleteBuildingUpgradeResult
                {
                    BuildingConstructed = Upgrades.Complete(id, PlanOf(request.Type)),
                    MaterialUnlocked = Districts.TryUnlock(id, WareType.Material),
                }
        );
        // The coins pay for the time left beyond the free completion, and the timer is removed.
        Handle<FinishBuildingUpgradeRequest>(
            Kind.FinishBuildingUpgrade,
            (id, request) =>
                new FinishBuildingUpgradeResult
                {
                    BuildingConstructed = Upgrades.Finish(id, PlanOf(request.Type), request.Coins),
                    MaterialUnlocked = Districts.TryUnlock(id, WareType.Material),
                }
        );
        // Refused while the building is being upgraded; the next level's own coin price replaces
        // both wares and timer.
        Handle<InstantBuildingUpgradeRequest>(
            Kind.InstantBuildingUpgrade,
            (id, request) =>
                new InstantBuildingUpgradeResult
                {
                    BuildingConstructed = Upgrades.BuyInstantly(id, PlanOf(request.Type), request.Coins),
                    MaterialUnlocked = Districts.TryUnlock(id, WareType.Material),
                }
        );
    }

    private void DeclareRanking()
    {
        Handle<GetMyBuildingRankingRequest>(
            Kind.GetMyBuildingRanking,
            (id, request) =>
                new GetMyBuildingRankingResult { Ranks = { Rank().Around(id, request.Surrounding).Select(ToEntry) } }
        );
        Handle<GetBuildingRankingRequest>(
            Kind.GetBuildingRanking,
            (_, request) =>
                new GetBuildingRankingResult { Ranks = { Rank().Page(request.Limit, request.Offset).Select(ToEntry) } }
        );
        Handle<GetBuildingEntryRequest>(
            Kind.GetBuildingEntry,
            (_, request) => new GetBuildingEntryResult { Entry = ToEntry(Rank().Of(request.AccountId)) }
        );
    }

    private Ranking Rank()
    {
        var least = PointsOf(plan => plan.StartingLevel);
        var most = PointsOf(plan => plan.HighestLevel);
        // The cast drops the fraction before multiplying again: 137 becomes 13, then 130.
        // Simulated players thus have multiples of ten, as real ones do.
        return new([
            .. Roster.AccountIds.Select(id => (id, PointsOf(plan => Districts.Level(id, plan.Type)))),
            .. Get<SimulatedPlayers>()
                .All.Select(player =>
                    (player.AccountId, (int)(player.Scale(least, most, "district") / PointsPerLevel) * PointsPerLevel)
                ),
        ]);
    }

    /// <summary>
    /// Shops count too: two buildings at levels 3 and 4 make 70 points.
    /// </summary>
    private static int PointsOf(Func<BuildingPlan, int> levelOf) => Buildings.All.Sum(levelOf) * PointsPerLevel;

    private static BuildingRankingEntry ToEntry(Standing standing) =>
        new()
        {
            Rank = standing.Rank,
            AccountId = standing.Id,
            Points = standing.Points,
        };

    /// <summary>
    /// The type comes from the client and may match no building; it is refused here, before the
    /// module is called and changes anything.
    /// </summary>
    private static BuildingPlan PlanOf(BuildingType type) =>
        Buildings.Find(type) ?? throw Refusal.Invalid("no such building");
}
