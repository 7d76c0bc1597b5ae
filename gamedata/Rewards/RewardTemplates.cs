/*
 * Builds reward templates with fixed amounts, which the season rules use for what points, tokens,
 * chapters and leagues pay. Sure turns each argument into its own part of the template, and sets
 * Min and Max to the same number so that no range is left to roll: coins: 15 pays from 15 to 15.
 * An argument left at zero or null makes its part null, which leaves that message field unset.
 */
using Brask.GameData.Characters;
using Generated.Quarrin.Game;
using static Generated.Quarrin.Game.RewardTemplate.Types;

namespace Brask.GameData.Rewards;

public static class RewardTemplates
{
    /// <summary>
    /// Given to each part that has a chance. Wares carry only their vector, so they get none.
    /// </summary>
    private const float Certain = 1;

    /// <summary>A template that leaves nothing to chance but which gun of its quality it is.</summary>
    public static RewardTemplate Sure(
        int coins = 0,
        int styleTokens = 0,
        int fame = 0,
        int holidayTokens = 0,
        WaresVector? wares = null,
        ItemQuality? weapon = null,
        Recruit? recruit = null
    ) =>
        new()
        {
            Coins =
                coins == 0
                    ? null
                    : new Coins
                    {
                        Chance = Certain,
                        Min = coins,
                        Max = coins,
                    },
            StyleTokens =
                styleTokens == 0
                    ? null
                    : new StyleTokens
                    {
                        Chance = Certain,
                        Min = styleTokens,
                        Max = styleTokens,
                    },
            Fame =
                fame == 0
                    ? null
                    : new Fame
                    {
                        Chance = Certain,
                        Min = fame,
                        Max = fame,
                    },
            HolidayTokens =
                holidayTokens == 0
                    ? null
                    : new HolidayTokens
                    {
                        Chance = Certain,
                        Min = holidayTokens,
                        Max = holidayTokens,
                    },
            Wares = wares is null ? null : new() { Vector = wares },
            Weapons = weapon is { } quality
                ? new()
                {
                    Chance = Certain,
                    Weapons_ =
                    {
                        new RewardTemplate.Types.Weapons.Types.Weapon
                        {
                            // The id names a quality instead of a gun, so Rare becomes
                            // random-rare. It is the only candidate, so its weight of 1 competes
                            // with nothing.
                            TemplateId = RandomWeapons.IdOf(quality),
                            Weight = 1,
                        },
                    },
                }
                : null,
            Chars = recruit is null
                ? null
                : new()
                {
                    Chance = Certain,
                    Chars_ =
                    {
                        new Chars.Types.Char
                        {
                            // Id and level are read from the recruit when the template is built,
                            // as RewardExtensions.WithRecruit does for a finished reward.
                            CharId = recruit.Id,
                            Level = recruit.StartingLevel,
                            Weight = 1,
                        },
                    },
                },
        };
}
