/*
 * Defines the types and qualities of rewards and the extension methods that sort, pick, convert
 * and merge them. Picking and sorting share one path: the rewards are grouped by type in a lookup,
 * then read out in the sequence of an order list. The order lists therefore decide both which
 * reward comes first and which types can appear at all. Conversions from wire enums throw on
 * values they do not know, so a new wire value needs a case here.
 */
using System.Diagnostics.CodeAnalysis;
using static Brask.Shared.Rewards.RewardWrapperExtensions.RewardType;

namespace Brask.Shared.Rewards;

/// <summary>Orders, groups and conversions of rewards. A reward whose type an order lacks is never picked by it.</summary>
public static class RewardWrapperExtensions
{
    /// <summary>
    /// GetMostImportantSpecialReward returns a reward of the earliest type here that is present, so
    /// moving an entry changes which reward is picked.
    /// </summary>
    public static readonly IReadOnlyList<RewardType> MostImportantSpecialRewardOrder =
    [
        RewardType.Char,
        Weapon,
        UnknownWeapon,
        BikePart,
        AppearanceItems,
        Bike,
        TokenXp,
    ];

    /// <summary>
    /// Starts with the special order, so a change there applies here too. A character therefore
    /// wins over coins, and coins win over money.
    /// </summary>
    public static readonly IReadOnlyList<RewardType> MostMostImportantRewardOrder =
    [
        .. MostImportantSpecialRewardOrder,
        HolidayToken,
        Coins,
        StyleToken,
        Munition,
        RewardType.Material,
        Medicine,
        Money,
        Fame,
    ];

    /// <summary>The order in which rewards are shown.</summary>
    public static readonly IReadOnlyList<RewardType> AllRewardsOrder =
    [
        Fame,
        Pin,
        RewardType.Char,
        TokenXp,
        Weapon,
        UnknownWeapon,
        BikePart,
        AppearanceItems,
        Coins,
        StyleToken,
        HolidayToken,
        Munition,
        RewardType.Material,
        Medicine,
        Money,
    ];

    /// <summary>The names are the keys of the icons, cards and tiles in the content.</summary>
    public enum RewardType
    {
        Money,
        Medicine,
        Munition,
        Material,
        Weapon,

        /// <summary>Only the key of a weapon's icon on the campaign map.</summary>
        WeaponPlus,
        Char,

        /// <summary>Only the key of a character's icon on the campaign map.</summary>
        CharPlus,
        Coins,
        StyleToken,
        Fame,
        Pin,
        BikePart,
        AppearanceItems,
        HolidayToken,
        Bike,
        Secret,
        UnknownWeapon,
        TokenXp,
        Hint,
    }

    /// <summary>
    /// Declared from lowest to highest, and this order matters: RewardWrapper takes the maximum of
    /// these values, and an empty list falls back to the zero value, Common. A new quality must be
    /// inserted at its rank.
    /// </summary>
    public enum RewardQuality
    {
        Common,
        Rare,
        Epic,
    }

    /// <summary>
    /// True for null as well as for a wrapper without rewards. The attribute tells the compiler
    /// that the wrapper is not null once this has returned false.
    /// </summary>
    public static bool IsEmpty([NotNullWhen(false)] this RewardWrapper? wrapper) =>
        wrapper is not { Rewards.Count: > 0 };

    /// <summary>
    /// Rewards have three qualities, so Uncommon is folded into Common.
    /// </summary>
    public static RewardQuality ToRewardQuality(this GameWire.Rarity rarity) =>
        rarity switch
        {
            GameWire.Rarity.Common or GameWire.Rarity.Uncommon => RewardQuality.Common,
            GameWire.Rarity.Rare => RewardQuality.Rare,
            GameWire.Rarity.Epic => RewardQuality.Epic,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
        };

    public static RewardQuality ToRewardQuality(this GameWire.ItemQuality quality) =>
        quality switch
        {
            GameWire.ItemQuality.Common => RewardQuality.Common,
            GameWire.ItemQuality.Rare => RewardQuality.Rare,
            GameWire.ItemQuality.Epic => RewardQuality.Epic,
            _ => throw new ArgumentOutOfRangeException(nameof(quality), quality, null),
        };

