namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>One tile of the parts shop: a bike item or decal, and how it stands with the previewed bike.</summary>
public sealed class CustomizerShopItemData(
    int appearanceId,
    int styleTokenPrice,
    string category,
    Action callback,
    Func<Promise> purchase,
    Func<Promise> shopAction
)
{
    public int AppearanceId => appearanceId;
    public int StyleTokenPrice => styleTokenPrice;
    public string Category => category;

    /// <summary>Owned, or free to everybody.</summary>
    public bool Available { get; set; }

    /// <summary>On the bike being tried on.</summary>
    public bool Equipped { get; set; }

    /// <summary>Every item fits; a decal fits only the items it was painted for.</summary>
    public bool CanBeEquipped { get; set; }
    public bool Affordable { get; set; }

    /// <summary>Tries the part on.</summary>
    public Action Callback => callback;

    /// <summary>Buys the part from its tile; the garage then knows it for bought.</summary>
    public Func<Promise> Purchase => purchase;

    /// <summary>Opens the style-token page.</summary>
    public Func<Promise> ShopAction => shopAction;

    public void Refresh(bool available, bool isEquipped, bool canBeEquipped, bool affordable) =>
        (Available, Equipped, CanBeEquipped, Affordable) = (available, isEquipped, canBeEquipped, affordable);
}
