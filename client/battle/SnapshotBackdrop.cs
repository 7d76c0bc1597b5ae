namespace Brask.Shared.Battle;

/// <summary>A picture of the place that the player has just left, dimmed so that what stands in front of it reads.</summary>
internal static class SnapshotBackdrop
{
    public static UiNode Build(out TextureImage picture) =>
        Ui.Node(
            "Backdrop",
            Ui.Box(Theme.PanelColor),
            Ui.Picture(out picture),
            Ui.Draw(new Shape { Fill = Theme.PanelColor.WithAlpha(0.35f), FillEnd = Theme.PanelColor.WithAlpha(0.7f) })
        );
}
