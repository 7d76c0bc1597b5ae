/*
 * Enables and plays, or disables and stops, an optional shine; asking for the state it already has
 * does not restart it.
 */
namespace Brask.Shared.CustomUi;

public sealed class ButtonLightSweepModule : AButtonModule
{
    public Shine? shiny;

    public void EnableLightSweep(bool isOn)
    {
        if (shiny is null || shiny.Enabled == isOn)
        {
            return;
        }

        shiny.Enabled = isOn;
        if (isOn)
        {
            shiny.Play();
        }
        else
        {
            shiny.Stop();
        }
    }
}
