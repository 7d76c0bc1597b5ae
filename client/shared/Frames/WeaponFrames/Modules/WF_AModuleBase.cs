/*
 * Gives weapon card modules empty hooks, which WF_MainFrame calls on each of them, so a module
 * overrides only what concerns it.
 */
using Brask.Core.Services.Character;

namespace Brask.Shared.Frames.WeaponFrames;

public abstract class WF_AModuleBase : AFrameModule
{
    public virtual void SetData(WeaponModel weapon) { }

    public virtual void PlayLightSweep(bool doPlay) { }
}
