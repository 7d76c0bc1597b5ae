using Brask.Core.Events;
using Brask.Core.Services.Domination;
using Brask.Shared.PvP_UI;
using Brask.Shared.Rewards;

namespace Brask.Views.Domination;

/// <summary>The domination footer, in every state: the running season's pages, or those of the one that ended.</summary>
public sealed class DominationFooterController : EventListener, DominationServiceModel.IDominationModelChanged
{
    public required Footer footer;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    public void OnDominationModelChanged(DominationModel domination) =>
        footer.SetData(
            domination,
            [seasonStartHofPageRtx, seasonStartRulesPageRtx],
            domination.HofReward.IsEmpty() ? [seasonEndHofPageRtx] : [seasonEndHofPageRtx, seasonEndRewardPageRtx]
        );
}
