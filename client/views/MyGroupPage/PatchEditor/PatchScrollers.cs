/*
 * Binds the generic row scroller to the two kinds of entry, patches and colours; the font and
 * background grids share the colour scroller.
 */
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.MyGroupPage.PatchEditor;

public sealed class InfinitePatchScroller : InfiniteRowScroller<PatchEditorMenuItemData>;

public sealed class InfiniteColorPatchScroller : InfiniteRowScroller<PatchEditorMenuColorItemData>;

public sealed class PatchEditorMenuItemRow : AInfiniteRowScrollerEntry<PatchEditorMenuItemData, PatchEditorMenuItem>;

public sealed class PatchEditorMenuColorItemRow
    : AInfiniteRowScrollerEntry<PatchEditorMenuColorItemData, PatchEditorMenuColorItem>;
