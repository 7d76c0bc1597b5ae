using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Achievement;

namespace Brask.Core.Services.Achievement;

public sealed class AchievementModel(
    AchievementsServerModel.Types.Achievement achievement,
    ConstantsServerModel.Types.Achievement con
)
{
    public string AchievementId => achievement.AchievementId;
    public string GooglePlayId => con.GooglePlayId;
    public string GameCenterId => con.GameCenterId;
    public bool HasGooglePlayId => GooglePlayId.Length > 0;
    public bool HasGameCenterId => GameCenterId.Length > 0;

    /// <summary>A level has been reached that the player has not been told of.</summary>
    public bool IsNew => achievement.New;
    public int Progress => achievement.Progress;

    /// <summary>The level being worked on.</summary>
    public AchievementLevel Level => achievement.Level;
    public int RequiredProgress => CurrentLevel.RequiredProgress;
    public string Title => con.Title.Localize();
    public string Description => con.Description.Localize(("amount", Utils.ShortNum(RequiredProgress)));
    public RewardWrapper CurrentReward => new(CurrentLevel.Reward);
    public RewardWrapper ClaimableReward => new(achievement.ClaimableReward);
    public bool IsClaimable => !ClaimableReward.IsEmpty();
    public bool IsCompleted => !IsClaimable && con.Levels.Count == (int)Level + 1 && Progress >= RequiredProgress;

    /// <summary>The level whose reward waits: the server moves on to the next one before the claim.</summary>
    public AchievementLevel RewardLevel => IsClaimable && con.Levels.Count > 1 ? Level - 1 : Level;

    private ConstantsServerModel.Types.Achievement.Types.Level CurrentLevel => con.Levels[(int)Level];

    /// <summary>The steps reached of the games services' counterpart.</summary>
    public int GetGooglePlayProgress()
    {
        if (!HasGooglePlayId)
        {
            return 0;
        }
        if (con.SocialRequiredProgress == 0 || con.GooglePlayUnlockSteps == 0)
        {
            Log.Warning($"Google Constants error for Achievement {AchievementId}");
            return 0;
        }
        var steps = (long)con.GooglePlayUnlockSteps * Progress / con.SocialRequiredProgress;
        return (int)Math.Min(steps, con.GooglePlayUnlockSteps);
    }
}
