namespace Brask.Views.Customizer.Modes.Photo;

/// <summary>A backdrop of the photo mode.</summary>
public abstract class APhotoModeSettings
{
    public required Node environment;

    public abstract void Select();

    public void Deselect() => environment.SetActive(false);
}
