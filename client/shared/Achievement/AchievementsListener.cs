using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Achievement;

namespace Brask.Shared.Achievement;

/// <summary>
/// Announces each achievement that the server flags as new, and then tells the server that the player has seen it.
/// Nothing is announced while notifications are held back.
/// </summary>
public sealed class AchievementsListener : EventListener, AchievementsServiceModel.IAchievementsModelChanged
{
    // Queued, and not yet marked seen: a model that comes meanwhile still flags them as new.
    private readonly List<string> _scheduledAchievementIds = [];
    private AchievementsModel? _achievementsModel;
    private bool _isPaused;

    public void OnAchievementsModelChanged(AchievementsModel achievementsModel)
    {
        _achievementsModel = achievementsModel;
        SocialPlatformAchievementsTracker.OnAchievementsModelChanged(achievementsModel);
        CheckAchievements();
    }

    public void CheckAchievements()
    {
        if (_isPaused || _achievementsModel is not { HasNewAchievements: true } model)
        {
            return;
        }

        AchievementModel[] reached =
        [
            .. model.NewAchievements.Where(achievement =>
                !_scheduledAchievementIds.Contains(achievement.AchievementId)
            ),
        ];
        if (reached.Length == 0)
        {
            return;
        }

        var shown = reached.Select(achievement =>
            UserNotification.ShowAchievement(achievement.Title, achievement.Level)
        );
        string[] ids = [.. reached.Select(achievement => achievement.AchievementId)];
        var notifications = Promise.All([.. shown]);
        _scheduledAchievementIds.AddRange(ids);
        notifications
            .Then(() => ServiceRegistry.Achievement.MarkSeen(ids))
            .Finally(() => _scheduledAchievementIds.RemoveAll(ids.Contains))
            .Done();
    }

    public void OnPause() => _isPaused = true;

    public void OnResume()
    {
        _isPaused = false;
        CheckAchievements();
    }

    protected override void OnCreated()
    {
        _isPaused = UserNotification.IsPaused;
        UserNotification.OnPauseNotifications += OnPause;
        UserNotification.OnResumeNotifications += OnResume;
    }

    protected override void OnDestroyed()
    {
        UserNotification.OnPauseNotifications -= OnPause;
        UserNotification.OnResumeNotifications -= OnResume;
    }
}
