/*
 * Wraps one refresh of a pool, from Mark in the constructor to Trim in Dispose.
 */
namespace Brask.Core.Utilities;

/// <inheritdoc cref="PoolAdder"/>
public sealed class PoolAdder<T> : PoolAdder
    where T : Component
{
    private readonly Pool<T> _pool;

    internal PoolAdder(Pool<T> pool)
    {
        _pool = pool;
        // Sets the count back to zero, so that AddTo hands out existing instances from the first
        // one on.
        pool.Mark();
    }

    public T AddTo(Node container) => _pool.AddTo(container);

    public T AddTo(Component container) => AddTo(container.Node);

    /// <summary>
    /// Call it once per adder: Trim throws when no refresh is open.
    /// </summary>
    public void Dispose() => _pool.Trim();

    Component PoolAdder.AddTo(Node container) => AddTo(container);
}
