/*
 * Adapts a typed getter and setter, looked up on a node, to the packed values that tracks use.
 */
namespace Brask.Engine;

/// <summary>An animated float, flag, vector, rotation or colour; <see cref="Animated"/> has the common ones.</summary>
public sealed class AnimatedProperty<T> : AnimatedProperty
    where T : struct
{
    private readonly Func<Node, (Func<T> Get, Action<T> Set)?> _access;

    /// <summary>
    /// An unsupported type throws here, as the property is declared, not when a clip first binds
    /// it.
    /// </summary>
    internal AnimatedProperty(Func<Node, (Func<T> Get, Action<T> Set)?> access) =>
        _access = PackedValue.Supports<T>() ? access : throw new NotSupportedException($"{typeof(T)} cannot be keyed.");

    /// <summary>
    /// The getter runs once per binding, for the starting value.
    /// </summary>
    internal override DrivenValue? Bind(Node node) =>
        _access(node) is var (get, set)
            ? new DrivenValue(
                node,
                PackedValue.Pack(get()),
                packed => set(PackedValue.Unpack<T>(packed)),
                isRotation: typeof(T) == typeof(Quaternion)
            )
            : null;
}
