using Brask.GameData.Achievements;
using Brask.GameData.Bikes;
using Brask.Server.Achievements;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Profiles;

/// <summary>The bike items and decals that players have bought or won.</summary>
internal sealed class Garages(Realm realm) : Module(realm)
{
    private readonly Table<GarageServerModel> _garages = realm.Store.AccountTable<GarageServerModel>("profile.garages");

    public GarageServerModel this[string accountId] => _garages.Get(accountId);

    public bool Owns(string accountId, IBikePart part) =>
        part.Availability == GameWire.ItemAvailability.Always
        || this[accountId].Items.ContainsKey(part.Id)
        || this[accountId].Decals.ContainsKey(part.Id);

    /// <summary>Puts parts in the garage. One that is already there stays as it is.</summary>
    public void Add(string accountId, IEnumerable<int> itemIds, IEnumerable<int> decalIds)
    {
        var garage = this[accountId];
        foreach (var id in itemIds)
            garage.Items[id] = new() { ItemId = id };
        foreach (var id in decalIds)
            garage.Decals[id] = new() { DecalId = id };
        Get<AchievementCounters>().Reach(accountId, Counter.BikeParts, garage.Items.Count + garage.Decals.Count);
    }
}
