namespace Brask.Core.Events;

/// <summary>A set by identity that keeps the order of arrival, so that runs are repeatable.</summary>
internal sealed class OrderedSet<T>
    where T : class
{
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _order = [];
    private T[]? _snapshot;

    /// <summary>The members as of now; later changes leave it alone.</summary>
    public T[] Snapshot => _snapshot ??= [.. _order];

    public bool Contains(T member) => _members.Contains(member);

    public bool Add(T member)
    {
        if (!_members.Add(member))
        {
            return false;
        }
        _order.Add(member);
        _snapshot = null;
        return true;
    }

    public bool Remove(T member)
    {
        if (!_members.Remove(member))
        {
            return false;
        }
        // By hand, since a predicate would be garbage on every call: a vehicle that parks leaves several of these.
        for (var index = _order.Count - 1; index >= 0; index--)
        {
            if (ReferenceEquals(_order[index], member))
            {
                _order.RemoveAt(index);
                break;
            }
        }
        _snapshot = null;
        return true;
    }
}
