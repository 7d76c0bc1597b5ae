/*
 * Shakes the lock while the character can be revealed, and runs the unlocking as a routine when
 * the card is unlocked.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.CustomUi;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_ShakingLockModule : UF_AModuleBase
{
    public required ShakingLock shakingLock;

    public override void RefreshCharacter(IChar ch) => shakingLock.SetShaking(ch.IsRevealable);

    public override void Unlock() => StartRoutine(shakingLock.DoUnlock());
}
