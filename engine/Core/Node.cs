namespace Brask.Engine;

/// <summary>
/// A named object in a tree, with a placement and components. A new node is outside the stage, where no hook
/// runs; it comes to life when it is put under a living parent or added to a scene.
/// </summary>
public partial class Node(string name = "Node")
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isGone;

    public string Name { get; set; } = name;

    /// <summary>From 0 to 31; a camera draws only the layers in its mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene that the node lives in, or null while it is outside the stage.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public ListView<Node> Children => new(_children);

    public ListView<Component> Components => new(_components);

    /// <summary>The node's own switch, whatever its ancestors' say.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>True from the moment its own or an ancestor's destruction is asked for.</summary>
    public bool IsDestroyed
    {
        get => field || Parent is { IsDestroyed: true };
        private set;
    }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; a value outside the range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }
            var index = Math.Clamp(value, 0, Parent._children.Count - 1);
            if (Parent._children[index] != this)
            {
                Parent._children.Remove(this);
                Parent._children.Insert(index, this);
                Parent.OnChildrenChanged();
            }
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Switches the node on or off, running the hooks of its whole subtree inside the call.</summary>
    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            Parent?.OnChildrenChanged();
            SyncActivity();
        }
    }

    /// <summary>Makes a node this one's last child, keeping its local placement, and returns it.</summary>
    public TNode Add<TNode>(TNode child)
        where TNode : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of a parent's children, keeping its local or its world placement.</summary>
    public void SetParent(Node parent, bool keepWorldPlacement = false)
    {
        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        }
        if (parent != Parent)
        {
            Move(parent, parent.Scene, keepWorldPlacement);
        }
    }

    /// <summary>Takes the node out of its parent and off the stage. It stays whole and can be added again.</summary>
    public void Detach() => Move(null, null, keepWorldPlacement: false);

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Adds a component and returns it. On an active node it is created and enabled inside the call.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        OnComponentsChanged();
        component.SyncRunning();
        return component;
    }

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Parent?.OnChildrenChanged();
            Stage.Current.Destruction.Add(this);
        }
    }

    public void DestroyAfter(float seconds) => Stage.Current.Destruction.Add(this, seconds);

    /// <summary>Destroys the subtree inside the call.</summary>
    public void DestroyNow()
    {
        if (_isGone)
        {
            return;
        }
        _isGone = true;
        IsDestroyed = true;
        SyncActivity();
        while (_components.Count > 0)
        {
            var component = _components[0];
            component.End();
            _components.Remove(component);
        }
        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }
        Detach();
    }

    public override string ToString() => Path;

    /// <summary>A child was added, removed, reordered, switched on or off, or marked for destruction.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnComponentsChanged() { }

    /// <summary>The node has a new parent; its placement has not been adjusted yet, and no hook has run.</summary>
    protected virtual void OnParentChanged(Node? previous) { }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    protected virtual void OnAncestryChanged() { }

    /// <summary><see cref="IsActiveInHierarchy"/> has changed; no hook has run yet.</summary>
    protected virtual void OnActivityChanged() { }

    internal void MakeRootOf(Scene scene) => Move(null, scene, keepWorldPlacement: Parent is not null);

    internal void Remove(Component component)
    {
        _components.Remove(component);
        OnComponentsChanged();
    }

    private void Move(Node? parent, Scene? scene, bool keepWorldPlacement)
    {
        var previous = Parent;
        var world = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        if (previous is null)
        {
            Scene?.RootList.Remove(this);
        }
        previous?._children.Remove(this);
        Parent = parent;
        (parent?._children ?? scene?.RootList)?.Add(this);
        InvalidateWorld();
        SetScene(scene);
        OnParentChanged(previous);
        if (keepWorldPlacement)
        {
            (Position, Rotation, WorldScale) = world;
        }
        previous?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        SyncActivity();
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        OnAncestryChanged();
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    private void SyncActivity()
    {
        using var affected = new ScratchList<Component>();
        MarkActivity(Parent?.IsActiveInHierarchy ?? Scene is not null, affected.Items);
        foreach (var component in affected.Items)
        {
            if (component.Node.IsActiveInHierarchy)
            {
                component.EnsureCreated();
            }
            else
            {
                component.StopAllRoutines();
            }
        }
        foreach (var component in affected.Items)
        {
            component.SyncRunning();
        }
    }

    private void MarkActivity(bool parentIsActive, List<Component> affected)
    {
        var active = parentIsActive && IsActive && !_isGone;
        if (active == IsActiveInHierarchy)
        {
            return;
        }
        IsActiveInHierarchy = active;
        OnActivityChanged();
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.MarkActivity(active, affected);
        }
    }
}
