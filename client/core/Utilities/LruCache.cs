using System.Diagnostics.CodeAnalysis;

namespace Brask.Core.Utilities;

/// <summary>Holds a fixed number of entries, and makes room by giving up the one that has gone unused the longest.</summary>
public sealed class LruCache<TKey, TValue>(int maxEntries, Action<TValue>? onRemoveAction = null)
    where TKey : notnull
{
    // Entries used in the same frame tie. In order of arrival the oldest of them goes, never the one just added,
    // which is the likeliest to be on screen.
    private readonly OrderedDictionary<TKey, LruValue<TValue>> _dict = [];

    /// <summary>Adds a key that is not in the cache yet.</summary>
    public void Add(TKey key, TValue value)
    {
        if (_dict.Count == maxEntries && !_dict.ContainsKey(key))
        {
            var oldest = _dict.MinBy(entry => entry.Value.LastUsed);
            onRemoveAction?.Invoke(oldest.Value.Value);
            _dict.Remove(oldest.Key);
        }
        _dict.Add(key, new LruValue<TValue>(value));
    }

    /// <summary>Gives up every entry.</summary>
    public void Clear()
    {
        foreach (var entry in _dict.Values)
        {
            onRemoveAction?.Invoke(entry.Value);
        }
        _dict.Clear();
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_dict.TryGetValue(key, out var entry))
        {
            value = default;
            return false;
        }

        entry.UpdateLastUsed();
        value = entry.Value;
        return true;
    }
}
