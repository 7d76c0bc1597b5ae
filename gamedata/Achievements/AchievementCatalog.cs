/*
 * Lists the achievements, with the amount and the reward of each level. Coins and Money hand
 * Levels a function from level to reward, and Levels pairs its results with the amounts by
 * position. The list is built once, when the class is initialized, and reads the reward tables as
 * it goes. Static initializers run from top to bottom, so the tables have to stay above it.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;

namespace Brask.GameData.Achievements;

/// <summary>No first level can be reached during the tutorial, where its announcement would be in the way.</summary>
public static class AchievementCatalog
{
    // By level.
    private static readonly int[] CoinsOfLevel = [5, 10, 20, 40, 80];
    /// <summary>
    /// Runs parallel to the coins. Both tables end at the fifth level, so a sixth amount passed to
    /// Coins would throw while the class is initialized.
    /// </summary>
    private static readonly int[] FameOfLevel = [10, 20, 40, 70, 120];

    /// <summary>
    /// The crew's rewards are written out because its second level brings a recruit instead of
    /// coins. Bike parts give three times the coin table as style tokens: 15, 30, 60 and 120.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(Counter.BattlesWon, "Road Warrior", "Win &&amount&& battles.", Coins(5, 25, 100, 300, 1000)),
        new(
            Counter.EnemiesDowned,
            "Last One Standing",
            "Take down &&amount&& enemies.",
            Coins(20, 100, 400, 1500, 5000)
        ),
        new(Counter.HuntBossesBeaten, "Head Hunter", "Beat &&amount&& bosses on hunts.", Coins(2, 5, 15, 40, 100)),
        new(Counter.ChaptersFinished, "The Long Ride", "Finish &&amount&& campaign chapters.", Coins(2, 4, 8)),
        new(Counter.LeagueBattlesWon, "Pecking Order", "Win &&amount&& league battles.", Coins(3, 15, 50, 150, 400)),
        new(Counter.TrainingsFinished, "Tin Can Killer", "Finish &&amount&& trainings.", Coins(3, 15, 40, 90, 180)),
        new(Counter.HealingsStarted, "Walk It Off", "Patch up your crew &&amount&& times.", Money(10, 50, 200, 600)),
        new(Counter.WeaponUpgrades, "Gun Oil", "Upgrade weapons &&amount&& times.", Coins(2, 10, 30, 75)),
        new(Counter.BuildingUpgrades, "Town Planner", "Build or upgrade &&amount&& times.", Money(4, 15, 40, 90, 170)),
        new(
            Counter.MoneyCollected,
            "Honest Business",
            "Collect &&amount&& money in your district.",
            Coins(2000, 20_000, 150_000, 1_000_000, 5_000_000)
        ),
        new(
            Counter.CrewSize,
            "Family Business",
            "Have &&amount&& riders in your crew.",
            (4, new Reward { Coins = 10, Fame = 10 }),
            (8, new Reward { Fame = 20 }.WithRecruit(Recruits.Birdie)),
            (14, new Reward { Coins = 40, Fame = 40 }),
            (20, new Reward { Coins = 80, Fame = 70 })
        ),
        new(
            Counter.BikeParts,
            "Chrome Fever",
            "Own &&amount&& custom bike parts.",
            Levels(level => new Reward { StyleTokens = 3 * CoinsOfLevel[level] }, [2, 6, 15, 30])
        ),
    ];

    /// <summary>
    /// The amounts 2, 4, 8 become 5 coins and 10 fame at 2, 10 and 20 at 4, and 20 and 40 at 8.
    /// </summary>
    private static (int, Reward)[] Coins(params int[] needed) =>
        Levels(level => new Reward { Coins = CoinsOfLevel[level], Fame = FameOfLevel[level] }, needed);

    /// <summary>
    /// The curve is asked for level 1 upwards, while the levels here count from 0. No table limits
    /// their number.
    /// </summary>
    private static (int, Reward)[] Money(params int[] needed) =>
        Levels(level => new Reward().WithWares(Wares.Of(money: Growth.Curve(400, level + 1, 2.4))), needed);

    /// <summary>
    /// The index that Select passes along is the level, so the order of the amounts decides the
    /// rewards.
    /// </summary>
    private static (int, Reward)[] Levels(Func<int, Reward> rewardOfLevel, int[] needed) =>
        [.. needed.Select((amount, level) => (amount, rewardOfLevel(level)))];
}
