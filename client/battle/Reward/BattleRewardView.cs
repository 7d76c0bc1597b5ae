using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattleReward;

// TODO: the screen.
public sealed class BattleRewardView : AView
{
    public void SetBackground(Texture texture) { }

    public Promise Run(
        BattleWire.Battle battle,
        LeagueBattleResults? leagueBattleResults,
        HuntBattleResults? huntBattleResults
    ) => Promise.Resolved();
}
