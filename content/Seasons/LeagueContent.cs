/*
 * Declares one icon for each league in LeagueRules, all from a single badge recipe that is told
 * the league's index.
 */
using Brask.Art.Badges;
using Brask.GameData.Seasons;
using Brask.Shared.League;

namespace Brask.Content.Seasons;

internal sealed class LeagueContent : IContentPack
{
    private const int BadgeSize = 384;

    public void Declare(ContentSet content)
    {
        // The index selects a function in LeagueBadges.All, which is then called to draw the
        // badge, so that list must follow the numbering of LeagueRules.Leagues.
        var badge = content.Recipe(
            "league-badge",
            parameters => LeagueBadges.All[parameters.Int("league")]().ToSprite(BadgeSize)
        );
        content.Add(
            new LeagueIconCollection(
                LeagueRules.Leagues.Select(league => new LeagueIcon
                {
                    LeagueIndex = league.Index,
                    icon = badge.With("league", league.Index),
                })
            )
        );
    }
}
