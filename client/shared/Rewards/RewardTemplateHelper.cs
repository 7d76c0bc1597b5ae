/*
 * Expands a reward template into a flat list of possible rewards, fame first and wares last. Kinds
 * with a single chance go through Possible, which drops them when that chance is missing or 0.
 * Kinds with several candidates go through Weighted, which splits the kind's chance by weight
 * before the rewards are built. The overload with an opponent only works out the mean level, 0
 * when there are no characters, and passes it on as the multiplier for wares. Gender, wardrobe and
 * holiday are read from the current RewardContext during the call.
 */
using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Shared.Bikes;
using Generated.Quarrin.Game;
using Kinds = Generated.Quarrin.Game.RewardTemplate.Types;

namespace Brask.Shared.Rewards;

/// <summary>Turns a template into the list of what may drop, each with its chance. Ranges of amounts are not shown.</summary>
public static class RewardTemplateHelper
{
    private static RewardContext Context => RewardContext.Current;

    /// <summary>Wares are scaled by the mean level of the opponent's characters.</summary>
    public static List<IReward> GetAllRewards(RewardTemplate? template, BattleWire.Opponent? scalingSource) =>
        GetAllRewards(
            template,
            scalingSource
                .OrDefault()
                .BattleChars.Values.Select(member => (float)member.Level)
                .DefaultIfEmpty()
                .Average()
        );

    /// <summary>
    /// A null template gives a new, empty list. The multiplier reaches only the wares; the chances
    /// of the other kinds do not depend on it.
    /// </summary>
    public static List<IReward> GetAllRewards(RewardTemplate? template, float scalingMultiplier = 0) =>
        template is null
            ? []
            :
            [
                .. Possible(template.Fame?.Chance, chance => new FameReward(chance)),
                .. GetCharacters(template.Chars.OrDefault()),
                .. Possible(template.TokenXps?.Chance, chance => new TokenXpReward(chance)),
                .. GetUnknownWeapons(template.Weapons.OrDefault()),
                .. GetBikes(template.BikeItems.OrDefault(), template.BikeDecals.OrDefault()),
                .. GetAppearanceItems(template.AppearanceItems.OrDefault()),
                .. Possible(template.Coins?.Chance, chance => new CoinReward(chance)),
                .. Possible(template.StyleTokens?.Chance, chance => new TokenReward(chance)),
                .. Possible(
                    template.HolidayTokens?.Chance,
                    chance => new HolidayTokenReward(Context.Holiday.CurrentHolidayType, chance)
                ),
                .. RewardHelper.GetWares(template.Wares?.Vector, scalingMultiplier),
            ];

    private static IEnumerable<IReward> Possible(float? chance, Func<float, IReward> create) =>
        chance is null or 0 ? [] : [create(chance.Value)];

    /// <summary>Shares a kind's chance among its candidates.</summary>
    private static List<(T Candidate, float Chance)> Weighted<T>(
        float chance,
        IEnumerable<T> candidates,
        Func<T, int> weightOf
    )
    {
        if (chance == 0)
        {
            return [];
        }
        List<T> all = [.. candidates];
        var total = all.Sum(weightOf);
        // With a chance of 0.6 and weights 1 and 2 the total is 3, and the shares are 0.2 and 0.4.
        // If the weights add up to 0, the candidates stay in the list with a chance of 0, which
        // avoids a division by zero.
        return [.. all.Select(candidate => (candidate, total == 0 ? 0 : chance * weightOf(candidate) / total))];
    }

    /// <summary>
    /// A character that FindChar does not find is left out after the split, so the chances of the
    /// others do not grow to make up for it.
    /// </summary>
    private static IEnumerable<IReward> GetCharacters(Kinds.Chars chars) =>
        from drop in Weighted(chars.Chance, chars.Chars_, candidate => candidate.Weight)
        let con = RewardHelper.FindChar(drop.Candidate.CharId)
        where con is not null
        select new CharacterReward(con, drop.Chance);

    private static IEnumerable<IReward> GetUnknownWeapons(Kinds.Weapons weapons) =>
        Weighted(weapons.Chance, weapons.Weapons_, candidate => candidate.Weight)
            .Select(drop =>
                drop.Candidate.TemplateId switch
                {
                    "random-common" => new UnknownWeaponReward(ItemQuality.Common, drop.Chance),
                    "random-rare" => new UnknownWeaponReward(ItemQuality.Rare, drop.Chance),
                    "random-epic" => new UnknownWeaponReward(ItemQuality.Epic, drop.Chance),
                    _ => GetConcreteWeapon(weapons.Chance),
                }
            );

    private static UnknownWeaponReward GetConcreteWeapon(float chance)
    {
        Log.Error("RewardTemplate w/ concrete weapon template - not (yet) supported");
        return new(ItemQuality.Common, chance);
    }

    private static IEnumerable<IReward> GetBikes(Kinds.BikeItems items, Kinds.BikeDecals decals)
    {
        var itemDrops = Weighted(items.Chance, items.Items, item => item.Weight);
        BikePartReward[] parts =
        [
            .. itemDrops.Select(drop => new BikePartReward(drop.Candidate.ItemId, drop.Chance)),
            .. Weighted(decals.Chance, decals.Decals, decal => decal.Weight)
                .Select(drop => new BikePartReward(drop.Candidate.DecalId, drop.Chance)),
        ];
        // With at least as many item drops as the bike has slots, items and decals become one bike
        // that carries the items' chance. With fewer, the parts stay separate and keep their own
        // shares.
        return itemDrops.Count >= BikeExtensions.Slots.Count
            ? [new BikeReward(parts.Select(part => part.PartId), items.Chance)]
            : parts;
    }

    /// <summary>
    /// The gender filter runs before the split, so items for another gender take no share: of two
    /// items with equal weights, one per gender, the fitting one gets the whole chance. An item for
    /// which the wardrobe returns nothing drops out afterwards, and its share is not passed on.
    /// </summary>
    private static IEnumerable<IReward> GetAppearanceItems(Kinds.AppearanceItems items) =>
        from drop in Weighted(
            items.Chance,
            items.Items.Where(item => item.ItemId.ToGender() == Context.AvatarGender),
            item => item.Weight
        )
        from item in Context.Wardrobe.GetRewardableConItems(Context.AvatarGender, [drop.Candidate.ItemId])
        select new AppearanceItemReward(item, drop.Chance);
}
