/*
 * Draws one patch entry from its data, and can be given new data at any time because Render sets
 * each part again.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.MyGroupPage.PatchEditor;

/// <summary>One patch to choose, with a mark on the one the club wears.</summary>
public sealed class PatchEditorMenuItem : UiComponent, IDataRenderer<PatchEditorMenuItemData>
{
    public required UiNode currentlyEquippedMark;
    public required Image icon;
    public required Label itemName;
    public required ModularButton button;

    /// <summary>
    /// Null data hides the entry and leaves its old contents in place, unseen until the next data.
    /// </summary>
    public void Render(PatchEditorMenuItemData? data)
    {
        Node.SetActive(data is not null);
        if (data is null)
        {
            return;
        }
        itemName.Text = data.PatchDef.LocalizedName;
        icon.Sprite = data.PatchDef.Logo;
        button.SetCallback(data.Callback);
        currentlyEquippedMark.SetActive(data.IsEquipped);
    }
}
