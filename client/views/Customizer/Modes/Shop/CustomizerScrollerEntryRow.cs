/*
 * Binds the generic row entry to the shop's item data and tile types.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Customizer.Modes.Shop;

public sealed class CustomizerScrollerEntryRow : AInfiniteRowScrollerEntry<CustomizerShopItemData, CustomizerShopItem>;
