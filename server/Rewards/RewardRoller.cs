/*
 * Draws one concrete reward from a template. Roll sets the plain amounts and the wares, then hands
 * the same Reward to the crew, weapon, bike and clothing steps, which add what they win to it.
 * Amount and Draw both ask Happens first, then pick a quantity or a weighted candidate. The
 * account's crew and avatar are only read, to choose fitting prizes; paying out is left to
 * RewardGranter.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Weapons;
using Brask.Server.Characters;
using Generated.Quarrin.Game;

namespace Brask.Server.Rewards;

/// <summary>Turns what a player may get into what they do get, by the odds that the client shows for the template.</summary>
internal sealed class RewardRoller(Realm realm) : Module(realm)
{
    /// <summary>Grants nothing.</summary>
    /// <param name="opponent">Whose mean level multiplies the wares of a template that scales.</param>
    public Reward Roll(string accountId, RewardTemplate template, BattleWire.Opponent? opponent = null)
    {
        var reward = new Reward
        {
            Coins = template.Coins is { } coins ? Amount(coins.Chance, coins.Min, coins.Max) : 0,
            StyleTokens = template.StyleTokens is { } style ? Amount(style.Chance, style.Min, style.Max) : 0,
            Fame = template.Fame is { } fame ? Amount(fame.Chance, fame.Min, fame.Max) : 0,
            HolidayTokens = template.HolidayTokens is { } holiday
                ? Amount(holiday.Chance, holiday.Min, holiday.Max)
                : 0,
        };
        if (template.Wares is { Vector: { } vector } wares)
        {
            // Wares have no chance of their own: a template that has them gives them. Rounding
            // down comes after scaling, so opponents at levels 3 and 4 give a factor of 3.5, and 5
            // of a ware become 17.
            var factor =
                wares.Scale && opponent is not null ? opponent.BattleChars.Values.Average(enemy => enemy.Level) : 1;
            reward.WithWares(vector.Times(factor).Floored());
        }

        RollCrew(accountId, template, reward);
        RollWeapon(accountId, template.Weapons.OrDefault(), reward);
        RollBike(template.BikeItems.OrDefault(), template.BikeDecals.OrDefault(), reward);
        RollClothing(accountId, template.AppearanceItems.OrDefault(), reward);
        return reward;
    }

    private void RollCrew(string accountId, RewardTemplate template, Reward reward)
    {
        var chars = template.Chars.OrDefault();
        if (Draw(chars.Chance, chars.Chars_, candidate => candidate.Weight) is { } won)
            reward.WithRecruit(Recruits.Find(won.CharId)!);

        if (template.TokenXps is { } tokens && Amount(tokens.Chance, tokens.Min, tokens.Max) is > 0 and var xp)
        {
            // Half go to somebody known, so that tokens add up to something instead of spreading thin.
            List<Person> known = [.. Get<Crews>()[accountId].Chars.Select(member => Cast.Find(member.CharId)!)];
            // The other half draws from all recruits, known ones included, as does a roll for an
            // account with an empty crew.
            reward.WithTokens(known.Count > 0 && Random.Next(2) == 0 ? Any(known) : Any(Recruits.All), xp);
        }
    }

    private void RollWeapon(string accountId, RewardTemplate.Types.Weapons weapons, Reward reward)
    {
        if (Draw(weapons.Chance, weapons.Weapons_, candidate => candidate.Weight) is not { } won)
            return;

        // A won id may stand for a quality instead of one weapon. Then a second draw, with equal
        // odds, picks among the arsenal's weapons of that quality.
        var weaponId = RandomWeapons.QualityOf(won.TemplateId) is { } quality
            ? Any([.. Arsenal.All.Where(weapon => weapon.Quality == quality)]).Id
            : won.TemplateId;
        // Both ends of the range can come up, hence the + 1. Without a range the weapon follows
        // the account's highest crew level, and the clamp below holds for either source.
        var level = won.LevelRange is { } range
            ? Random.Next((int)range.Min, (int)range.Max + 1)
            : Get<Crews>().HighestLevel(accountId);
        reward.WithWeapon(weaponId, Math.Clamp(level, WeaponLevels.Lowest, WeaponLevels.Highest));
    }

    private void RollBike(RewardTemplate.Types.BikeItems items, RewardTemplate.Types.BikeDecals decals, Reward reward)
    {
        // With at least as many items as a bike has slots, the list is one prize, won or lost
        // whole on a single roll. Losing it ends the method, so the decals go too.
        var isWholeBike = items.Items.Count >= BikeCatalog.Slots.Count;
        if (isWholeBike && !Happens(items.Chance))
            return;

        var wonItems = isWholeBike ? items.Items : OneOrNone(Draw(items.Chance, items.Items, item => item.Weight));
        // A whole bike's decals come with it without a second roll, as long as their chance is
        // above 0. Otherwise items and decals are drawn apart, at most one of each.
        var wonDecals =
            isWholeBike && decals.Chance > 0
                ? decals.Decals
                : OneOrNone(Draw(decals.Chance, decals.Decals, decal => decal.Weight));
        reward.BikeItems.Add(wonItems.Select(item => new Reward.Types.BikeItem { ItemId = item.ItemId }));
        reward.BikeDecals.Add(wonDecals.Select(decal => new Reward.Types.BikeDecal { DecalId = decal.DecalId }));
    }

    private void RollClothing(string accountId, RewardTemplate.Types.AppearanceItems clothes, Reward reward)
    {
        var gender = Get<Crews>().FindAvatar(accountId)?.Appearance.Gender;
        // Filtering before the draw shares the odds among fitting items only, so a won roll is not
        // wasted on clothes for the other gender. If nothing fits, Draw returns null.
        var fitting = clothes.Items.Where(item => AppearanceId.GenderOf(item.ItemId) == gender).ToList();
        if (Draw(clothes.Chance, fitting, item => item.Weight) is { } won)
            reward.AppearanceItems.Add(new Reward.Types.AppearanceItem { ItemId = won.ItemId });
    }

    /// <summary>
    /// NextDouble stays below 1, so a chance of 1 always succeeds.
    /// </summary>
    private bool Happens(float chance) => chance > 0 && Random.NextDouble() < chance;

    /// <summary>
    /// Both min and max can come up. A max below min counts as min: 5 and 0 give 5.
    /// </summary>
    private int Amount(float chance, int min, int max) =>
        Happens(chance) ? Random.Next(min, Math.Max(min, max) + 1) : 0;

    private T Any<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    private T? Draw<T>(float chance, IList<T> candidates, Func<T, int> weightOf)
        where T : class
    {
        if (!Happens(chance))
            return null;

        // Each weight is taken off the ticket until it falls below 0. With weights 3 and 1 the
        // ticket is 0 to 3: 0, 1 and 2 pick the first, 3 the second. An empty list or weights of 0
        // pick nothing.
        var ticket = Random.Next(candidates.Sum(weightOf));
        return candidates.FirstOrDefault(candidate => (ticket -= weightOf(candidate)) < 0);
    }

    private static IEnumerable<T> OneOrNone<T>(T? item)
        where T : class => item is null ? [] : [item];
}
