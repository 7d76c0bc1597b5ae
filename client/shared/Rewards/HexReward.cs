namespace Brask.Shared.Rewards;

// TODO: the whole tile.
public sealed class HexReward : UiComponent;
