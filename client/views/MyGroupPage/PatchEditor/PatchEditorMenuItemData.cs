/*
 * Holds what one patch entry needs to draw itself; whether it is equipped is settled by the
 * creator.
 */
using Brask.Core.Utilities;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Groups.Data;

namespace Brask.Views.MyGroupPage.PatchEditor;

public sealed class PatchEditorMenuItemData(int patchId, bool isEquipped, Action callback) : IData
{
    public int PatchId => patchId;
    public bool IsEquipped => isEquipped;
    public Action Callback => callback;
    /// <summary>
    /// Looked up on first read and then kept.
    /// </summary>
    public GroupPatchDef PatchDef => field ??= AssetBundleUtils.GetGroupPatch(patchId);
}
