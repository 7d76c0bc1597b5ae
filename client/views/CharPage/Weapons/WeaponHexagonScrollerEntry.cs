using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.CharPage;

/// <summary>A row of the weapon grid; a cell past the end of the weapons stays empty.</summary>
public sealed class WeaponHexagonScrollerEntry
    : AInfiniteRowScrollerEntry<WeaponInventoryMenuItemData, WeaponInventoryMenuItem>;
