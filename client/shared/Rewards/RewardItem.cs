namespace Brask.Shared.Rewards;

// TODO: the whole card.
public sealed class RewardItem : UiComponent;
