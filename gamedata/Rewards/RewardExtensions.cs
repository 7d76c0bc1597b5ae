/*
 * Builds up a reward message through chained calls, each of which changes the reward it is given
 * and returns that same object, so a reward shared with other code changes too. Wares are summed
 * into one vector, whereas recruits, tokens, weapons and clothing are appended, so a repeated call
 * adds a second entry.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Generated.Quarrin.Game;

namespace Brask.GameData.Rewards;

/// <summary>For writing rewards: <c>new Reward { Coins = 5 }.WithWares(...).WithRecruit(...)</c>. Each adds in place.</summary>
public static class RewardExtensions
{
    public static WaresVector WaresOrNone(this Reward reward) => reward.Wares?.Vector ?? Wares.Of();

    /// <summary>
    /// WaresOrNone reads a reward without wares as zeros, so the first call works like later ones:
    /// 100 money, then 50, ends at 150. The vector passed in is not changed.
    /// </summary>
    public static Reward WithWares(this Reward reward, WaresVector wares)
    {
        reward.Wares = new() { Vector = reward.WaresOrNone().Plus(wares) };
        return reward;
    }

    public static Reward WithRecruit(this Reward reward, Recruit recruit)
    {
        reward.Chars.Add(new Reward.Types.Char { CharId = recruit.Id, Level = recruit.StartingLevel });
        return reward;
    }

    public static Reward WithTokens(this Reward reward, Person person, int xp)
    {
        reward.TokenXps.Add(new Reward.Types.TokenXp { CharId = person.Id, TokenXp_ = xp });
        return reward;
    }

    public static Reward WithWeapon(this Reward reward, string weaponId, int level)
    {
        // The quality is looked up rather than passed in, and the item level is worked out from
        // the same value.
        var quality = Arsenal.Get(weaponId).Quality;
        reward.Weapons.Add(
            new Reward.Types.Weapon
            {
                TemplateId = weaponId,
                Quality = quality,
                ReqLevel = level,
                ItemLevel = WeaponLevels.ItemLevel(level, quality),
            }
        );
        return reward;
    }

    /// <summary>Adds the item in each cut. A player is shown, and keeps, only the one that fits their avatar.</summary>
    public static Reward WithClothing(this Reward reward, WardrobeItem item)
    {
        reward.AppearanceItems.Add(
            item.Genders.Select(gender => new Reward.Types.AppearanceItem { ItemId = item.ItemId(gender) })
        );
        return reward;
    }
}
