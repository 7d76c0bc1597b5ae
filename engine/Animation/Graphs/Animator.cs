namespace Brask.Engine;

/// <summary>
/// Plays a <see cref="MotionGraph"/> on the tree below its node. Setting a parameter that the graph lacks does nothing,
/// so one caller serves many graphs. Deactivating the node sends every layer back to its first state.
/// </summary>
public sealed class Animator : Component
{
    // A long frame is taken in pieces, so that it passes through the same states and events as short ones would.
    private const float LongestStep = 1f / 30;

    private readonly MotionParameters _parameters = new();
    private LayerRun[] _layers = [];
    private AnimationSystem? _system;

    // Made when a clip is first bound or a layer first mixed: a graph without either never makes one.
    private Puppet? _puppet;
    private bool _isPrepared;
    private int _rewinds;

    /// <summary>Raised when the clips have posed the tree: the moment to set the goals of <see cref="Ik"/>.</summary>
    public event Action? Posed;

    /// <summary>Another graph starts afresh, with its own parameters, layer weights and behaviours.</summary>
    public MotionGraph? Graph
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            foreach (var layer in _layers)
            {
                layer.Leave();
            }

            field = value;
            _parameters.Declare(value);
            _layers = [.. value?.Layers.Select((layer, index) => new LayerRun(this, _parameters, layer, index)) ?? []];
            _isPrepared = false;
            // Binding walks the tree, so it is done when the graph arrives rather than in the frame that first shows it.
            if (IsAttached)
            {
                Prepare();
            }
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Plays every pose left for right.</summary>
    public bool IsMirrored { get; set; }

    /// <summary>Whether the <see cref="Clip.Travel"/> of clips moves the node.</summary>
    public bool AppliesRootMotion { get; set; }

    public InverseKinematics Ik { get; } = new();

    public int LayerCount => _layers.Length;

    private Puppet Puppet => _puppet ??= new Puppet(Node);

    public bool HasParameter(string name) => _parameters.Has(name);

    public void SetTrigger(string name) => _parameters[name] = 1;

    public void ResetTrigger(string name) => _parameters[name] = 0;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => _parameters[name] = value;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public bool GetBool(string name) => _parameters[name] != 0;

    public int GetInt(string name) => (int)_parameters[name];

    public float GetFloat(string name) => (float)_parameters[name];

    /// <summary>-1 if the graph has no such layer.</summary>
    public int GetLayerIndex(string name) => Array.FindIndex(_layers, layer => layer.Layer.Name == name);

    public float GetLayerWeight(int layer) => _layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight) => _layers[layer].Weight = Maths.Clamp01(weight);

    /// <summary>The layer's current state; during a cross-fade, the one that fades in.</summary>
    public StateInfo GetState(int layer = 0) => _layers[layer].Current;

    public bool IsCrossFading(int layer = 0) => _layers[layer].IsFading;

    /// <summary>This animator's first behaviour of a class, on any layer or state.</summary>
    public T? FindBehaviour<T>()
        where T : StateBehaviour => _layers.SelectMany(layer => layer.Behaviours).OfType<T>().FirstOrDefault();

    /// <summary>Jumps to a state. Its pose shows, and its behaviours hear of it, when the animator next advances.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) =>
        CrossFade(state, 0, layer, normalizedTime);

    public void CrossFade(string state, float seconds, int layer = 0, float normalizedTime = 0)
    {
        var target =
            _layers.ElementAtOrDefault(layer)?.Layer.Find(state)
            ?? throw new ArgumentException($"Layer {layer} of {Graph} has no state {state}.", nameof(state));
        _layers[layer].Begin(target, seconds, normalizedTime);
    }

    /// <summary>Plays on by hand and poses the tree inside the call, active or not; 0 seconds only poses it.</summary>
    public void Advance(float seconds)
    {
        AdvancePose(seconds);
        Reach();
    }

    internal void AdvancePose(float seconds)
    {
        Ik.Release();
        var rewinds = _rewinds;
        Settle();
        for (; seconds > 0 && rewinds == _rewinds; seconds -= LongestStep)
        {
            Step(MathF.Min(seconds, LongestStep) * MathF.Max(Speed, 0));
            if (rewinds == _rewinds)
            {
                Settle();
            }
        }

        // An event may have put the node away, and the first state must not be entered until it is back.
        if (rewinds == _rewinds)
        {
            ShowPose();
        }
    }

    internal void Reach()
    {
        Posed?.Invoke();
        Ik.Solve(Node);
    }

    protected override void OnEnabled()
    {
        _system = Stage.Current.Get<AnimationSystem>();
        _system.Animators.Add(this);
    }

    protected override void OnDisabled()
    {
        _system?.Animators.Remove(this);
        if (Node.IsActiveInHierarchy)
        {
            return;
        }

        _rewinds++;
        _parameters.ClearTriggers();
        foreach (var layer in _layers)
        {
            layer.Rewind();
        }
    }

    private void Settle()
    {
        var layers = _layers;
        foreach (var layer in layers)
        {
            layer.Settle();
        }

        foreach (var layer in layers)
        {
            foreach (var trigger in layer.UsedTriggers)
            {
                ResetTrigger(trigger);
            }

            layer.UsedTriggers.Clear();
        }
    }

    private void Step(float seconds)
    {
        using var events = new ScratchList<ClipEvent>();
        var travel = Vector3.Zero;
        foreach (var layer in _layers)
        {
            travel += layer.Advance(seconds, events.Items);
        }

        if (AppliesRootMotion && travel != Vector3.Zero)
        {
            Node.LocalPosition += Node.LocalRotation.Rotate(travel * Node.LocalScale);
        }

        foreach (var clipEvent in events.Items)
        {
            clipEvent.Raise(Node);
        }
    }

    private void Prepare()
    {
        if (_isPrepared)
        {
            return;
        }
        _isPrepared = true;
        // By index: an enumerator of the interface would be garbage in the frame that first shows the figure.
        var clips = Graph?.Clips ?? [];
        for (var index = 0; index < clips.Count; index++)
        {
            Puppet.Prepare(clips[index]);
        }
    }

    private void ShowPose()
    {
        Prepare();

        foreach (var layer in _layers)
        {
            layer.Mix(Puppet);
        }

        // No channel can be driven before the puppet is made.
        for (var index = 0; index < (_puppet?.Channels.Count ?? 0); index++)
        {
            _puppet!.Channels[index].EndFrame();
        }
    }
}
