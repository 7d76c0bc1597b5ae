namespace Brask.Shared.Rewards;

// TODO: the whole card.
public sealed class RewardItem : UiComponent
{
    public void SetReward(IReward reward) { }

    public void SetTransitionAmount(int amount) { }
}
