using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.MyGroupPage.PatchEditor;

/// <summary>One colour to choose, shown on the patch together with the club's other colour.</summary>
public sealed class PatchEditorMenuColorItem : UiComponent, IDataRenderer<PatchEditorMenuColorItemData>
{
    public required UiNode currentlyEquippedMark;
    public required Image icon;
    public required Label itemName;
    public required ModularButton button;

    /// <summary>Each entry has its own, so that each shows its own colours.</summary>
    private readonly TwoColorTint _binaryColoring = new();

    public void Render(PatchEditorMenuColorItemData? data)
    {
        Node.SetActive(data is not null);
        if (data is null)
        {
            return;
        }
        currentlyEquippedMark.SetActive(data.IsEquipped);
        var logo = data.Group.Logo;
        var own = data.GroupColorDef.Color;
        var other = AssetBundleUtils
            .GetGroupColor((data.IsForegroundItem ? logo?.Background : logo?.Foreground) ?? 0)
            .Color;
        (_binaryColoring.Foreground, _binaryColoring.Background) = data.IsForegroundItem ? (own, other) : (other, own);
        icon.Effect = _binaryColoring;
        icon.Sprite = data.Icon;
        itemName.Text = data.GroupColorDef.LocalizedName;
        button.SetCallback(data.Callback);
    }
}
