/*
 * Builds the achievement models and handles claims and seen marks. Progress comes from
 * AchievementCounters, which the other services raise; here it is held against the levels of the
 * catalogue. The waiting reward, the levels on offer and the working level are derived on each
 * call from progress and the number of levels claimed, so they are not stored. State is kept under
 * the counter, not the achievement's id, so two achievements on one counter would share their
 * claims.
 */
using Brask.GameData.Achievements;
using Brask.Server.Rewards;
using Generated.Quarrin.Services.Achievement;

namespace Brask.Server.Achievements;

/// <summary>
/// Turns counters into levels. Levels are offered one at a time, so a player who has raced ahead claims, and is told
/// of, each in turn.
/// </summary>
internal sealed class AchievementService(Realm realm) : Service(realm, GameWire.ServiceType.Achievement)
{
    private AchievementCounters Counters => Get<AchievementCounters>();

    public override void Declare()
    {
        PublicModel(
            ModelType.ModelConstants,
            () =>
                new ConstantsServerModel
                {
                    Achievements =
                    {
                        AchievementCatalog.All.ToDictionary(
                            achievement => achievement.Id,
                            achievement => achievement.ToWire()
                        ),
                    },
                }
        );
        // ToDictionary throws on a repeated key, so the ids in the catalogue must be unique for
        // this model and the constants.
        AccountModel(
            ModelType.ModelAchievements,
            accountId => new AchievementsServerModel
            {
                Achievements =
                {
                    AchievementCatalog.All.ToDictionary(
                        achievement => achievement.Id,
                        achievement => ModelOf(accountId, achievement)
                    ),
                },
            }
        );
        Handle<ClaimRewardRequest>(ClientRequestType.ClaimReward, Claim);
        Confirm<MarkSeenRequest, MarkSeenResult>(
            ClientRequestType.MarkSeen,
            (accountId, request) => MarkSeen(accountId, request.AchievementIds.Select(Find))
        );
    }

    /// <summary>Counted as the client counts them: a last level is finished only once it is claimed.</summary>
    public int LevelsFinished(string accountId) =>
        AchievementCatalog.All.Sum(achievement =>
        {
            var state = Counters.Read(accountId, achievement.Counter);
            // With three levels, two claimed and the third reached, the working level is capped at
            // 2 and the sum takes 2. Claiming the third makes LevelsClaimed 3, which Max lets past
            // the cap.
            return Math.Max(WorkingLevel(achievement, state), state.LevelsClaimed);
        });

    public void MarkSeen(string accountId, IEnumerable<Achievement> achievements)
    {
        foreach (var achievement in achievements)
        {
            var state = Counters.Edit(accountId, achievement.Counter);
            // Records what is on offer now, so New turns true again only when a further level
            // comes on offer.
            state.LevelsAnnounced = LevelsOffered(achievement, state);
        }
    }

    private AchievementsServerModel.Types.Achievement ModelOf(string accountId, Achievement achievement)
    {
        var state = Counters.Read(accountId, achievement.Counter);
        return new()
        {
            AchievementId = achievement.Id,
            Level = (AchievementLevel)WorkingLevel(achievement, state),
            Progress = state.Progress,
            ClaimableReward = WaitingReward(achievement, state),
            New = LevelsOffered(achievement, state) > state.LevelsAnnounced,
        };
    }

    private ClaimRewardResult Claim(string accountId, ClaimRewardRequest request)
    {
        var achievement = Find(request.AchievementId);
        var state = Counters.Edit(accountId, achievement.Counter);
        var reward = WaitingReward(achievement, state) ?? throw Refusal.Precondition("there is nothing to claim");
        // Runs after the reward was looked up, since raising LevelsClaimed moves the lookup to the
        // next level. If that one is reached too, it shows as new: after the first claim both
        // numbers are 1 while 2 levels are offered.
        state.LevelsAnnounced = ++state.LevelsClaimed;
        return new ClaimRewardResult { ClaimedReward = Get<RewardGranter>().Grant(accountId, reward) };
    }

    private static Achievement Find(string id) =>
        AchievementCatalog.All.FirstOrDefault(achievement => achievement.Id == id)
        ?? throw Refusal.Invalid("no such achievement");

    /// <summary>
    /// The number of claimed levels is also the index of the next one: with 2 claimed, Levels[2] is
    /// tested. Once all are claimed the index is past the end and the result is null.
    /// </summary>
    private static GameWire.Reward? WaitingReward(Achievement achievement, AchievementState state) =>
        achievement.Levels.ElementAtOrDefault(state.LevelsClaimed) is { } level
        && state.Progress >= level.RequiredProgress
            ? level.Reward
            : null;

    private static int LevelsOffered(Achievement achievement, AchievementState state) =>
        state.LevelsClaimed + (WaitingReward(achievement, state) is null ? 0 : 1);

    // There is no level after the last one, so the player stays on it.
    private static int WorkingLevel(Achievement achievement, AchievementState state) =>
        Math.Min(LevelsOffered(achievement, state), achievement.Levels.Count - 1);
}
