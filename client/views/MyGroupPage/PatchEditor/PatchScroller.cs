/*
 * Fills the logo editor's three grids and shows one at a time. OnCreated ties each tab to its grid
 * through Show, and SetData refills all three, seen or not, so changing tabs needs no new data.
 */
using Brask.Shared.CustomUi;

namespace Brask.Views.MyGroupPage.PatchEditor;

/// <summary>Three grids behind three tabs: patches, font colours and background colours.</summary>
public sealed class PatchScroller : UiComponent
{
    public required Tab patchTab;
    public required Tab fontTab;
    public required Tab backgroundTab;
    public required InfinitePatchScroller patchScroller;
    public required InfiniteColorPatchScroller fontScroller;
    public required InfiniteColorPatchScroller backgroundScroller;

    /// <summary>Room after the last row, so that it can be scrolled clear of the panel's foot.</summary>
    public const float ExtraContentHeight = 150;

    private bool _initialized;

    protected override void OnCreated()
    {
        patchTab.SetSelectedCallback(() => Show(patchScroller.Node));
        fontTab.SetSelectedCallback(() => Show(fontScroller.Node));
        backgroundTab.SetSelectedCallback(() => Show(backgroundScroller.Node));
    }

    public void SetData(
        PatchEditorMenuItemData[] patchData,
        PatchEditorMenuColorItemData[] fontData,
        PatchEditorMenuColorItemData[] backgroundData
    )
    {
        patchScroller.SetExtraContentHeight(ExtraContentHeight);
        fontScroller.SetExtraContentHeight(ExtraContentHeight);
        backgroundScroller.SetExtraContentHeight(ExtraContentHeight);
        patchScroller.SetData(patchData);
        fontScroller.SetData(fontData);
        backgroundScroller.SetData(backgroundData);
        // Only the first data picks the patch tab. Later calls come with each new model, such as
        // after a colour was chosen, and must leave the player on the open tab.
        if (!_initialized)
        {
            _initialized = true;
            patchTab.Select();
            Show(patchScroller.Node);
        }
    }

    /// <summary>
    /// Expects one of the three grids' nodes; any other node would hide them all.
    /// </summary>
    private void Show(Node list)
    {
        foreach (var each in new Node[] { patchScroller.Node, fontScroller.Node, backgroundScroller.Node })
        {
            each.SetActive(each == list);
        }
    }
}
