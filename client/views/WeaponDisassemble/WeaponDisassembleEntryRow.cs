/*
 * Binds the generic scroller row to this screen's data and cell types.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponDisassemble;

public sealed class WeaponDisassembleEntryRow
    : AInfiniteRowScrollerEntry<WeaponDisassembleEntryData, WeaponDisassembleEntry>;
