/*
 * Builds the canvas that carries the notifications, together with the UserNotification that drives
 * them. Each layout hands out its component while the tree is built, and the initializer given to
 * With then stores these in the UserNotification. A new message therefore needs both a place in
 * the tree and an assignment below it. The node for ingame events starts with nothing but its
 * scrim, because UserNotification builds the popups into it from their templates when they are
 * first needed.
 */
using Brask.Bootstrap;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Notifications.Feedback;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Notifications.MaintenanceFeedback;
using Brask.Core.Notifications.Tutorial;
using Brask.Shared;

namespace Brask.Core.Notifications;

/// <summary>
/// The confirmation layout is built twice, as two separate dialogs: ShowDialog uses the first, and
/// ShowDialogInFront the one renamed to FrontDialog, which can open while another message is still
/// on screen and so needs a node of its own.
/// </summary>
internal static class NotificationsLayout
{
    // The order matters only for the consent dialog, which also opens outside the queue: it lies in front of
    // everything but the dialog that answers a tap in it and the screens that may have to report that its request failed.
    public static Node Build() =>
        Ui.Canvas(
                "Notifications",
                Ui.Node("IngameEvents", Theme.Scrim()).Inactive().As(out var ingameEvents),
                HolidaySpotClaimLayout.Build(out var spotClaim),
                FeedbackLayout.Build(out var feedbackButton).As(out var feedback),
                TutorialDisplayLayout.Build(out var tutorialDisplay),
                DialogLayouts.Confirmation(out var dialog),
                DialogLayouts.CharPreview(out var charPreview),
                DialogLayouts.AccountDeletion(out var accountDeletion),
                DialogLayouts.AccountCancelDeletion(out var accountCancelDeletion),
                MaintenanceLayouts.BundleUpdate(out var bundleUpdate),
                DialogLayouts.PrivacyPolicy(out var privacyPolicy),
                DialogLayouts.Confirmation(out var frontDialog).Named("FrontDialog"),
                MaintenanceLayouts.Error(out var error),
                MaintenanceLayouts.NoInternet(out var noInternet),
                MaintenanceLayouts.Generic(out var generic)
            )
            .Set((Canvas canvas) => canvas.SortOrder = BootstrapSorting.Notifications)
            .With(
                new UserNotification
                {
                    dialog = dialog,
                    frontDialog = frontDialog,
                    charPreviewDialog = charPreview,
                    privacyPolicyDialog = privacyPolicy,
                    accountDeletionDialog = accountDeletion,
                    accountCancelDeletionDialog = accountCancelDeletion,
                    tutorialDisplay = tutorialDisplay,
                    maintenanceGeneric = generic,
                    maintenanceBundleUpdate = bundleUpdate,
                    maintenanceError = error,
                    maintenanceNoInternet = noInternet,
                    feedbackCanvas = feedback,
                    feedbackButton = feedbackButton,
                    unlockFeedback = Panel<UnlockFeedback>(feedback),
                    charUnlockFeedback = Panel<CharUnlockFeedback>(feedback),
                    rewardFeedback = Panel<RewardFeedback>(feedback),
                    errorFeedback = Panel<ErrorFeedback>(feedback),
                    groupFeedback = Panel<GroupFeedback>(feedback),
                    achievementFeedback = Panel<AchievementFeedback>(feedback),
                    conquestOpponentFeedback = Panel<ConquestOpponentFeedback>(feedback),
                    spriteFameRewardFeedback = Panel<SpriteFameRewardFeedback>(feedback),
                    nameFameRewardFeedback = Panel<NameFameRewardFeedback>(feedback),
                    textureFameRewardFeedback = Panel<TextureFameRewardFeedback>(feedback),
                    ingameEventsCanvas = ingameEvents,
                    holidaySpotClaimNotification = spotClaim,
                }
            );

    /// <summary>
    /// Looks a feedback panel up by its type in the tree that FeedbackLayout has built, which
    /// spares an out variable for each. The type must occur in that tree: the ! only quiets the
    /// compiler, so a null would slip into a required field and show up at its first use.
    /// </summary>
    private static TPanel Panel<TPanel>(UiNode feedback)
        where TPanel : Component => feedback.FindBelow<TPanel>()!;
}
