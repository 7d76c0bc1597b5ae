/*
 * Defines the league mode: its calendar, the ladder of leagues with their entry rewards, the hall
 * of fame prizes and the constants for the client. LeagueScoring.LeagueOf takes the last league
 * whose entry points a total reaches, so Leagues must stay sorted by them: 299 points are in the
 * Iron League, 300 in the Brass League. The first entry at 0 ensures that a total of zero finds a
 * league.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using static Brask.GameData.Rewards.RewardTemplates;

namespace Brask.GameData.Seasons;

public static class LeagueRules
{
    public static readonly TimeSpan OpponentRefresh = TimeSpan.FromMinutes(10);

    /// <summary>
    /// With no offset, seasons start right at the calendar's epoch. Each runs for seven days less
    /// four hours, and the break splits into two hours of cooldown and two of warmup.
    /// </summary>
    public static SeasonCalendar Calendar { get; } =
        new("league", Period: TimeSpan.FromDays(7), Break: TimeSpan.FromHours(4), Offset: TimeSpan.Zero)
        {
            IsOpen = true,
        };

    /// <summary>Lowest first. Everybody starts a season in the first, so nobody ever enters it.</summary>
    public static IReadOnlyList<League> Leagues { get; } =
    [
        new(0, "Rust League", "A rusty hex nut", 0, new RewardTemplate()),
        new(1, "Iron League", "Crossed iron spanners", 100, Sure(coins: 15, fame: 15, wares: Wares.Of(money: 1500))),
        new(2, "Brass League", "A brass piston", 300, Sure(fame: 30, recruit: Recruits.Ace)),
        new(3, "Chrome League", "A chrome wheel with wings", 650, Sure(coins: 40, fame: 50, weapon: ItemQuality.Rare)),
        new(4, "Gold League", "A golden engine in a laurel wreath", 1200, Sure(fame: 80, recruit: Recruits.Tank)),
        new(
            5,
            "Legend League",
            "A crowned skull in flames",
            2000,
            Sure(coins: 120, fame: 120, weapon: ItemQuality.Epic)
        ),
    ];

    /// <summary>First place first.</summary>
    public static IReadOnlyList<Reward> HallOfFameRewards { get; } =
    [
        new()
        {
            LeaguePins = 1,
            Coins = 300,
            Fame = 200,
        },
        new() { Coins = 200, Fame = 140 },
        new() { Coins = 120, Fame = 100 },
        new() { Coins = 80, Fame = 60 },
        new() { Coins = 50, Fame = 40 },
    ];

    /// <summary>
    /// The refresh goes out in whole minutes, 10 here. The cast drops fractions, so an interval of
    /// 90 seconds would be sent as 1.
    /// </summary>
    public static LeagueWire.ConstantsServerModel Constants =>
        new()
        {
            MinBetweenOpponentRefresh = (int)OpponentRefresh.TotalMinutes,
            SeasonWarmupDuration = Calendar.Warmup.ToWire(),
            SeasonCooldownDuration = Calendar.Cooldown.ToWire(),
            Damage = { ClassDamage.Matrices },
        };
}
