using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Appearance;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Shared.ItemShops;

/// <summary>A tile: the avatar wearing the item, and whether it is worn, owned or for how much it is sold.</summary>
public sealed class ShopItem : UiComponent, IDataRenderer<ShopItemData>
{
    public required Node currentlyEquippedMark;
    public required ModularButton equipButton;
    public required ModularButton buyButton;
    public required Label nameText;
    public required TextureImage itemImage;

    private ShopItemData? _data;
    private int _asked;

    public ShopItemData? Data => _data;

    /// <summary>Only what is previewed and not owned yet can be bought here.</summary>
    private bool IsForSale => _data is { Available: false, Equipped: true };

    public void Render(ShopItemData? data)
    {
        _data = data;
        if (data is null)
        {
            Node.SetActive(false);
            return;
        }

        buyButton.Node.SetActive(IsForSale);
        buyButton.SetEnabled(IsForSale);
        currentlyEquippedMark.SetActive(data.Equipped);
        ShowPreview(data.AppearanceId);
        Node.SetActive(true);
        nameText.Text = data switch
        {
            { Available: true, Equipped: true } => Localizer.Get("shop.item.active"),
            { Available: true } => Localizer.Get("shop.item.purchased"),
            _ => $"{data.StyleTokenPrice.ToString(CultureInfo.InvariantCulture)} ".AppendSprite(
                TextSpriteIndex.StyleToken
            ),
        };
    }

    protected override void OnCreated()
    {
        equipButton.SetCallback(() => _data?.Callback?.Invoke());
        buyButton.SetEnabledTrack(Track.None);
        buyButton.SetCallback(Buy);
    }

    /// <summary>
    /// The avatar wearing the item, in its turn; until then the tile shows nobody rather than its last item. A tile out
    /// of sight by its turn, in a list behind another tab or in a shop that was left, gives its turn up, so that the tiles
    /// in sight are not kept waiting: the shop renders a list again whenever it shows it.
    /// </summary>
    private void ShowPreview(int appearanceId)
    {
        var asked = ++_asked;
        itemImage.Texture = null;
        AppearancePreviewManager.GetAppearancePreviewInTurn(
            appearanceId,
            preview => itemImage.Texture = preview,
            isWanted: () => asked == _asked && Node.IsActiveInHierarchy && !Node.IsDestroyed
        );
    }

    /// <summary>A bought item stays previewed, and is put on when the shop is left.</summary>
    private Promise Buy()
    {
        if (_data is not { } data || !IsForSale)
        {
            return Promise.Resolved();
        }

        if (data.Affordable)
        {
            return data.Purchase().Then(() => AudioManager.Play(Track.CoinsSpend));
        }

        AudioManager.Play(Track.Button);
        data.ShopAction?.Invoke().Done();
        return Promise.Resolved();
    }
}
