using Generated.Quarrin.Services.Achievement;

namespace Brask.Core.Services.Achievement;

public sealed class AchievementsModel(ConstantsServerModel con, AchievementsServerModel achievements)
{
    public IEnumerable<AchievementModel> NewAchievements => GetFiltered(achievement => achievement.IsNew);
    public bool HasNewAchievements => NewAchievements.Any();
    public int TotalLevels => con.Achievements.Values.Sum(achievement => achievement.Levels.Count);
    public int FinishedLevels => All.Sum(achievement => (int)achievement.Level + (achievement.IsCompleted ? 1 : 0));

    private AchievementModel[] All =>
        field ??= [
            .. achievements.Achievements.Values.Select(own => new AchievementModel(
                own,
                con.Achievements[own.AchievementId]
            )),
        ];

    public IEnumerable<AchievementModel> GetFiltered(Func<AchievementModel, bool> predicate) => All.Where(predicate);
}
