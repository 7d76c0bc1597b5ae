namespace Brask.Shared.Rewards;

/// <summary>A row with what a place or a threshold is certain to bring.</summary>
public sealed class RewardsListing : UiComponent
{
    public required Label placementText;
    public required Node rewardsContainer;

    public void SetData(string text, RewardWrapper wrapper)
    {
        placementText.Text = text;
        wrapper.GetRewards(RewardFilter.Guaranteed).SpawnRewardItems(rewardsContainer);
    }
}
