namespace Brask.Views.League.Season;

/// <summary>The two tabs of the season content.</summary>
public enum SeasonContentState
{
    CurrentRanking = 0,
    SeasonLeague = 1,
}
