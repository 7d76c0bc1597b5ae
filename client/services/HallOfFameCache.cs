namespace Brask.Core.Services;

/// <summary>A hall of fame never changes, so each is asked for once in a run, unless that fails.</summary>
internal sealed class HallOfFameCache<TResult>
{
    private readonly Dictionary<string, Promise<TResult>> _bySeason = [];

    public Promise<TResult> GetOrAdd(string seasonId, Func<Promise<TResult>> request) =>
        _bySeason.TryGetValue(seasonId, out var known) && known.Failure is null
            ? known
            : _bySeason[seasonId] = request();
}
