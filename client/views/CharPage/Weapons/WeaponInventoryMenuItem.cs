/*
 * Shows one weapon in a grid cell, or hides the cell when there is none, and reports each weapon
 * it draws to the scroller, which times how long new ones stay in view.
 */
using Brask.Core.Services;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Views.CharPage;

/// <summary>A cell of the weapon grid.</summary>
public sealed class WeaponInventoryMenuItem : UiComponent, IDataRenderer<WeaponInventoryMenuItemData>
{
    public required WF_MainFrame wf;
    public required Graphic unavailableOverlay;
    public required UIFlag uiFlag;

    public void Render(WeaponInventoryMenuItemData? data)
    {
        if (data is null)
        {
            Node.SetActive(false);
            return;
        }

        data.Scroller.MaybeQueue(this, data);
        wf.SetData(data.WeaponModel);
        wf.SetClickHandler(data.Callback);
        wf.Select(data.Equipped);
        // The equipped weapon arrives as not available, so the second test keeps the overlay off
        // it.
        unavailableOverlay.Node.SetActive(!data.Available && !data.Equipped);
        uiFlag.Node.SetActive(data.IsNew && !ServiceRegistry.Character.IsWeaponSeenStaged(data.WeaponModel.WeaponId));
        Node.SetActive(true);
    }
}
