using Brask.Shared.Battle;
using PartyType = Generated.Quarrin.Battle.PartyType;

namespace Brask.Views.BattlePlay;

/// <summary>Orders a turn's killshots so that nobody is felled by a character whom he has to fell himself.</summary>
internal static class KillshotPlanner
{
    /// <param name="due">In the order in which the last hits landed.</param>
    /// <param name="standingLosers">Those of the losing party who are not about to fall.</param>
    public static List<Killshot> Plan(IEnumerable<Killshot> due, PartyType winner, IReadOnlyList<int> standingLosers)
    {
        List<Killshot> queue = [.. due];
        List<Killshot> planned = [];
        while (queue.Count > 0)
        {
            var wave = GetResolvableKillshots(queue);
            if (wave.Count == 0)
            {
                queue = ReplaceShooter(queue, winner.Other, standingLosers);
            }
            planned.AddRange(wave);
            queue.RemoveAll(wave.Contains);
        }
        return planned;
    }

    private static List<Killshot> GetResolvableKillshots(List<Killshot> queue) =>
        queue.FindAll(shot => !queue.Exists(other => other.Party != shot.Party && other.Victim == shot.Shooter));

    // The loser gives way: a comrade fires in his stead, and if none is left, his victims stay on their feet.
    private static List<Killshot> ReplaceShooter(List<Killshot> queue, PartyType loser, IReadOnlyList<int> candidates)
    {
        var replaced = queue.First(shot => shot.Party == loser).Shooter;
        if (candidates.Count == 0)
        {
            return queue.FindAll(shot => !IsReplaced(shot));
        }
        var substitute = candidates[Rng.Range(0, candidates.Count)];
        return queue.ConvertAll(shot => IsReplaced(shot) ? shot with { Shooter = substitute } : shot);

        bool IsReplaced(Killshot shot) => shot.Party == loser && shot.Shooter == replaced;
    }
}
