/*
 * Writes the text from the reward's Stringify, such as an amount or level, into a label.
 */
namespace Brask.Shared.Rewards;

public sealed class DescriptionRewardModule : ARewardModule
{
    public required Label descriptionText;

    public override void SetReward(IReward reward) => descriptionText.Text = reward.Stringify();

    protected override void OnCreated() => descriptionText.TintsSprites = true;
}
