/*
 * Binds the generic row entry to this screen's item data and item component.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponLevelUp;

public sealed class WeaponLevelUpHexagonScrollerEntry
    : AInfiniteRowScrollerEntry<WeaponLevelUpMenuItemData, WeaponLevelUpMenuItem>;
