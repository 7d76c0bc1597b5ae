namespace Brask.Engine;

/// <summary>The properties that clips commonly drive, and the way to name any other.</summary>
public static class Animated
{
    public static AnimatedProperty<Vector3> Position { get; } =
        Of<Node, Vector3>(node => node.LocalPosition, (node, value) => node.LocalPosition = value);

    public static AnimatedProperty<Quaternion> Rotation { get; } =
        Of<Node, Quaternion>(node => node.LocalRotation, (node, value) => node.LocalRotation = value);

    public static AnimatedProperty<Vector3> Scale { get; } =
        Of<Node, Vector3>(node => node.LocalScale, (node, value) => node.LocalScale = value);

    public static AnimatedProperty<bool> Active { get; } =
        Of<Node, bool>(node => node.IsActive, (node, value) => node.SetActive(value));

    /// <summary>A property of the target node itself if it is of that class, else of its first such component.</summary>
    public static AnimatedProperty<T> Of<TOwner, T>(Func<TOwner, T> get, Action<TOwner, T> set)
        where TOwner : class
        where T : struct =>
        new(node =>
            (node as TOwner ?? node.Find<TOwner>()) is { } owner ? (() => get(owner), value => set(owner, value)) : null
        );
}
