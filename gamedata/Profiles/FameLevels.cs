/*
 * Defines the fame track as one ordered list, in which an entry's index is its level. Prize and
 * Mark create the entries, HighestWithin and TiersOf answer questions by counting them, and
 * ProfileConstants sends the list to the client.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using FameLevelType = Generated.Quarrin.Services.Profile.FameLevelType;
using Reward = Generated.Quarrin.Game.Reward;

namespace Brask.GameData.Profiles;

/// <summary>The fame track: a starting point, and twenty levels that each give a reward or a mark on the vest or name.</summary>
public static class FameLevels
{
    /// <summary>
    /// Fame has to rise from entry to entry, since HighestWithin counts instead of searching. The
    /// empty prize at 0 makes index and level agree.
    /// </summary>
    public static IReadOnlyList<FameLevel> All { get; } =
    [
        Prize(0, new()),
        Prize(20, new Reward { Coins = 25, StyleTokens = 25 }),
        Mark(50, FameLevelType.Pin),
        Prize(90, new Reward().WithRecruit(Recruits.Lucky)),
        Mark(150, FameLevelType.FearlessPatch),
        Prize(220, new Reward().WithWeapon("nightshift", level: 5)),
        Mark(320, FameLevelType.NameColor),
        Prize(450, new Reward { Coins = 75, StyleTokens = 60 }),
        Mark(600, FameLevelType.SideRocker),
        Mark(800, FameLevelType.Pin),
        Prize(1050, new Reward().WithClothing(Accessories.Cigar)),
        Mark(1350, FameLevelType.BadassPatch),
        Prize(1700, new Reward().WithRecruit(Recruits.Valkyrie)),
        Mark(2100, FameLevelType.NameColor),
        Mark(2500, FameLevelType.BastardPatch),
        Prize(3000, new Reward { Coins = 300, StyleTokens = 150 }),
        Mark(3500, FameLevelType.Pin),
        Mark(4000, FameLevelType.VestOutline),
        Mark(4600, FameLevelType.LegendPatch),
        Mark(5300, FameLevelType.NameColor),
        Prize(6000, new Reward().WithBikeParts(BikeCatalog.GoldenBike)),
    ];

    /// <summary>
    /// Fame 100 reaches the entries at 0, 20, 50 and 90, so the count of 4 gives level 3. Negative
    /// fame gives -1.
    /// </summary>
    public static int HighestWithin(int fame) => All.Count(level => level.Fame <= fame) - 1;

    /// <summary>How many pictures a mark needs.</summary>
    public static int TiersOf(FameLevelType mark) => All.Count(level => level.LevelType == mark);

    /// <summary>
    /// Leaves LevelType at the enum's default.
    /// </summary>
    private static FameLevel Prize(int fame, Reward reward) => new() { Fame = fame, Reward = reward };

    /// <summary>
    /// Sets no reward. A mark that comes back, such as Pin at 50, 800 and 3500, counts as three
    /// tiers in TiersOf.
    /// </summary>
    private static FameLevel Mark(int fame, FameLevelType mark) => new() { Fame = fame, LevelType = mark };
}
