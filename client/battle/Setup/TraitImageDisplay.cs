namespace Brask.Views.BattleSetup;

/// <summary>A trait's icon, outlined in the colour of the side that it helps.</summary>
public sealed class TraitImageDisplay : UiComponent
{
    public required Image traitImage;
    public required Image borderImage;

    public void SetData(Sprite sprite, Color color)
    {
        traitImage.Sprite = borderImage.Sprite = sprite;
        borderImage.Color = color;
    }
}
