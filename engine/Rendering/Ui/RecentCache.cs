namespace Brask.Engine;

/// <summary>
/// Keeps the native objects that were asked for lately. It fills one generation at a time, and disposes of whatever
/// nobody asked for during a whole generation, so what is on screen stays while an animation churns through keys.
/// </summary>
internal sealed class RecentCache<TKey, TValue>(int generationSize, Func<TKey, TValue> make, Action<TValue> dispose)
    : IDisposable
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _recent = [];
    private Dictionary<TKey, TValue> _older = [];

    public TValue this[TKey key]
    {
        get
        {
            if (_recent.TryGetValue(key, out var value))
            {
                return value;
            }
            value = _older.Remove(key, out var kept) ? kept : make(key);
            if (_recent.Count >= generationSize)
            {
                Age();
            }
            return _recent[key] = value;
        }
    }

    public void Dispose()
    {
        Age();
        Age();
    }

    private void Age()
    {
        foreach (var value in _older.Values)
        {
            dispose(value);
        }
        _older.Clear();
        (_recent, _older) = (_older, _recent);
    }
}
