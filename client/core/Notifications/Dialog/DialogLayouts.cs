/*
 * Builds the node trees of the dialogs and attaches to each the component that runs it. Each
 * public method returns the root node and hands out the component. The parts come from out
 * variables in the node arguments, which are evaluated before With creates the component, so its
 * required references are set by then. The two UserDialog variants share SilentScrim and Answers,
 * and the two account dialogs share Warning. The trees start hidden, either at the root or, for
 * the privacy dialog, at an inner node.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.Traits;

namespace Brask.Core.Notifications.Dialog;

internal static class DialogLayouts
{
    private const float EmblemSize = 144;
    /// <summary>
    /// Lower bound for the confirmation's text area, so a one-line message does not shrink the
    /// notice.
    /// </summary>
    private const float MessageHeight = 112;
    private const float TraitIconSize = 64;

    /// <summary>
    /// The title gets no text key here, unlike the dialogs with a fixed heading. Its label goes to
    /// the UserDialog, as do the message and both buttons, because their content differs from one
    /// DialogModel to the next.
    /// </summary>
    public static UiNode Confirmation(out UserDialog dialog) =>
        Ui.Node(
                "UserDialog",
                SilentScrim(out var background),
                Theme
                    .Notice(
                        out var title,
                        default,
                        Theme.Body(out var message).MinHeight(MessageHeight),
                        Answers(out var cancel, out var confirm)
                    )
                    .As(out var content)
            )
            .Inactive()
            .With(
                dialog = new UserDialog
                {
                    content = content,
                    title = title,
                    message = message,
                    backgroundButton = background,
                    cancelButton = cancel,
                    confirmButton = confirm,
                }
            );

    /// <summary>
    /// Confirmation's tree with a heading and a column for traits below the message, and without
    /// the minimum message height. The column is empty when built: CharPreviewDialog.Show fills it
    /// from the model. TraitRow is passed as a method and not as a finished node, so the template
    /// can build as many rows as a character has traits.
    /// </summary>
    public static UiNode CharPreview(out CharPreviewDialog dialog) =>
        Ui.Node(
                "CharPreviewDialog",
                SilentScrim(out var background),
                Theme
                    .Notice(
                        out var title,
                        default,
                        Theme.Body(out var message),
                        Theme.SectionHeading(TextKey("dialog.charpreview.traits")),
                        Ui.Column(Spacing.Small).As(out var traits),
                        Answers(out var cancel, out var confirm)
                    )
                    .As(out var content)
            )
            .Inactive()
            .With(
                dialog = new CharPreviewDialog
                {
                    content = content,
                    title = title,
                    message = message,
                    backgroundButton = background,
                    cancelButton = cancel,
                    confirmButton = confirm,
                    traitContainerTx = traits,
                    traitRowTemplate = new(TraitRow),
                }
            );

    // The root stays active, to hear of new terms.
    public static UiNode PrivacyPolicy(out PrivacyPolicyDialog dialog) =>
        Ui.Node(
                "Consent",
                Ui.Node(
                        "PrivacyPolicyDialog",
                        Theme.Scrim(),
                        Theme
                            .Notice(
                                out _,
                                TextKey("dialog.importantnotice"),
                                Illustrated(
                                    Icons.Document,
                                    Theme.PrimaryColor,
                                    Theme.Body(out var message).WithLinks(Colors.PaymentBright)
                                ),
                                Theme.ButtonRow(
                                    Theme.SecondaryButton(out var cancel, TextKey("dialog.cancel")),
                                    Theme.ConfirmButton(out var approve, TextKey("dialog.accept"))
                                )
                            )
                            .Inactive()
                            .As(out var content)
                    )
                    .Inactive()
                    .As(out var canvas)
            )
            .With(
                dialog = new PrivacyPolicyDialog
                {
                    canvas = canvas,
                    content = content,
                    message = message,
                    approveButton = approve,
                    cancelButton = cancel,
                }
            );

    /// <summary>
    /// The way out is cancel, which leaves the account alone, and the way on is the deletion
    /// itself, hence the danger style. The message label has no text yet, since DoShowDialog writes
    /// it with the number of days.
    /// </summary>
    public static UiNode AccountDeletion(out AccountDeletionDialog dialog) =>
        Warning(
                "AccountDeletionDialog",
                "dialog.deleteaccount.title",
                Icons.Trash,
                out var message,
                Theme.SecondaryButton(out var cancel, TextKey("dialog.cancel")),
                Theme.DangerButton(out var approve, TextKey("dialog.deleteaccount.approve"))
            )
            .With(
                dialog = new AccountDeletionDialog
                {
                    message = message,
                    approveButton = approve,
                    cancelButton = cancel,
                }
            );

    /// <summary>
    /// Here the roles are turned round: the way on keeps the account, so it has the confirm style,
    /// and the way out quits the app. The text comes from the dialog's account handler, which puts
    /// in the time left until deletion, and not from DoShowDialog.
    /// </summary>
    public static UiNode AccountCancelDeletion(out AccountCancelDeletionDialog dialog) =>
        Warning(
                "AccountCancelDeletionDialog",
                "dialog.canceldeleteaccount.title",
                Icons.Hourglass,
                out var message,
                Theme.SecondaryButton(out var cancel, TextKey("dialog.canceldeleteaccount.quit")),
                Theme.ConfirmButton(out var approve, TextKey("dialog.canceldeleteaccount.approve"))
            )
            .With(
                dialog = new AccountCancelDeletionDialog
                {
                    message = message,
                    approveButton = approve,
                    cancelButton = cancel,
                }
            );

    /// <summary>A notice about the account, which is answered by one of two buttons, the way on last.</summary>
    private static UiNode Warning(
        string name,
        string titleKey,
        Sprite icon,
        out Label message,
        UiNode wayOut,
        UiNode wayOn
    ) =>
        Ui.Node(
                name,
                Theme.Scrim(),
                Theme.Notice(
                    out _,
                    TextKey(titleKey),
                    Illustrated(icon, Theme.DangerColor, Theme.Body(out message)),
                    Theme.ButtonRow(wayOut, wayOn)
                )
            )
            .Inactive();

    // Most dialogs ignore a tap beside them, and a click would say otherwise.
    private static UiNode SilentScrim(out ModularButton background) =>
        Theme.Scrim(out background).Set((ModularButton button) => button.SetEnabledTrack(Track.None));

    /// <summary>
    /// Both buttons are made without a caption, because that text is part of the DialogModel.
    /// Cancel is built here even for dialogs that do not offer it, so HasCancelButton can be
    /// decided at each show.
    /// </summary>
    private static UiNode Answers(out ModularButton cancel, out ModularButton confirm) =>
        Theme.ButtonRow(
            Theme.SecondaryButton(out cancel).Named("Cancel"),
            Theme.ConfirmButton(out confirm).Named("Confirm")
        );

    /// <summary>
    /// The emblem has a fixed size and the text grows into the width that is left. The colour tints
    /// the emblem and leaves the text as it came.
    /// </summary>
    private static UiNode Illustrated(Sprite icon, Color color, UiNode text) =>
        Ui.Row(Spacing.ExtraLarge, Theme.Medallion(icon, color, EmblemSize), text.Grow()).Padding(Spacing.Small);

    /// <summary>
    /// Each call makes a fresh row with its own TraitWithTextDisplay. Icon and name are blank until
    /// CharPreviewDialog calls SetData with a trait's flag.
    /// </summary>
    private static Node TraitRow() =>
        Theme
            .ListRow(Ui.Icon(out var icon, TraitIconSize), Theme.Subheading(out var name).Grow())
            .With(new TraitWithTextDisplay { traitImage = icon, traitFlagText = name });
}
