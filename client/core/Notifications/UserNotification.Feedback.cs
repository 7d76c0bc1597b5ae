/*
 * Queues the panels that tell the player of unlocks, rewards, errors and the like. Each public
 * method hands its panel and an action that fills it to QueueFeedback, which puts an entry in the
 * class's queue and returns that entry's promise. When the queue opens the entry, the local Show
 * fills the panel, turns it on and waits for a press. The panels share one canvas and one button,
 * so both are set up for a message only once its turn has come.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications.Feedback;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications;

public sealed partial class UserNotification
{
    /// <summary>How long a feedback panel ignores taps, so that one meant for the screen below does not close it.</summary>
    public const float FeedbackInputDelay = 1;

    public required Node feedbackCanvas;
    public required ModularButton feedbackButton;
    public required UnlockFeedback unlockFeedback;
    public required CharUnlockFeedback charUnlockFeedback;
    public required RewardFeedback rewardFeedback;
    public required ErrorFeedback errorFeedback;
    public required GroupFeedback groupFeedback;
    public required AchievementFeedback achievementFeedback;
    public required ConquestOpponentFeedback conquestOpponentFeedback;
    public required SpriteFameRewardFeedback spriteFameRewardFeedback;
    public required NameFameRewardFeedback nameFameRewardFeedback;
    public required TextureFameRewardFeedback textureFameRewardFeedback;

    public static string ErrorTitle => Localizer.Get("feedback.error.title");
    public static string ErrorMessage => Localizer.Get("feedback.error.error.message");

    public static Promise ShowAchievement(string title, AchievementWire.AchievementLevel level) =>
        QueueFeedback(Instance.achievementFeedback, panel => panel.SetData(title, level));

    public static Promise ShowCharUnlock() => QueueFeedback(Instance.charUnlockFeedback, setData: null);

    /// <summary>
    /// Shows even while the queue is paused, and takes the place of a Low panel on screen. That
    /// panel goes back behind any other Low ones: with A open and B waiting, the order becomes this
    /// one, B, A.
    /// </summary>
    public static Promise ShowWareUnlock(HomeWire.WareType wareType) =>
        QueueFeedback(Instance.unlockFeedback, panel => panel.SetData(wareType), Priority.DefaultIgnorePause);

    public static Promise ShowWaresReward(GameWire.WaresVector wares) =>
        QueueFeedback(Instance.rewardFeedback, panel => panel.SetData(wares), Priority.DefaultIgnorePause);

    /// <summary>
    /// Low like most panels here, so it waits out a pause, whereas the overloads that take a text
    /// or an exception use the highest priority.
    /// </summary>
    public static Promise ShowError() =>
        QueueFeedback(Instance.errorFeedback, panel => panel.SetData(ErrorTitle, ErrorMessage));

    /// <param name="groupName">As on the group's card, where it is escaped already.</param>
    public static Promise ShowConquestOpponentFeedback(string groupName) =>
        QueueFeedback(Instance.conquestOpponentFeedback, panel => panel.SetOpponentData(groupName));

    public static Promise ShowConquestNoOpponentFeedback() =>
        QueueFeedback(Instance.conquestOpponentFeedback, panel => panel.SetNoOpponentData());

    public static Promise ShowGroupFeedback(string title, string message) =>
        QueueFeedback(Instance.groupFeedback, panel => panel.SetData(title, message));

    public static Promise ShowNameFameRewardFeedback(Color nameColor, string qualityName) =>
        QueueFeedback(Instance.nameFameRewardFeedback, panel => panel.SetData(nameColor, qualityName));

    public static Promise ShowTextureFameRewardFeedback(Texture rewardTexture, string rewardName) =>
        QueueFeedback(Instance.textureFameRewardFeedback, panel => panel.SetData(rewardTexture, rewardName));

    /// <summary>
    /// Shares its panel with the patch reward; each fills it when its own turn comes, so both can
    /// wait in the queue at once.
    /// </summary>
    public static Promise ShowWeaponFameRewardFeedback(Sprite rewardSprite, string rewardName) =>
        QueueFeedback(Instance.spriteFameRewardFeedback, panel => panel.SetWeaponData(rewardSprite, rewardName));

    public static Promise ShowPatchFameRewardFeedback(Sprite rewardSprite, string rewardName) =>
        QueueFeedback(Instance.spriteFameRewardFeedback, panel => panel.SetPatchData(rewardSprite, rewardName));

    private static Promise QueueFeedback<TPanel>(
        TPanel panel,
        Action<TPanel>? setData,
        Priority priority = Priority.Low
    )
        where TPanel : Component
    {
        return Instance.Enqueue(new QueueEntry(Show, Instance.feedbackCanvas, priority) { Panel = panel.Node });

        // Runs at each opening, so a panel that comes back after a more urgent message gets a new
        // promise and a new delay.
        Promise Show()
        {
            var pressed = new Promise();
            var shownAt = Time.Now;
            Instance.feedbackButton.SetCallback(() =>
            {
                // Opened at 10.0, the panel ignores a press at 10.6 and closes on one at 11.0. The
                // pending check keeps a second press from resolving the promise again.
                if (Time.Now - shownAt >= FeedbackInputDelay && pressed.IsPending)
                {
                    pressed.Resolve();
                }
            });
            // The back key closes the panel as its button does, and does not reach the screen beneath it.
            NotificationBackKey.Take(
                Instance,
                () => pressed.IsPending && Instance.feedbackCanvas.IsActiveInHierarchy,
                Instance.feedbackButton.OnClick
            );
            // Filled before it is turned on, so that the player does not see the data of the
            // panel's previous message.
            setData?.Invoke(panel);
            panel.SetActive(true);
            return pressed;
        }
    }
}
