/*
 * Fills the season-end card from two models that arrive separately. Each handler stores its model
 * and calls Render, which does nothing until both are there, so either may come first. Claim is
 * handed to the card as its action and runs only when the card calls it.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Shared.BattleDisplays;
using Brask.Shared.PatchTexture;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Views.Conquest.SeasonDisplay;

/// <summary>The group's season-end card, with its hall-of-fame reward if it has one. Empty while the player has no group.</summary>
public sealed class SeasonEndRewardConquest
    : EventListener,
        ConquestServiceModel.IConquestModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required SeasonEndReward seasonEndReward;

    private ConquestModel? _conquest;
    private GroupModel? _group;

    /// <summary>
    /// Both fields are cleared first, so that a model arriving after a new enable is not paired
    /// with the other one kept from an earlier showing.
    /// </summary>
    protected override void OnEnabled()
    {
        (_conquest, _group) = (null, null);
        base.OnEnabled();
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquest = conquest;
        Render();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Render();
    }

    public Promise Claim() => RewardView.ShowWithReturn<ConquestView>(ServiceRegistry.Conquest.ClaimHofReward);

    private void Render()
    {
        // With a model missing or an empty group, SetData is not called at all.
        if (_conquest is not { } conquest || _group is not { IsEmpty: false } group)
        {
            return;
        }
        seasonEndReward.SetData(
            group.Name,
            !conquest.HofGroupReward.IsEmpty(),
            PatchTextureManager.GetGroupLogoFull(group.Logo, group.RealName),
            Claim
        );
    }
}
