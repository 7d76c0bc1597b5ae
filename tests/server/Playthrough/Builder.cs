/*
 * Spends the district's wares on building upgrades. Work collects wares, then repeats Complete and
 * Start until neither finds anything to do. Each of these sends at most one request and returns,
 * so the next pass judges a freshly read model. Other classes read Stock and LevelOf to decide
 * what they can afford.
 */
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Home;

namespace Brask.Server.Tests.Playthrough;

/// <summary>The bot's care of its district.</summary>
internal sealed class Builder(TestServer server, TestClient client)
{
    private readonly ConstantsServerModel _constants = client.Model<ConstantsServerModel>();

    public GameWire.WaresVector Stock => client.Model<WaresServerModel>().Vector;

    public int LevelOf(BuildingType type) => LevelOf(client.Model<BuildingsServerModel>(), type);

    /// <summary>Returns whether it began or finished an upgrade.</summary>
    public bool Work()
    {
        client.Try(ClientRequestType.TransferAll, new TransferAllWaresRequest());
        var acted = false;
        // Complete goes first, so that an upgrade that is done gives up its slot before Start
        // counts the slots.
        while (Complete() || Start())
            acted = true;
        return acted;
    }

    private bool Complete()
    {
        // An upgrade counts as done once its remaining time fits the free span: were that 300
        // seconds, one with 4 minutes left would be completed and one with 6 skipped.
        var freeUntil = server.Now.AddSeconds(_constants.FreeCompletionSec);
        foreach (var (type, upgrade) in client.Model<BuildingsServerModel>().Upgrades)
        {
            if (upgrade.Start.ToSystem() + (TimeSpan)upgrade.Duration > freeUntil)
                continue;

            client.Send(
                ClientRequestType.CompleteBuildingUpgrade,
                new CompleteBuildingUpgradeRequest { Type = (BuildingType)type }
            );
            return true;
        }
        return false;
    }

    private bool Start()
    {
        var district = client.Model<BuildingsServerModel>();
        if (district.Upgrades.Count >= _constants.NumConcurrentUpgrades)
            return false;

        var stock = Stock;
        var bestLevel = client
            .Model<CharacterWire.CharsServerModel>()
            .Chars.Where(member => member.Revealed)
            .Max(member => member.Level);
        // Levels is indexed by level, so a building at level 3 looks at entry 4, and a topped-out
        // one gets null and drops out. A non-urgent upgrade costing 100 needs 200 in stock.
        var choices =
            from building in district.Buildings
            let type = building.BuildingType
            let next = _constants.Buildings[(int)type].Levels.ElementAtOrDefault(building.Level + 1)
            where next is not null && !district.Upgrades.ContainsKey((int)type)
            where next.Requirements.OneCharAtLevel <= bestLevel
            where next.Requirements.Buildings.All(other => LevelOf(district, (BuildingType)other.Key) >= other.Value)
            // What holds the crew back comes first. For anything else it keeps half its wares for healing.
            let isUrgent = type is BuildingType.Main or BuildingType.Training
            where stock.Covers(next.Cost.Times(isUrgent ? 1 : 2))
            orderby isUrgent descending, next.Cost.Money
            select new UpgradeBuildingRequest { Type = type };

        if (choices.FirstOrDefault() is not { } request)
            return false;

        client.Send(ClientRequestType.UpgradeBuilding, request);
        return true;
    }

    /// <summary>
    /// Throws unless the district holds exactly one building of the type.
    /// </summary>
    private static int LevelOf(BuildingsServerModel district, BuildingType type) =>
        district.Buildings.Single(building => building.BuildingType == type).Level;
}
