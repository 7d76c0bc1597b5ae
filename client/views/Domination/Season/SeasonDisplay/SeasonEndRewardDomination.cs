/*
 * Joins two models, the domination and the group, into one season-end card. Each handler stores
 * its model and calls FunnelAll, which fills the card once both are there, in whichever order they
 * come.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Shared.BattleDisplays;
using Brask.Shared.PatchTexture;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Views.Domination.Season.SeasonDisplay;

/// <summary>The group's season-end card, with its hall-of-fame reward if it has one. Empty while the player has no group.</summary>
public sealed class SeasonEndRewardDomination
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required SeasonEndReward seasonEndReward;

    private DominationModel? _domination;
    private GroupModel? _group;

    /// <summary>
    /// The old models are dropped before the base call, since that call can deliver new ones, which
    /// clearing afterwards would throw away.
    /// </summary>
    protected override void OnEnabled()
    {
        (_domination, _group) = (null, null);
        base.OnEnabled();
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        // An empty group is not stored, so it never counts as the second model that FunnelAll
        // waits for.
        if (group.IsEmpty)
        {
            return;
        }
        _group = group;
        FunnelAll();
    }

    /// <summary>
    /// The claim is passed as a callback for the reward view to run, with DominationView as the
    /// view to return to.
    /// </summary>
    public Promise CollectHofReward() =>
        RewardView.ShowWithReturn<DominationView>(_ => ServiceRegistry.Domination.ClaimHofReward());

    private void FunnelAll()
    {
        if (_domination is not { } domination || _group is not { } group)
        {
            return;
        }
        seasonEndReward.SetData(
            group.Name,
            !domination.HofReward.IsEmpty(),
            PatchTextureManager.GetGroupLogoFull(group.Logo, group.RealName),
            CollectHofReward
        );
    }
}
