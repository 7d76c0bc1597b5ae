namespace Brask.GameData.Seasons;

/// <summary>What a league battle is worth, and how the simulated riders stand in each season.</summary>
public static class LeagueScoring
{
    /// <summary>Earned by a win, by the opponent's difficulty: easy, moderate, hard.</summary>
    public static IReadOnlyList<int> WinPoints { get; } = [12, 20, 32];

    /// <summary>Lost by a defeat. Points never go below zero, and nobody falls out of a league within a season.</summary>
    public const int LossPoints = 6;

    /// <summary>The crew strength of each difficulty's opponent, against the player's own.</summary>
    public static IReadOnlyList<double> StrengthFactors { get; } = [0.8, 1.0, 1.2];

    /// <summary>The best simulated rider ends a season with about this many points.</summary>
    public const int MostSimulatedPoints = 2600;

    /// <summary>How many of the season's best stand in its hall of fame.</summary>
    public const int HallOfFameSize = 10;

    /// <summary>The league of a points total: the highest whose entry it reaches.</summary>
    public static int LeagueOf(int points) => LeagueRules.Leagues.Last(league => league.EntryPoints <= points).Index;
}
