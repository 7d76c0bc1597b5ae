/*
 * Sets the calendar of the happenings, which kind each season plays and what its points earn. Of
 * picks the kind from the season's number, and PointRewards then derives the reward steps from
 * that kind's goal with whole-number division. A goal of 40 gives steps at 2, 8, 16, 28 and 40
 * points.
 */
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Happening;
using static Brask.GameData.Rewards.RewardTemplates;

namespace Brask.GameData.Seasons;

public static class HappeningRules
{
    /// <summary>
    /// Each season runs for 68 hours of its three days, followed by two hours of cooldown and two
    /// of warmup.
    /// </summary>
    public static SeasonCalendar Calendar { get; } =
        new("happening", Period: TimeSpan.FromDays(3), Break: TimeSpan.FromHours(4), Offset: TimeSpan.FromHours(6))
        {
            IsOpen = true,
        };

    /// <summary>All eight kinds, in the order in which they take turns.</summary>
    public static IReadOnlyList<Happening> All { get; } =
    [
        new(HappeningType.HappeningCollectXp, Goal: 8000),
        new(HappeningType.HappeningBattleCharMike, Goal: 40),
        new(HappeningType.HappeningCompleteMission, Goal: 40),
        new(HappeningType.HappeningBattleGenderFemale, Goal: 40),
        new(HappeningType.HappeningBattleCharTico, Goal: 40),
        new(HappeningType.HappeningLeaguePoints, Goal: 600),
        new(HappeningType.HappeningBattleGenderMale, Goal: 40),
        new(HappeningType.HappeningBattleCharSean, Goal: 40),
    ];

    /// <summary>How far past the goal the best of the other riders get by the end of a season.</summary>
    public const double BestRivalShare = 1.3;

    public static ConstantsServerModel Constants =>
        new() { SeasonWarmupDuration = Calendar.Warmup.ToWire(), SeasonCooldownDuration = Calendar.Cooldown.ToWire() };

    /// <summary>
    /// The remainder wraps round the eight kinds: seasons 0 and 8 both collect XP, and season 9 is
    /// the second kind again. Adding or moving an entry in All therefore changes the kind of
    /// seasons already numbered, a running one included.
    /// </summary>
    public static Happening Of(SeasonDates season) => All[season.Number % All.Count];

    /// <summary>By the points needed.</summary>
    public static IDictionary<int, RewardTemplate> PointRewards(Happening happening) =>
        new Dictionary<int, RewardTemplate>
        {
            [happening.Goal / 20] = Sure(wares: Wares.Of(money: 1000)),
            [happening.Goal / 5] = Sure(coins: 15),
            [happening.Goal * 2 / 5] = Sure(styleTokens: 30, fame: 15),
            [happening.Goal * 7 / 10] = Sure(weapon: ItemQuality.Rare),
            [happening.Goal] = Sure(coins: 60, fame: 50),
        };
}
