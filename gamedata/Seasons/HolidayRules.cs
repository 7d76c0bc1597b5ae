/*
 * Holds the rules of the holiday season: its calendar, the chapters of raids, what collected
 * tokens unlock and the spots where tokens are hidden. Raid builds the chapters once, while
 * TokenRewards and Constants make new objects on each read. SpotsOf works from the dates of one
 * season, which Calendar supplies.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Holiday;
using static Brask.GameData.Rewards.RewardTemplates;
using static Generated.Quarrin.Services.Holiday.SeasonServerModel.Types.Season.Types;

namespace Brask.GameData.Seasons;

/// <summary>Easter is the one holiday there is.</summary>
public static class HolidayRules
{
    public static readonly TimeSpan RunDuration = TimeSpan.FromHours(1);
    /// <summary>
    /// Reaches the client through Constants in whole seconds, 86400 here, as does the run's hour,
    /// 3600.
    /// </summary>
    public static readonly TimeSpan ChargeInterval = TimeSpan.FromHours(24);

    /// <summary>A player who has not opened the holiday's page is invited to it again at most this often.</summary>
    public static readonly TimeSpan InvitationInterval = TimeSpan.FromDays(1);

    /// <summary>What finding a spot pays.</summary>
    public const int SpotTokens = 10;

    /// <summary>Each place hides new tokens this often.</summary>
    private static readonly TimeSpan SpotInterval = TimeSpan.FromDays(1);

    /// <summary>
    /// Twelve days of play, then one day of cooldown and one of warmup.
    /// </summary>
    public static SeasonCalendar Calendar { get; } =
        new("holiday", Period: TimeSpan.FromDays(14), Break: TimeSpan.FromDays(2), Offset: TimeSpan.FromDays(3))
        {
            IsOpen = true,
        };

    /// <summary>
    /// The first number of each raid is written by hand and equals its position, so inserting a
    /// raid means renumbering those after it.
    /// </summary>
    public static IReadOnlyList<Chapter> Chapters { get; } =
    [
        Raid(0, battles: 2, Factions.Lobos, Place.Street5, Sure(holidayTokens: 15, wares: Wares.Of(money: 800))),
        Raid(1, battles: 3, Factions.Hustlers, Place.StorageHall, Sure(holidayTokens: 25, styleTokens: 10)),
        Raid(2, battles: 3, Factions.Barzinis, Place.Villa, Sure(holidayTokens: 40, coins: 15, fame: 15)),
    ];

    /// <summary>By the tokens needed.</summary>
    public static IDictionary<int, RewardTemplate> TokenRewards =>
        new Dictionary<int, RewardTemplate>
        {
            [20] = Sure(styleTokens: 20),
            [75] = Sure(coins: 25, wares: Wares.Of(money: 3000)),
            [200] = Sure(weapon: ItemQuality.Rare),
            [450] = Sure(coins: 80, styleTokens: 80, fame: 60),
            [900] = Sure(fame: 120, weapon: ItemQuality.Epic),
        };

    public static ConstantsServerModel Constants =>
        new()
        {
            SeasonWarmupDuration = Calendar.Warmup.ToWire(),
            SeasonCooldownDuration = Calendar.Cooldown.ToWire(),
            CampaignDurationSec = (int)RunDuration.TotalSeconds,
            CampaignChargeRefreshSec = (int)ChargeInterval.TotalSeconds,
            Damage = { ClassDamage.Matrices },
        };

    /// <summary>
    /// Lists one spot for each place and each day of the season. It is lazy and counts from zero on
    /// each enumeration, so the same dates give the same indexes again.
    /// </summary>
    public static IEnumerable<Spot> SpotsOf(SeasonDates season)
    {
        // Runs on across days instead of restarting: with n places, the third day begins at index
        // 2n. A new place in the enum would shift the indexes of later days.
        var index = 0;
        // A twelve-day season gives twelve rounds, the last ending exactly at the season's end.
        // With a length that is not in whole days, the last round would end after the season.
        for (var start = season.Start; start < season.End; start += SpotInterval)
        {
            foreach (var place in Enum.GetValues<HolidaySpot>())
                yield return new Spot
                {
                    SpotIndex = index++,
                    Spot_ = place,
                    DtStart = start.ToWire(),
                    DtEnd = (start + SpotInterval).ToWire(),
                };
        }
    }

    private static Chapter Raid(int index, int battles, Faction enemy, Place place, RewardTemplate reward) =>
        new()
        {
            ChapterIndex = index,
            NumBattles = battles,
            OpponentFactionId = enemy.Id,
            Location = place.ToWire(),
            Reward = reward,
        };
}
