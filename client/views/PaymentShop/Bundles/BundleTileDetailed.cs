using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>A bundle on its own page: everything in it, how often it has been had, and what it would cost elsewhere.</summary>
public sealed class BundleTileDetailed : AProductTemplate
{
    public required Label referencePriceText;
    public required Node referencePriceGo;
    public required Label counterText;
    public required Node buttonGo;
    public required Label timerText;

    /// <summary>What the timer stands on, shown with it: only while the bundle cools down, not once a unique one is had.</summary>
    public Node? timerPlate;
    public required BundleItem firstItem;
    public required BundleItem weaponItem;
    public required BundleItem lastItem;
    public required BundleItem bundleItem;

    /// <summary>Where a tap on a part shows it in full.</summary>
    public BundleDetailsPopup? detailsPopup;

    /// <summary>The colour of the product's own preview, over a gradient made from it.</summary>
    public static void ColorFromPreview(AProductTemplate tile)
    {
        var color = AssetBundleUtils.GetShopPreviewDef(tile.Product!.ProductId).BackgroundColorable.Color;
        tile.SetGraphicsColorAndMaterial(color, new TileGradient(color.Shaded(0.55f), color.Shaded(0.22f)));
    }

    public void SetBundleItemData()
    {
        var slots = BundleSlots.Of(product!.Reward);
        SetRewardData(firstItem, slots.First);
        SetRewardData(weaponItem, slots.Weapon);
        SetRewardData(lastItem, slots.Last);
        SetRewardData(bundleItem, slots.Bundle);
    }

    public void SetRewardData(BundleItem entry, IReward? reward)
    {
        entry.Node.SetActive(reward is not null);
        if (reward is not null)
        {
            entry.SetData(reward.GetBundleRewardData(product!.ProductId));
            entry.ShowPortrait(reward);
            var content = product.Reward;
            entry.button.SetCallback(() => detailsPopup?.Show(reward, content));
        }
    }

    public override void OnTick()
    {
        if (product is null)
        {
            return;
        }
        base.OnTick();
        ShowCooldown(timerText);
        timerPlate?.SetActive(product.IsOnCooldown);
        buttonGo.SetActive(!product.IsOnCooldown);

        // A cooldown runs out with no new offer from the server; the counter follows it with the button.
        ShowCounter();
    }

    private void ShowCounter() =>
        counterText.Text = product!.IsOnCooldown || (product.IsUnique && product.EverBought) ? "1 / 1" : "0 / 1";

    protected override void SetupProductTemplate()
    {
        ShowCounter();
        referencePriceGo.SetActive(product!.HasReferenceFactorValue);
        referencePriceText.Text = product.ReferencePriceString;
        SetBundleItemData();
        SetTitleText(LocalizedBundleSize);
        ColorFromPreview(this);
    }
}
