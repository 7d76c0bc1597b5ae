using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;

namespace Brask.Views.Happening;

/// <summary>
/// What a box that is not yet due may hold, with every card but fame kept covered. Its close button and the back key put
/// it away.
/// </summary>
public sealed class RewardPreview : BaseDisplayFrame
{
    public required Node itemContainer;

    public void SetData(RewardWrapper rewardWrapper)
    {
        foreach (var child in itemContainer.Children.ToList())
        {
            child.Destroy();
        }
        rewardWrapper.GetRewards(RewardFilter.Guaranteed).ToSecretReward().SpawnRewardItems(itemContainer);
    }
}
