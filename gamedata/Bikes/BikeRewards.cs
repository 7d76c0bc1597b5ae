using Generated.Quarrin.Game;

namespace Brask.GameData.Bikes;

public static class BikeRewards
{
    /// <summary>Adds the parts in place. The client shows twelve items as one whole bike.</summary>
    public static Reward WithBikeParts(this Reward reward, params IEnumerable<IBikePart> parts)
    {
        foreach (var part in parts)
        {
            if (part is BikeDecal)
                reward.BikeDecals.Add(new Reward.Types.BikeDecal { DecalId = part.Id });
            else
                reward.BikeItems.Add(new Reward.Types.BikeItem { ItemId = part.Id });
        }
        return reward;
    }
}
