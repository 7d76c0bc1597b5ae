/*
 * Hands the footer two sets of pages whenever the conquest model changes, one for the season's
 * start and one for its end.
 */
using Brask.Core.Events;
using Brask.Core.Services.Conquest;
using Brask.Shared.PvP_UI;
using Brask.Shared.Rewards;

namespace Brask.Views.Conquest.Overview;

/// <summary>The conquest footer: the running season's pages, or those of the one that ended.</summary>
public sealed class ConquestFooterController : EventListener, ConquestServiceModel.IConquestModelChanged
{
    public required Footer footer;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    /// <summary>
    /// An empty HofGroupReward leaves only the hall of fame page in the second set, so the reward
    /// page appears only when there is a reward.
    /// </summary>
    public void OnConquestModelChanged(ConquestModel conquest) =>
        footer.SetData(
            conquest,
            [seasonStartHofPageRtx, seasonStartRulesPageRtx],
            conquest.HofGroupReward.IsEmpty() ? [seasonEndHofPageRtx] : [seasonEndHofPageRtx, seasonEndRewardPageRtx]
        );
}
