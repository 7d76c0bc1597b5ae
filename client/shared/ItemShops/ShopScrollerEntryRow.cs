/*
 * Closes the generic scroller row over shop data and shop tiles.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Shared.ItemShops;

public sealed class ShopScrollerEntryRow : AInfiniteRowScrollerEntry<ShopItemData, ShopItem>;
