/*
 * Builds the markers that stand in the world over buildings. Floating wraps content in a canvas
 * laid out in units and scaled to metres, and Bubble draws the round pin with its tinted ring.
 * PickupLayout puts the two together for wares, while Upgrade makes two bubbles, for progress and
 * for completion, and hands both to an UpgradeDisplay3D.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>The round markers that float over the district. Each points down at the origin of its canvas.</summary>
internal static class BubbleLayout
{
    public const float IconSize = 68;

    private const float Diameter = 120;
    private const float Rim = 6;
    /// <summary>
    /// Diameter and Tip together give the 120 by 138 of Pin's drawing, so a change here needs one
    /// there.
    /// </summary>
    private const float Tip = 18;
    /// <summary>
    /// A bubble of 120 units is thus 4.44 metres wide.
    /// </summary>
    private const float MetresPerUnit = 0.037f;

    /// <summary>
    /// The pivot's y is -18 / 120 = -0.15, below the lower edge by the length of the tip, which
    /// puts the tip on the origin.
    /// </summary>
    public static UiNode Floating(string name, Camera camera, UiNode content) =>
        Ui.Node(name, content)
            .Size(Diameter)
            .Pivot(new Vector2(0.5f, -Tip / Diameter))
            .ScaledBy(MetresPerUnit)
            .OnLayer(Layers.UI)
            .With(new Canvas(CanvasKind.WorldSpace) { Camera = camera }, new FloatingCanvas { renderCam = camera });

    /// <param name="rim">The ring inside the white edge, to be tinted.</param>
    public static UiNode Bubble(out Image rim, params UiNode[] content) =>
        Ui.Node(
            "Bubble",
            [
                Ui.Image(Pin).Size(Diameter, Diameter + Tip).At(Anchor.Top),
                Ui.Image(out rim, UiArt.Disc).Inset(Rim),
                Ui.Draw(Theme.Edged(Theme.PanelColor, Theme.SunkenColor, Shape.Round)).Inset(2 * Rim),
                .. content,
            ]
        );

    /// <summary>Swells a little, and stays where it is, so that it is easy to hit.</summary>
    public static UiNode Beckoning(this UiNode node) =>
        node.Playing(Clip.Loop("Beckon", 1.6f).Scale(node, (0, 1), (0.8f, 1.07f, Ease.InOut), (1.6f, 1, Ease.InOut)));

    public static UiNode Upgrade(out UpgradeDisplay3D display, string name)
    {
        // Bubble places its content after the rim and the panel, so the ring lies on top, and its
        // unfilled part leaves the rim's EdgeColor to be seen.
        var ring = Ui.Image(out var progress, UiArt.Ring).Tinted(Theme.AccentColor).Inset(Rim);
        (progress.Mode, progress.FillDirection) = (ImageMode.Filled, FillDirection.Clockwise);
        var frame = Bubble(
            out var rim,
            ring,
            Ui.Icon(Icons.Build, 32).Tinted(Theme.AccentColor).At(Anchor.Center).Offset(0, 24),
            Ui.Row(
                    0,
                    Theme.Number(out var number),
                    Theme.Subheading(out var percent, "%").FontSize(Theme.SmallestTextSize)
                )
                .At(Anchor.Center)
                .Offset(0, -12)
        );
        rim.Color = Theme.EdgeColor;
        var done = Bubble(out var doneRim, Ui.Icon(Icons.Check, IconSize).Tinted(Theme.ConfirmColor).At(Anchor.Center))
            .Beckoning();
        doneRim.Color = Theme.ConfirmColor;
        // Both bubbles start inactive, so neither shows until it is switched on.
        display = new UpgradeDisplay3D
        {
            progressDisplay = frame,
            completeUpgradeDisplay = done,
            upgradeProgressText = number,
            upgradePercentageText = percent,
            progressRing = progress,
        };

        // The display itself has no area, or it would take the building's taps while it shows nothing.
        var bubbles = Ui.Node(
            "Bubbles",
            frame.Named($"{name}Progress").Inactive(),
            done.Named($"{name}Done").Inactive()
        );
        // The inner node is given a size again, so the bubbles keep their 120 units inside a
        // parent of size 0.
        return Ui.Node("Upgrade", bubbles.Size(Diameter).At(Anchor.Center)).Size(0).At(Anchor.Center).With(display);
    }

    /// <summary>
    /// Made once and shared by the bubbles. 180 by 207 is one and a half times the drawing, in the
    /// same proportions.
    /// </summary>
    private static Sprite Pin { get; } =
        new(
            Texture.FromSvg(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 138">
                  <circle cx="60" cy="60" r="59.5" fill="#fff"/><path d="M36 112H84L60 138Z" fill="#fff"/>
                </svg>
                """,
                180,
                207
            )
        );
}
