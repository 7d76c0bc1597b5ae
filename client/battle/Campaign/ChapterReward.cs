using Brask.Shared.Rewards;

namespace Brask.Views.Campaign;

/// <summary>The row of what the chapter gives, as many as it has room for.</summary>
public sealed class ChapterReward : UiComponent
{
    public required Image[] rewardImages;

    public void SetRewards(IReadOnlyList<IReward> rewardTypes)
    {
        for (var index = 0; index < rewardImages.Length; index++)
        {
            var isShown = index < rewardTypes.Count;
            rewardImages[index].Node.SetActive(isShown);
            if (isShown)
            {
                rewardImages[index].Sprite = rewardTypes[index].AsIcon();
            }
        }
    }
}
