using System.Globalization;

namespace Brask.Shared.BattleDisplays;

public static class SeasonDates
{
    /// <summary>How the season pages give a season's first and last day.</summary>
    public const string DatePattern = "MMM d";

    public static string ToSeasonDate(this DateTime date) => date.ToString(DatePattern, CultureInfo.CurrentCulture);
}
