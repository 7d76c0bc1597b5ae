/*
 * Shows a full bar at every refresh, whatever the character's state.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_DamageModule : UF_ABarModule
{
    public override void RefreshCharacter(IChar ch) => progressor.Refresh(1f);
}
