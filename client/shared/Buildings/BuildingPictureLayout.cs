namespace Brask.Shared.Buildings;

public static class BuildingPictureLayout
{
    /// <summary>A building under an evening sky, with its icon in the corner. It asks for no room of its own.</summary>
    public static UiNode Build(out Image preview, out Image icon, float iconSize)
    {
        var sky = Theme.Edged(Theme.PrimaryColor.Shaded(0.5f), Theme.RaisedColor, Theme.SmallCornerRadius);
        sky.FillEnd = Color.Lerp(Theme.PanelColor, Colors.DefaultOrange, 0.55f);
        var badge = Theme.Plate(Ui.Icon(out icon, iconSize * 0.7f).At(Anchor.Center)).Padding(0).Size(iconSize);
        return Ui.Node(
                "Picture",
                Ui.Draw(preview = new Image { KeepsAspect = true }).Inset(Spacing.Tiny),
                badge.At(Anchor.TopLeft, Spacing.Small, -Spacing.Small)
            )
            .With(sky);
    }
}
