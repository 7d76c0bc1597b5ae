using Brask.Core.Helpers;
using Brask.Core.Sdks;
using Brask.Core.Services.Achievement;
using Brask.Core.System;

namespace Brask.Shared.Achievement;

/// <summary>Mirrors the progress of each achievement into the platform's games services, as steps.</summary>
public static class SocialPlatformAchievementsTracker
{
    // What was last reported, by achievement id, for the whole run.
    private static readonly Dictionary<string, int> CachedProgress = [];

    public static void OnAchievementsModelChanged(AchievementsModel achievements)
    {
        if (GooglePlayHelper.IsLoggedIn)
        {
            Report(achievements, Stage.Current.Require<IGamesServicesSdk>(), CachedProgress);
        }
    }

    /// <summary>Reports each count that differs from the last one reported.</summary>
    /// <param name="reported">The counts last reported, updated before each report.</param>
    public static void Report(AchievementsModel achievements, IGamesServicesSdk sdk, Dictionary<string, int> reported)
    {
        try
        {
            foreach (var achievement in achievements.GetFiltered(achievement => achievement.HasGooglePlayId))
            {
                var steps = achievement.GetGooglePlayProgress();
                if (reported.TryGetValue(achievement.AchievementId, out var last) && last == steps)
                {
                    continue;
                }
                reported[achievement.AchievementId] = steps;
                sdk.SetStepsAtLeast(achievement.GooglePlayId, steps);
            }
        }
        catch (Exception exception)
        {
            Log.Exception($"Platform: {sdk.GetType().Name}", exception);
        }
    }
}
