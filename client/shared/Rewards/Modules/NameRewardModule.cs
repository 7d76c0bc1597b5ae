/*
 * Writes the reward's name into a label.
 */
namespace Brask.Shared.Rewards;

public sealed class NameRewardModule : ARewardModule
{
    public required Label nameText;

    public override void SetReward(IReward reward) => nameText.Text = reward.Name;
}
