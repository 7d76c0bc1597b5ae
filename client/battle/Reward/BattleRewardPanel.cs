/*
 * Shows the loot of a battle: SetData fills the card container, and Show slides the panel in,
 * waits for WaitTime and slides it out.
 */
using Brask.Core.Extensions;
using Brask.Shared.Rewards;

namespace Brask.Views.BattleReward;

public sealed class BattleRewardPanel : ABattleEndPanel
{
    private const float WaitTime = 2.5f;

    public required UiNode rewardCardsContainer;

    public void SetData(BattleWire.Battle battle)
    {
        // Cards of an earlier battle would otherwise pile up.
        rewardCardsContainer.DestroyChildren();
        new RewardWrapper(battle.Reward).Rewards.SpawnRewardItems(rewardCardsContainer);
    }

    public override IEnumerator<Wait> Show()
    {
        yield return SlideIn();
        yield return WaitFor(WaitTime);
        yield return SlideOut();
    }
}
