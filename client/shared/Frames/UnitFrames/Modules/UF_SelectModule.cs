/*
 * Shows a marker on a selected card. New data clears the selection, so a reused card does not pass
 * it on.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_SelectModule : UF_AModuleBase
{
    public required Node marker;

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        Select(false);

    public override void Select(bool doSelect) => marker.SetActive(doSelect);
}
