/*
 * Fills one list row from a WeaponLevelUpMenuItemData: Render shows or hides the node, sets the
 * markers, then hands the weapon, click handler and selection to the weapon frame.
 */
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Views.WeaponLevelUp;

/// <summary>A weapon in the list, with its carrier's face and whether it can rise now.</summary>
public sealed class WeaponLevelUpMenuItem : UiComponent, IDataRenderer<WeaponLevelUpMenuItemData>
{
    public required WF_MainFrame wf;
    public required UF_MainFrame uf;
    public required Node portraitContainer;
    public required Node maxLevelOverlay;
    public required Node upgradeArrow;

    public void Render(WeaponLevelUpMenuItemData? data)
    {
        // Null hides the row and leaves its frames as they were, so nothing below needs to handle
        // missing data.
        Node.SetActive(data is not null);
        if (data is null)
        {
            return;
        }

        var weapon = data.WeaponModel;
        // Without a carrier, Char?.Level is null and equals no number, so only the weapon's
        // highest level can show the overlay.
        maxLevelOverlay.SetActive(
            weapon.RequiredCharLevel == weapon.MaxItemLevel || weapon.RequiredCharLevel == data.Char?.Level
        );
        upgradeArrow.SetActive(data.CanUpgrade);
        portraitContainer.SetActive(data.Char is not null);
        if (data.Char is { } carrier)
        {
            uf.SetData(carrier, null, null);
        }

        wf.SetData(weapon);
        wf.SetClickHandler(data.Callback);
        wf.Select(data.IsSelected);
    }
}
