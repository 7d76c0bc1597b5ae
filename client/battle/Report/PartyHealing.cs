using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;

namespace Brask.Views.BattleReport;

/// <summary>A party heals side by side: it waits for the slowest, and pays for everybody.</summary>
internal static class PartyHealing
{
    /// <summary>The party's price is rounded once, as the server charges it, and not member by member.</summary>
    public static GameWire.WaresVector HealingWares(this IChar[] party, HomeModel home) =>
        WaresVectorUtility.Sum(party.Select(member => member.HealingCosts(home).Wares)).Floored();

    public static TimeSpan LongestHealing(this IChar[] party, HomeModel home) =>
        party.Max(member => member.HealingCosts(home).Duration);

    public static TimeSpan LongestHealingLeft(this IChar[] party) => TimesLeft(party).DefaultIfEmpty().Max();

    public static TimeSpan TotalHealingLeft(this IChar[] party) => new(TimesLeft(party).Sum(left => left.Ticks));

    public static IEnumerable<int> HealableIds(this IChar[] party) =>
        party.Where(member => member.IsHealable).Select(member => member.CharId);

    public static IEnumerable<int> HealingIds(this IChar[] party) =>
        party.Where(member => member.IsHealing).Select(member => member.CharId);

    private static IEnumerable<TimeSpan> TimesLeft(IChar[] party) =>
        party.Where(member => member.IsHealing).Select(member => member.Healing!.Remaining);
}
