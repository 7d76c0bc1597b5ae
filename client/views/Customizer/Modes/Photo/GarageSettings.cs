/*
 * Select writes the saturation into the affected renderers' materials before it shows the
 * environment; Deselect only hides the environment and leaves the written number as it is.
 */
namespace Brask.Views.Customizer.Modes.Photo;

/// <summary>The garage itself, its colours washed out or deepened.</summary>
public sealed class GarageSettings : APhotoModeSettings
{
    public const string SaturationProperty = "Saturation";

    public required float saturation;
    public required MeshRenderer[] affectedRenderers;

    public override void Select()
    {
        foreach (var renderer in affectedRenderers)
        {
            renderer.Material.SetNumber(SaturationProperty, saturation);
        }
        environment.SetActive(true);
    }
}
