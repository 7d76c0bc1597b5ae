/*
 * Shows a reward by passing it to each module, and writes its text only while the plate is
 * visible; a hidden plate keeps its former text unseen.
 */
namespace Brask.Shared.Rewards;

/// <summary>The small six-sided tile of a reward.</summary>
public sealed class HexReward : UiComponent
{
    public required Label rewardText;
    public required Node textPlate;
    public required IReadOnlyList<ARewardModule> rewardModules;

    public void SetReward(IReward reward, bool showText)
    {
        textPlate.SetActive(showText);
        if (showText)
        {
            rewardText.Text = reward.HexRewardString;
        }

        rewardModules.ForEach(module => module.SetReward(reward));
    }
}
