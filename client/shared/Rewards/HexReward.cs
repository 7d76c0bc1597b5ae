namespace Brask.Shared.Rewards;

// TODO: the whole tile.
public sealed class HexReward : UiComponent
{
    public void SetReward(IReward reward, bool showText) { }
}
