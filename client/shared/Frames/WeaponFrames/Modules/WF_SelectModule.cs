/*
 * Shows a marker while the card is selected. Setting a weapon clears the mark, so select the card
 * after SetData, not before.
 */
using Brask.Core.Services.Character;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_SelectModule : WF_AModuleBase
{
    public required Node marker;

    public override void SetData(WeaponModel weapon) => Select(false);

    public override void Select(bool doSelect) => marker.SetActive(doSelect);
}
