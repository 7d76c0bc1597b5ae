using System.Runtime.CompilerServices;

namespace Brask.Core.Utilities;

/// <summary>One pool for each template, so that refreshing a list builds and destroys nothing.</summary>
/// <example><code>
/// using var adder = Pool.Adder(cardTemplate);
/// rewards.ForEach(reward => adder.AddTo(container).SetData(reward));
/// </code></example>
public static class Pool
{
    // Weak, so that a pool goes with the widget that owned its template.
    private static readonly ConditionalWeakTable<object, IPool> Pools = [];

    public static PoolAdder<T> Adder<T>(Template<T> template)
        where T : Component => ((Pool<T>)Pools.GetValue(template, _ => new Pool<T>(template))).Adder();

    public static Pool<T>? Get<T>(Template<T> template)
        where T : Component => Pools.TryGetValue(template, out var pool) ? (Pool<T>)pool : null;
}
