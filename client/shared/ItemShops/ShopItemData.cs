using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi.Scroller;
using AppearanceItem = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.AppearanceItem;

namespace Brask.Shared.ItemShops;

/// <summary>One tile of a shop: a wardrobe item, shown in its first colour, and what the player may do with it.</summary>
public sealed class ShopItemData(
    AppearanceItemDef itemDef,
    AppearanceItem itemCon,
    bool available,
    bool equipped,
    bool affordable,
    Action callback,
    Func<Promise> purchase,
    Func<Promise>? shopAction
) : IData
{
    private readonly AppearanceItemDef _itemDef = itemDef;
    private readonly AppearanceItem _itemCon = itemCon;

    public int AppearanceId => _itemDef.Id;
    public GameWire.AppearanceSlot AffectedSlot => _itemDef.Slot;
    public int StyleTokenPrice => _itemCon.StyleTokenPrice;

    /// <summary>Owned, or free to everybody.</summary>
    public bool Available { get; private set; } = available;

    /// <summary>What the preview wears in the item's slot, whatever its colour.</summary>
    public bool Equipped { get; private set; } = equipped;

    public bool Affordable { get; private set; } = affordable;
    public Func<Promise>? ShopAction { get; } = shopAction;
    public Action Callback { get; } = callback;

    /// <summary>Buys the item from its tile; its shop then knows it for bought.</summary>
    public Func<Promise> Purchase { get; } = purchase;

    public void Refresh(bool isAvailable, bool isEquipped, bool isAffordable) =>
        (Available, Equipped, Affordable) = (isAvailable, isEquipped, isAffordable);
}
