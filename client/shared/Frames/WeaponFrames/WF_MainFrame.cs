using Brask.Core.Services.Character;

namespace Brask.Shared.Frames.WeaponFrames;

/// <summary>The card of a weapon, built by <see cref="WeaponFrameLayout"/>.</summary>
public sealed class WF_MainFrame : AMainFrame<WF_AModuleBase>
{
    public void SetData(WeaponModel weapon)
    {
        Reset();
        modules.ForEach(module => module.SetData(weapon));
    }

    public void PlayLightSweep(bool doPlay) => modules.ForEach(module => module.PlayLightSweep(doPlay));
}
