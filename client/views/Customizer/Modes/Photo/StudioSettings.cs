namespace Brask.Views.Customizer.Modes.Photo;

/// <summary>A studio sweep whose colour runs from the floor in front to the wall behind.</summary>
public sealed class StudioSettings : APhotoModeSettings
{
    public const string FrontColorProperty = "Color1";
    public const string BackColorProperty = "Color2";

    public required Color frontColor;
    public required Color backColor;
    public required MeshRenderer backMesh;

    public override void Select()
    {
        backMesh.Material.SetColor(FrontColorProperty, frontColor);
        backMesh.Material.SetColor(BackColorProperty, backColor);
        environment.SetActive(true);
    }
}
