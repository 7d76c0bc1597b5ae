namespace Brask.Engine;

/// <summary>A loaded set of trees that is drawn as one, at its place in the declared order.</summary>
public sealed class Scene
{
    internal Scene(string name, int order) => (Name, Order) = (name, order);

    public string Name { get; }

    /// <summary>Scenes of a higher order are drawn later, and so in front.</summary>
    public int Order { get; }

    public bool IsLoaded { get; internal set; } = true;

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node a root of this scene, which brings it to life.</summary>
    public TNode Add<TNode>(TNode root)
        where TNode : Node
    {
        root.MakeRootOf(this);
        return root;
    }

    public override string ToString() => Name;
}
