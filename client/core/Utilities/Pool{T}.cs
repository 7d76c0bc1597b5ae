using System.Collections;
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>The instances of one template. Enumerating it gives those of the latest refresh.</summary>
public sealed class Pool<T>(Template<T> template) : IPool, IEnumerable<T>
    where T : Component
{
    private const int NoRefresh = -1;

    private readonly List<T> _objects = [];
    private int _prevNumInUse = NoRefresh;

    public int Count { get; private set; }
    public int Capacity => _objects.Count;

    public PoolAdder<T> Adder() => new(this);

    /// <summary>Opens a refresh.</summary>
    public void Mark()
    {
        if (_prevNumInUse != NoRefresh)
        {
            Log.Warning("Mark() w/o Trim()");
        }
        _prevNumInUse = Math.Max(_prevNumInUse, Count);
        Count = 0;
    }

    /// <summary>Hands out the next instance, as the container's last child.</summary>
    public T AddTo(Node container)
    {
        if (Count == _objects.Count)
        {
            _objects.Add(template.Build(container));
        }
        else if (_objects[Count].IsDestroyed)
        {
            // It went down with the container it last stood in.
            _objects[Count] = template.Build(container);
        }
        else
        {
            var reused = _objects[Count].Node;
            reused.SetParent(container);
            reused.BringToFront();
            reused.SetActive(true);
        }
        return _objects[Count++];
    }

    /// <summary>Closes the refresh, deactivating what the one before used and this one did not.</summary>
    public void Trim()
    {
        if (_prevNumInUse == NoRefresh)
        {
            throw new InvalidOperationException("Trim() w/o Mark()");
        }
        for (var index = Count; index < _prevNumInUse; index++)
        {
            if (!_objects[index].IsDestroyed)
            {
                _objects[index].SetActive(false);
            }
        }
        _prevNumInUse = NoRefresh;
    }

    public IEnumerator<T> GetEnumerator() => _objects.Slice(0, Count).GetEnumerator();

    public override string ToString() =>
        $"GOPool<{typeof(T).Name}>(), for prefab {_objects.FirstOrDefault()?.GetPath()}";

    PoolAdder IPool.Adder() => Adder();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
