/*
 * Sums Won and Lost over the members of a war group, giving 0 when there are none.
 */
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Core.Services.Conquest;

public static class ConquestExtensions
{
    public static int TotalWon(this WarGroup warGroup) => warGroup.Members.Values.Sum(member => member.Won);

    public static int TotalLost(this WarGroup warGroup) => warGroup.Members.Values.Sum(member => member.Lost);
}
