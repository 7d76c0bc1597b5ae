namespace Brask.Engine;

/// <summary>
/// A piece of behaviour on a node. It is made with <c>new</c>, given its fields, and attached with
/// <see cref="Node.Attach{T}"/> or <see cref="NodeExtensions.With{TNode}"/>. A hook that throws is logged.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _created;
    private bool _started;
    private List<Routine>? _routines;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => _node is not null;

    /// <summary>The component's own switch; it runs only while its node is active in the hierarchy too.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SyncRunning();
            }
        }
    } = true;

    /// <summary>True between the enabled and the disabled hook.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True from the moment its own or its node's destruction is asked for.</summary>
    public bool IsDestroyed
    {
        get => field || _node is { IsDestroyed: true };
        private set;
    }

    internal bool IsGone { get; private set; }

    internal bool IsCreated => _created;

    /// <summary>Changes whenever the component stops running, which voids its places in the frame's lists.</summary>
    internal int RunNumber { get; private set; }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Stage.Current.Destruction.Add(this);
        }
    }

    /// <summary>
    /// Runs a routine up to its first yield, and from then on frame by frame until it ends or the node is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsGone || !Node.IsActiveInHierarchy)
        {
            EngineLog.Warning($"A routine of {GetType().Name} cannot start, because {Node.Path} is inactive.");
            routine.Stop();
            return routine;
        }
        _routines ??= [];
        _routines.RemoveAll(static other => !other.IsRunning);
        _routines.Add(routine);
        Stage.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (_routines is not { Count: > 0 })
        {
            return;
        }
        using var stopping = new ScratchList<Routine>();
        stopping.Items.AddRange(_routines);
        _routines.Clear();
        foreach (var routine in stopping.Items)
        {
            routine.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} ({_node?.Path ?? "unattached"})";

    /// <summary>Called inside the attaching call, whether or not the node is active.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Called once, when the node first becomes active, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Called every frame after animation and before layout.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Called at the end of the component's life, if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Called last, created or not: the place to let go of what the component was given.</summary>
    protected virtual void OnDetached() { }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{this} is already attached.");
        }
        _node = node;
        OnAttached();
    }

    internal void EnsureCreated()
    {
        if (!_created && !IsGone && _node is { IsActiveInHierarchy: true })
        {
            _created = true;
            EngineLog.Guard(this, static component => component.OnCreated());
        }
    }

    /// <summary>Calls whichever hook is due. Hooks may change the state again, so it is read afresh each time.</summary>
    internal void SyncRunning()
    {
        EnsureCreated();
        var shouldRun = Enabled && !IsGone && _node is { IsActiveInHierarchy: true };
        if (shouldRun == IsRunning)
        {
            return;
        }
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Current.Hooks.Add(this);
            EngineLog.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            RunNumber++;
            EngineLog.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
    }

    internal void FixedStep() => OnFixedStep();

    internal void Update() => OnUpdate();

    internal void LateStep() => OnLateStep();

    internal void End()
    {
        if (IsGone)
        {
            return;
        }
        IsGone = true;
        IsDestroyed = true;
        StopAllRoutines();
        SyncRunning();
        if (_created)
        {
            EngineLog.Guard(this, static component => component.OnDestroyed());
        }
        EngineLog.Guard(this, static component => component.OnDetached());
        _node?.Remove(this);
    }
}
