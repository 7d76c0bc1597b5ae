/*
 * Announces one achievement, using the shared celebration and the feedback's own fireworks.
 */
using Brask.Core.Notifications.Feedback;
using Brask.Core.Services.Achievement;

namespace Brask.Views.BattleReward;

public sealed class BattleAchievementPanel : ABattleEndPanel
{
    public required AchievementFeedback achievementFeedback;

    public void Prepare(AchievementModel achievement)
    {
        // Hidden until SlideIn shows it, so that a freshly added panel is not seen at rest
        // beforehand.
        Node.SetActive(false);
        achievementFeedback.SetData(achievement.Title, achievement.RewardLevel);
    }

    public override IEnumerator<Wait> Show() => Celebrate(achievementFeedback.FireworksTransition());
}
