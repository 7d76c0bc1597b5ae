/*
 * Works out a hunt's levels, squads and rewards from its gang and its level range. LevelOf places
 * each boss within the range, and SquadOf and RewardOf build on that. ToWire collects the reward
 * templates for the client. Nothing is stored beyond the constructor's values, so each read
 * computes its result anew.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using HuntBossId = Generated.Quarrin.Services.Mission.HuntBossId;

namespace Brask.GameData.Story;

/// <summary>The search for a gang's four lieutenants and, through them, its boss.</summary>
/// <param name="Haunts">Where its ordinary battles are fought.</param>
/// <param name="Lair">Where its bosses wait.</param>
/// <param name="Trophy">What the boss is made to hand over.</param>
public sealed record Hunt(
    Gang Gang,
    int LowestLevel,
    int HighestLevel,
    IReadOnlyList<Place> Haunts,
    Place Lair,
    WardrobeItem Trophy
)
{
    /// <summary>
    /// The faction's slug, so two hunts for one gang would share an id and Hunts.Find would return
    /// only the first.
    /// </summary>
    public string Id => Gang.Faction.Slug;

    /// <summary>
    /// Fame and token XP grow with the lowest level: a hunt from level 3 gives 2 to 5 fame and,
    /// when the chance comes up, 20 to 35 XP.
    /// </summary>
    public RewardTemplate BattleReward =>
        new()
        {
            Wares = new() { Vector = Wares.Of(money: 190, material: 14, munition: 12, medicine: 8), Scale = true },
            Fame = new()
            {
                Chance = 1,
                Min = 2,
                Max = 2 + LowestLevel,
            },
            Coins = new()
            {
                Chance = 0.15f,
                Min = 2,
                Max = 5,
            },
            StyleTokens = new()
            {
                Chance = 0.2f,
                Min = 2,
                Max = 6,
            },
            TokenXps = new()
            {
                Chance = 0.3f,
                Min = 20,
                Max = 20 + 5 * LowestLevel,
            },
            Weapons = RandomWeapons.Chance(0.4f, common: 7, rare: 1, levels: Levels(LowestLevel, HighestLevel)),
        };

    /// <summary>From its lowest level for the first lieutenant to its highest for the boss.</summary>
    public int LevelOf(HuntBossId boss) =>
        boss == HuntBossId.HuntBossFinal
            ? HighestLevel
            : LowestLevel + (HighestLevel - LowestLevel) * ((int)boss + 1) / (Gang.Lieutenants.Count + 1);

    /// <summary>
    /// A lieutenant's enum value is also his index in Lieutenants and the squad's variant, so the
    /// enum and that list must keep the same order.
    /// </summary>
    public Squad SquadOf(HuntBossId boss) =>
        boss == HuntBossId.HuntBossFinal
            ? new(Gang, LevelOf(boss), Size: 5) { Leader = Gang.Boss, LeaderScale = 2 }
            : new(Gang, LevelOf(boss), Size: 4) { Leader = Gang.Lieutenants[(int)boss], Variant = (int)boss };

    public RewardTemplate RewardOf(HuntBossId boss)
    {
        var isFinal = boss == HuntBossId.HuntBossFinal;
        // Multiplies wares, fame, coins and style tokens alike: 8 to 12 coins from a lieutenant
        // become 24 to 36 from the boss.
        var worth = isFinal ? 3 : 1;
        // Lowest and highest are equal, which pins the gun to the boss's own level. In a hunt from
        // 3 to 7 with four lieutenants, value 1 gives 3 + 4 * 2 / 5 = 4, as integer division
        // rounds down.
        var level = Levels(LevelOf(boss), LevelOf(boss));
        return new()
        {
            Wares = new() { Vector = BattleReward.Wares.Vector.Times(2 * worth), Scale = true },
            Fame = new()
            {
                Chance = 1,
                Min = 5 * worth * LowestLevel,
                Max = 5 * worth * HighestLevel,
            },
            Coins = new()
            {
                Chance = 1,
                Min = 8 * worth,
                Max = 12 * worth,
            },
            StyleTokens = new()
            {
                Chance = 1,
                Min = 5 * worth,
                Max = 10 * worth,
            },
            Weapons = isFinal
                ? RandomWeapons.Chance(1, epic: 1, levels: level)
                : RandomWeapons.Chance(1, rare: 9, epic: 1, levels: level),
            AppearanceItems = isFinal ? TrophyInEachCut() : null,
        };
    }

    /// <summary>
    /// Calls RewardOf for each member of the enum, with the number as key.
    /// </summary>
    public MissionWire.ConstantsServerModel.Types.Hunt ToWire() =>
        new()
        {
            HuntId = Id,
            FactionId = Gang.Faction.Id,
            Level = Levels(LowestLevel, HighestLevel),
            BattleRewardTemplate = BattleReward,
            BossRewardTemplates = { Enum.GetValues<HuntBossId>().ToDictionary(boss => (int)boss, RewardOf) },
        };

    /// <summary>
    /// One entry for each gender the trophy is made for, all of equal weight.
    /// </summary>
    private RewardTemplate.Types.AppearanceItems TrophyInEachCut() =>
        new()
        {
            Chance = 1,
            Items =
            {
                Trophy.Genders.Select(gender => new RewardTemplate.Types.AppearanceItems.Types.Item
                {
                    ItemId = Trophy.ItemId(gender),
                    Weight = 1,
                }),
            },
        };

    private static MinMax Levels(int lowest, int highest) => new() { Min = lowest, Max = highest };
}
