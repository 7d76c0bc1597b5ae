namespace Brask.Server.Storage;

/// <summary>What a computation read, which tells later whether it would still come out the same.</summary>
internal sealed class ReadSet
{
    private readonly Dictionary<Revision, long> _seen = [];
    private DateTime _goodUntil = DateTime.MaxValue;

    public void Add(Revision revision) => _seen.TryAdd(revision, revision.Number);

    public void ExpireAt(DateTime moment)
    {
        if (moment < _goodUntil)
            _goodUntil = moment;
    }

    public bool IsStale(DateTime now)
    {
        foreach (var (revision, number) in _seen)
        {
            if (revision.Number != number)
                return true;
        }
        return now >= _goodUntil;
    }
}
