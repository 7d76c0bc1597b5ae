/*
 * Tells the current ranking, 0, from the season league, 1.
 */
namespace Brask.Views.Domination.Season;

public enum SeasonDominationContentState
{
    CurrentRanking = 0,
    SeasonLeague = 1,
}
