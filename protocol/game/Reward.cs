namespace Generated.Quarrin.Game;

public sealed partial class Reward
{
    /// <summary>Grants nothing, but unlike a new reward has its wares present. Shared: never change it.</summary>
    public static readonly Reward EmptyReward = new() { Wares = new Types.Wares { Vector = new WaresVector() } };
}
