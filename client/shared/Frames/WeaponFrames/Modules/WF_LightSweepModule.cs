/*
 * Passes the card's light sweep request on to one shine, which plays on true and stops on false.
 */
namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_LightSweepModule : WF_AModuleBase
{
    public required Shine lightSweep;

    public override void PlayLightSweep(bool doPlay)
    {
        if (doPlay)
        {
            lightSweep.Play();
        }
        else
        {
            lightSweep.Stop();
        }
    }
}
