namespace Brask.Server.Rankings;

/// <summary>Players or groups by points, best first, with the three views that every ranking request asks for.</summary>
internal sealed class Ranking(IEnumerable<(string Id, int Points)> scores)
{
    public const int Unranked = -1;

    // Ties go by id, so that the pages of one list, asked for one after the other, fit together.
    private readonly List<Standing> _standings =
    [
        .. scores
            .OrderByDescending(score => score.Points)
            .ThenBy(score => score.Id, StringComparer.Ordinal)
            .Select((score, rank) => new Standing(rank, score.Id, score.Points)),
    ];

    /// <summary>With the rank <see cref="Unranked"/> for an id that is not on the list.</summary>
    public Standing Of(string id) =>
        _standings.FirstOrDefault(standing => standing.Id == id, new Standing(Unranked, id, 0));

    public IEnumerable<Standing> Page(int limit, int offset)
    {
        Require.Valid(limit >= 1 && offset >= 0, "invalid limit or offset");
        return _standings.Skip(offset).Take(limit);
    }

    /// <summary>The own standing amid as many neighbours as asked for: half on each side, where there is room.</summary>
    public IEnumerable<Standing> Around(string id, int surrounding)
    {
        Require.Valid(surrounding >= 0, "the number of neighbours is negative");
        var rank = Of(id).Rank;
        Require.That(rank != Unranked, "not in the ranking");

        var count = Math.Min(surrounding, _standings.Count - 1) + 1;
        return _standings.GetRange(Math.Clamp(rank - (count - 1) / 2, 0, _standings.Count - count), count);
    }
}
