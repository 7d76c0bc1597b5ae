/*
 * Holds what one colour entry needs to draw itself, for either the foreground or the background
 * list.
 */
using Brask.Core.Utilities;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Groups.Data;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage.PatchEditor;

public sealed class PatchEditorMenuColorItemData(
    int colorId,
    GroupProfile group,
    bool isForegroundItem,
    Sprite icon,
    Action callback
) : IData
{
    public int ColorId => colorId;
    public GroupProfile Group => group;
    public bool IsForegroundItem => isForegroundItem;
    public Sprite Icon => icon;
    public Action Callback => callback;
    /// <summary>
    /// Looked up on first read and then kept.
    /// </summary>
    public GroupColorDef GroupColorDef => field ??= AssetBundleUtils.GetGroupColor(colorId);

    /// <summary>
    /// Compared with the half of the logo this entry would change; without a logo nothing is
    /// marked.
    /// </summary>
    public bool IsEquipped => (isForegroundItem ? group.Logo?.Foreground : group.Logo?.Background) == colorId;
}
