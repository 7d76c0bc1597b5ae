/*
 * Names a league and steps down from it, by number alone.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class LeagueExtensions
{
    public static string Localize(this int league) => Localizer.Get($"rankedbattle.{league}");

    /// <summary>
    /// League 0 stays at 0, and 3 becomes 2.
    /// </summary>
    public static int LeagueDown(this int curLeague, int maxLeagues) => Math.Clamp(curLeague - 1, 0, maxLeagues);
}
