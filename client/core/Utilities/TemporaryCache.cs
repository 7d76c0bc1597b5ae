using System.Diagnostics.CodeAnalysis;

namespace Brask.Core.Utilities;

/// <summary>Forgets each entry a fixed time after it was stored.</summary>
public sealed class TemporaryCache<TKey, TValue>(int expireSeconds)
    where TKey : notnull
{
    private readonly Dictionary<TKey, TemporaryValue<TValue>> _dict = [];

    /// <summary>The number of entries that have not expired. Reading it drops the others.</summary>
    public int Count
    {
        get
        {
            foreach (var expired in _dict.Where(entry => entry.Value.IsExpired()).ToList())
            {
                _dict.Remove(expired.Key);
            }
            return _dict.Count;
        }
    }

    /// <summary>Stores a value, replacing the key's entry and so starting its lifetime again.</summary>
    public void Add(TKey key, TValue value) => _dict[key] = new TemporaryValue<TValue>(value, expireSeconds);

    public TValue GetOrAdd(TKey key, Func<TValue> create)
    {
        if (!TryGetValue(key, out var value))
        {
            Add(key, value = create());
        }
        return value;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_dict.TryGetValue(key, out var entry) && !entry.IsExpired())
        {
            value = entry.Value;
            return true;
        }

        _dict.Remove(key);
        value = default;
        return false;
    }
}