    public static Color GetColor(this RewardQuality rewardQuality) =>
        rewardQuality switch
        {
            RewardQuality.Common => Colors.QualityCommon,
            RewardQuality.Rare => Colors.QualityRare,
            RewardQuality.Epic => Colors.QualityEpic,
            _ => throw new ArgumentOutOfRangeException(nameof(rewardQuality), rewardQuality, null),
        };

    /// <summary>
    /// A ware without a type counts as money rather than throwing.
    /// </summary>
    public static RewardType ToRewardType(this HomeWire.WareType wareType) =>
        wareType switch
        {
            HomeWire.WareType.None or HomeWire.WareType.Money => Money,
            HomeWire.WareType.Material => RewardType.Material,
            HomeWire.WareType.Munition => Munition,
            HomeWire.WareType.Medicine => Medicine,
            _ => throw new ArgumentOutOfRangeException(nameof(wareType), wareType, null),
        };

    /// <summary>
    /// Returns null if the list is empty or holds only types that the order lacks, such as a lone
    /// hint.
    /// </summary>
    public static IReward? GetMostImportantReward(this IEnumerable<IReward> rewards) =>
        rewards.GetFirstOrDefaultRewardInOrder(MostMostImportantRewardOrder);

    public static IReward? GetMostImportantSpecialReward(this IEnumerable<IReward> rewards) =>
        rewards.GetFirstOrDefaultRewardInOrder(MostImportantSpecialRewardOrder);

    /// <summary>
    /// The result can be shorter than the input, because types outside AllRewardsOrder are left
    /// out.
    /// </summary>
    public static List<IReward> OrderRewards(this IEnumerable<IReward> rewards) =>
        rewards.GetRewardsOfTypeInOrder(AllRewardsOrder);

    public static IReward? GetFirstOrDefaultRewardInOrder(
        this IEnumerable<IReward> rewards,
        IEnumerable<RewardType> order
    ) => rewards.GetRewardsOfTypeInOrder(order).FirstOrDefault();

    /// <summary>
    /// With the order Fame, Coins and the rewards coins, fame A, fame B, the result is fame A, fame
    /// B, coins: rewards of one type keep their relative order. A type listed twice in the order
    /// would return its rewards twice.
    /// </summary>
    public static List<IReward> GetRewardsOfTypeInOrder(
        this IEnumerable<IReward> rewards,
        IEnumerable<RewardType> order
    )
    {
        var byType = rewards.GetAllRewardsByType();
        // A lookup gives an empty sequence for a type it does not hold, so types without rewards
        // need no check.
        return [.. order.SelectMany(type => byType[type])];
    }

    public static ILookup<RewardType, IReward> GetAllRewardsByType(this IEnumerable<IReward> rewards) =>
        rewards.ToLookup(reward => reward.Type);

    /// <summary>Makes a card for each reward, face up and with its whole amount.</summary>
    public static List<RewardItem> SpawnRewardItems(this IEnumerable<IReward> rewards, Node container)
    {
        // Collected into a list first, so that InstantiateItem runs once per reward; a lazy query
        // would create the cards again each time it was read.
        List<RewardItem> cards = [.. rewards.Select(reward => reward.InstantiateItem(container))];
        cards.ForEach(card => card.MaybePlayCountUpInstant());
        return cards;
    }

    /// <summary>Hides everything but fame, keeping the chances.</summary>
    public static IEnumerable<IReward> ToSecretReward(this IEnumerable<IReward> rewards) =>
        rewards.Select(reward => reward.Type == Fame ? reward : new SecretReward(reward.Chance));

    /// <summary>Merges the rewards that are alike in type and quality, adding up their chances.</summary>
    public static IEnumerable<IReward> ToGroupedReward(this IEnumerable<IReward> rewards) =>
        rewards
            .GroupBy(reward => (reward.Type, reward.RewardQuality))
            .Select(alike => alike.Count() == 1 ? alike.First() : new GroupedReward(alike));
}
