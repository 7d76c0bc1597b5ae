/*
 * Builds the node trees of the maintenance screens, each inactive until its component's Show
 * switches it on. The calls inside a tree hand out their labels and buttons through out variables,
 * and the component given to With takes them over, so the tree has to come first in the
 * expression. The finished component leaves through the screen parameter, for the caller to keep.
 * Sign gives the screens the same panel, so a change there moves all of them.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>These can come before the first download, so they use only built-in pictures and texts.</summary>
internal static class MaintenanceLayouts
{
    private const float Width = 1040;
    /// <summary>
    /// Sign derives its spacing from this size: the emblem is offset by half of it, 88, from the
    /// panel's top edge, the top padding adds the same 88 to the usual gap so that the title clears
    /// the emblem, and the panel itself is shifted by a quarter, -44, from the centre.
    /// </summary>
    private const float EmblemSize = 176;

    /// <summary>
    /// The caption of the button is fixed here, while title and text stay blank until SetData fills
    /// them.
    /// </summary>
    public static UiNode BundleUpdate(out MaintenanceBundleUpdate screen) =>
        Ui.Node(
                "MaintenanceBundleUpdate",
                Theme.Scrim(),
                Sign(
                    Theme.Medallion(Icons.Download, Theme.PrimaryColor, EmblemSize),
                    Theme.Heading(out var title),
                    Theme.Body(out var text),
                    Theme.ConfirmButton(out var button, TextKey("maintenance.bundleupdatebuttoncaption"))
                )
            )
            .Inactive()
            .With(
                screen = new MaintenanceBundleUpdate
                {
                    title = title,
                    text = text,
                    updateButton = button,
                }
            );

    /// <summary>
    /// Title and message are filled by SetData, which falls back to stock texts, so none are given
    /// here.
    /// </summary>
    public static UiNode Error(out MaintenanceErrorFeedback screen) =>
        Ui.Node(
                "MaintenanceError",
                Theme.Scrim(),
                Sign(
                    Theme.Medallion(Icons.Warning, Theme.DangerColor, EmblemSize),
                    Theme.Heading(out var title),
                    Theme.Body(out var message),
                    Theme.PrimaryButton(out var button, TextKey("maintenance.back"))
                )
            )
            .Inactive()
            .With(
                screen = new MaintenanceErrorFeedback
                {
                    errorTitle = title,
                    errorMessage = message,
                    button = button,
                }
            );

    /// <summary>
    /// Has no button, since only a connection closes it. Its texts are fixed by their keys, so the
    /// component needs no references to the labels.
    /// </summary>
    public static UiNode NoInternet(out MaintenanceNoInternet screen) =>
        Ui.Node(
                "MaintenanceNoInternet",
                Theme.Scrim(),
                Sign(
                    Theme.Medallion(Icons.Offline, Colors.DefaultOrange, EmblemSize).Pulsating(),
                    Theme.Heading(TextKey("maintenance.nointernet.title")),
                    Theme.Body(TextKey("maintenance.nointernet.content"))
                )
            )
            .Inactive()
            .With(screen = new MaintenanceNoInternet());

    /// <summary>
    /// Stands on a backdrop where the others use a scrim. The button gets no caption here:
    /// PrepareWithButton sets one, and PrepareWithoutButton hides the button.
    /// </summary>
    public static UiNode Generic(out MaintenanceGeneric screen) =>
        Ui.Node(
                "MaintenanceGeneric",
                Theme.Backdrop(),
                Sign(
                    Theme.Medallion(Icons.Wrench, Colors.DefaultOrange, EmblemSize),
                    Theme.Heading(out var title),
                    Theme.Body(out var message),
                    Theme.PrimaryButton(out var button)
                )
            )
            .Inactive()
            .With(
                screen = new MaintenanceGeneric
                {
                    genericTitle = title,
                    genericMessage = message,
                    button = button,
                }
            );

    /// <summary>A panel with an emblem on its top edge. Titles wrap, since some are whole sentences.</summary>
    private static UiNode Sign(UiNode emblem, UiNode title, UiNode message, params IEnumerable<UiNode> buttons) =>
        Theme
            .Panel(
                "Sign",
                Ui.Column(
                    Spacing.ExtraLarge,
                    [
                        title.Wrapping().Centered(),
                        message.Centered(),
                        .. buttons.Select(button => button.At(Anchor.Center)),
                    ]
                ),
                emblem.Floating().At(Anchor.Top, 0, EmblemSize / 2)
            )
            .Padding(Spacing.Huge, EmblemSize / 2 + Spacing.ExtraLarge, Spacing.Huge, Spacing.Huge)
            .Width(Width)
            .At(Anchor.Center, 0, -EmblemSize / 4)
            .PoppingUp();
}
