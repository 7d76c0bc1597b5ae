namespace Brask.Engine;

/// <summary>
/// A function that builds a fresh tree, known by the component on its root. Unlike a bare delegate it has an identity,
/// so two widgets that were each given one do not share a pool of instances.
/// </summary>
public sealed class Template<T>(Func<Node> buildRoot)
    where T : Component
{
    public Template(Func<T> build)
        : this(() => build().Node) { }

    /// <summary>Builds a tree that is not on the stage yet.</summary>
    public T Build() => buildRoot().Get<T>();

    /// <summary>Builds a tree as a parent's last child. Under an active parent it comes to life inside the call.</summary>
    public T Build(Node parent) => parent.Add(buildRoot()).Get<T>();
}
