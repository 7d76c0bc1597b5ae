/*
 * Fills the front tile of a bundle from the product's reward and keeps its cooldown current.
 * SetupProductTemplate lets BundleSlots choose the rewards for the four entries, and OnTick
 * updates the timer and its plate. The colours come from BundleTileDetailed, so both tiles of a
 * bundle match.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>The bundle on the shop's front.</summary>
public sealed class BundleTile : AProductTemplate
{
    public required Label timerText;

    /// <summary>What the timer stands on, shown with it: only while the bundle cools down, not once a unique one is had.</summary>
    public Node? timerPlate;
    public required BundleContentEntry firstBundleEntry;
    public required BundleContentEntry weaponBundleEntry;
    public required BundleContentEntry lastBundleEntry;
    public required BundleContentEntry bundleEntry;

    /// <summary>
    /// A null reward hides the entry. Otherwise product must be set, as its id goes into choosing
    /// the reward's title and picture.
    /// </summary>
    public void SetRewardData(BundleContentEntry entry, IReward? reward)
    {
        entry.Node.SetActive(reward is not null);
        if (reward is not null)
        {
            entry.SetData(reward.GetBundleRewardData(product!.ProductId));
            entry.ShowPortrait(reward);
        }
    }

    public override void OnTick()
    {
        // A tick can come before a product is set; there is nothing to count down then.
        if (product is null)
        {
            return;
        }
        base.OnTick();
        ShowCooldown(timerText);
        timerPlate?.SetActive(product.IsOnCooldown);
    }

    protected override void SetupProductTemplate()
    {
        // With a weapon and just one other reward, Last and Bundle are null and their entries are
        // hidden.
        var slots = BundleSlots.Of(product!.Reward);
        SetRewardData(firstBundleEntry, slots.First);
        SetRewardData(weaponBundleEntry, slots.Weapon);
        SetRewardData(lastBundleEntry, slots.Last);
        SetRewardData(bundleEntry, slots.Bundle);
        SetTitleText(LocalizedBundleSize);
        BundleTileDetailed.ColorFromPreview(this);
    }
}
