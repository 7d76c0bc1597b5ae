namespace Brask.Views.Campaign;

/// <summary>
/// A map's backdrop: a landscape, its blurred copy towards the foot of the screen, and a wash from the first colour
/// at the top to the second at the foot.
/// </summary>
public sealed class MapBackground : UiComponent
{
    public required Image sharp;
    public required Image blurred;
    public required Shape wash;

    public void Set(Sprite main, Sprite blur, Color primaryColor, Color secondaryColor)
    {
        sharp.Sprite = main;
        blurred.Sprite = blur;
        wash.Fill = primaryColor.WithAlpha(wash.Fill.A);
        wash.FillEnd = secondaryColor.WithAlpha(wash.FillEnd?.A ?? wash.Fill.A);
    }
}
