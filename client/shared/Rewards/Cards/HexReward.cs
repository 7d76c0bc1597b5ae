namespace Brask.Shared.Rewards;

/// <summary>The small six-sided tile of a reward.</summary>
public sealed class HexReward : UiComponent
{
    public required Label rewardText;
    public required IReadOnlyList<ARewardModule> rewardModules;

    public void SetReward(IReward reward, bool showText)
    {
        rewardText.Node.SetActive(showText);
        if (showText)
        {
            rewardText.Text = reward.HexRewardString;
        }

        rewardModules.ForEach(module => module.SetReward(reward));
    }
}
