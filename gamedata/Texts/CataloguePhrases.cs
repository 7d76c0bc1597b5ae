/*
 * Collects the names, titles and dialog texts that the catalogues hold as phrases, so that
 * EnglishTexts can write them as "key = text" lines and parse them along with its tables.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.GameData.Groups;
using Brask.GameData.Seasons;
using Brask.GameData.Story;
using Brask.GameData.Weapons;

namespace Brask.GameData.Texts;

/// <summary>The texts that are written in the catalogues rather than in a table.</summary>
internal static class CataloguePhrases
{
    /// <summary>
    /// A catalogue missing from this list would still send its keys, with no English from here
    /// behind them. A key may come twice only with the same text; otherwise Parse throws.
    /// </summary>
    public static IEnumerable<Phrase> All =>
        [
            .. Cast.All.SelectMany(person => new[] { person.FirstName, person.LastName }),
            .. Factions.All.Select(faction => faction.Name),
            .. Traits.Phrases,
            .. Arsenal.All.Select(weapon => weapon.Name),
            .. Buildings.All.SelectMany(plan => plan.Phrases),
            .. StoryConstants.Phrases,
            .. AchievementCatalog.All.SelectMany(achievement => new[] { achievement.Title, achievement.Description }),
            .. LeagueRules.Leagues.Select(league => league.Name),
            .. GroupLogos.Phrases,
        ];
}
