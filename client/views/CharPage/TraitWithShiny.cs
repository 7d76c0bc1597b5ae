namespace Brask.Views.CharPage;

/// <summary>One trait on the strip: its icon, grey until it is unlocked, and a shine for the moment it is.</summary>
public sealed class TraitWithShiny : UiComponent
{
    public required Image traitImage;
    public required Shine shiny;
    public required GraphicEffect monochromeMaterial;

    public Image TraitImage => traitImage;

    public Shine Shiny => shiny;

    public void SetImageAndUnlocked(Sprite sprite, bool isUnlocked)
    {
        shiny.Stop();
        shiny.Enabled = false;
        traitImage.Sprite = sprite;
        traitImage.Effect = isUnlocked ? null : monochromeMaterial;
    }
}
