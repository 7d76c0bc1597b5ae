/*
 * Draws one shop tile from the data it was last given and passes input on to that data's
 * callbacks. Render stores the data and redraws the tile from it; a tap on the tile runs Callback,
 * while the buy button runs Buy, which either purchases the part or opens the token page. The
 * class writes none of the data's flags itself, so a changed flag shows only after the next
 * Render.
 */
using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>A part on the preview bike, its price or whether it is worn, and a buy button once it is tried on.</summary>
public sealed class CustomizerShopItem : UiComponent, IDataRenderer<CustomizerShopItemData>, IClickHandler
{
    public const int PreviewSize = 256;

    public required Node currentlyEquippedMark;
    public required Node notEquippableOverlay;
    public required TextureImage previewIcon;
    public required ModularButton buyButton;
    public required Label nameText;
    public required Label categoryLabel;

    private CustomizerShopItemData? _data;

    public CustomizerShopItemData? Data => _data;

    /// <summary>
    /// The pattern fails on null, so a tile without data cannot be bought.
    /// </summary>
    private bool IsTriedOnButNotOwned => _data is { Available: false, Equipped: true };

    public void Render(CustomizerShopItemData? data)
    {
        _data = data;
        Node.SetActive(data is not null);
        if (data is null)
        {
            return;
        }

        categoryLabel.Text = data.Category;
        buyButton.Node.SetActive(IsTriedOnButNotOwned);
        buyButton.SetEnabled(IsTriedOnButNotOwned);
        currentlyEquippedMark.SetActive(data.Equipped);
        notEquippableOverlay.SetActive(!data.CanBeEquipped);
        previewIcon.Texture = BikePreviewManager.GetPartPreview(
            data.AppearanceId,
            isFullBikePreview: true,
            PreviewSize
        );
        // The cases are tried in order, so a part that is tried on but not owned falls through to
        // its price: 250 tokens reads "250 " and then the sprite.
        nameText.Text =
            data is { Available: true, Equipped: true } ? Localizer.Get("shop.item.active")
            : data.Available ? Localizer.Get("shop.item.purchased")
            : $"{data.StyleTokenPrice.ToString(CultureInfo.InvariantCulture)} ".AppendSprite(
                TextSpriteIndex.StyleToken
            );
    }

    public void OnPointerClick(PointerEvent pointer) => _data?.Callback();

    protected override void OnCreated() => buyButton.SetCallback(Buy);

    /// <summary>The part is bought now; it goes on the bike with everything else tried on, once the edit mode is left.</summary>
    private Promise Buy()
    {
        // Checked again at the press, because Refresh can change the flags after the button was
        // last drawn.
        if (_data is not { } data || !IsTriedOnButNotOwned)
        {
            return Promise.Resolved();
        }

        if (!data.Affordable)
        {
            AudioManager.Play(Track.Button);
            data.ShopAction().Done();
            // The page's promise is not part of the result, so the button does not wait for it; a
            // purchase, below, is waited for.
            return Promise.Resolved();
        }

        return data.Purchase().Then(() => AudioManager.Play(Track.CoinsSpend));
    }
}
