using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattleReward;

/// <summary>The panels that pass over the battlefield once the shooting has stopped.</summary>
public sealed class BattleRewardView : AView
{
    public required BattleRewardController rewardController;

    public void SetBackground(Texture texture)
    {
        rewardController.background.Texture = texture;
        rewardController.background.Node.SetActive(true);
    }

    /// <summary>Resolves when the last panel has left.</summary>
    public Promise Run(
        BattleWire.Battle battle,
        LeagueBattleResults? leagueBattleResults,
        HuntBattleResults? huntBattleResults
    ) => rewardController.Run(battle, leagueBattleResults, huntBattleResults);
}
