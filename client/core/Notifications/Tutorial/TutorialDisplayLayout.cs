/*
 * Builds the inactive tutorial panel, with emblem, texts and button in a row, and the
 * TutorialDisplay that drives it. The button has no caption here, because Show sets one for each
 * message before the node becomes active.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Core.Notifications.Tutorial;

internal static class TutorialDisplayLayout
{
    /// <summary>
    /// Fixed for the whole panel, so the growing text column gets what the rest leaves: 1440 less
    /// the emblem's 192 is 1248, from which gaps, padding and the button still come off. A longer
    /// caption thus narrows the text.
    /// </summary>
    private const float Width = 1440;
    private const float EmblemSize = 192;

    // Low and lightly dimmed, so that what it talks about stays in sight.
    public static UiNode Build(out TutorialDisplay display) =>
        Ui.Node(
                "TutorialDisplay",
                Theme.Scrim().Tinted(Theme.VeilColor),
                Theme
                    .Panel(
                        "Message",
                        Ui.Row(
                            Spacing.ExtraLarge,
                            Theme.Medallion(Icons.Skull, Colors.DefaultOrange, EmblemSize),
                            Ui.Column(
                                    Spacing.Medium,
                                    Theme.Heading(out var punchline).Wrapping().Tinted(Theme.AccentColor),
                                    Theme.Body(out var message)
                                )
                                .Grow(),
                            Theme.PrimaryButton(out var button).At(Anchor.Bottom)
                        )
                    )
                    .Width(Width)
                    .At(Anchor.Bottom, 0, Spacing.Huge)
                    .PoppingUp()
            )
            .Inactive()
            .With(
                display = new TutorialDisplay
                {
                    punchline = punchline,
                    message = message,
                    button = button,
                }
            );
}
