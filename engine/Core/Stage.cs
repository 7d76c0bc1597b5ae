using System.Collections.Concurrent;

namespace Brask.Engine;

/// <summary>
/// One running world: its clocks, scenes and systems, and the frame that steps them. A process has one current
/// stage; a test makes a fresh one and disposes of it.
/// </summary>
public sealed class Stage : IDisposable
{
    private static Stage? _current;

    private readonly Dictionary<Type, object> _systems = [];
    private readonly List<IDisposable> _disposables = [];
    private readonly Action[][] _handlers = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Makes the current stage. Without arguments its time and its random numbers are repeatable.</summary>
    public Stage(TimeProvider? wallClock = null, int seed = 1)
    {
        WallClock = wallClock ?? new VirtualClock();
        Random = new Random(seed);
        Routines = new RoutineScheduler(Clock);
        Destruction = new DestructionQueue(Clock);
        _current = this;
        Input.Reset();
        Screen.Reset();
        Scenes = new SceneSet(this);
    }

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, when the application is about to end.</summary>
    public event Action? Quitting;

    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is running.");

    public FrameClock Clock { get; } = new();
    public TimeProvider WallClock { get; }
    public Random Random { get; internal set; }
    public SceneSet Scenes { get; }
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    internal HookScheduler Hooks { get; } = new();
    internal RoutineScheduler Routines { get; }
    internal DestructionQueue Destruction { get; }

    /// <summary>Brings a tree to life outside any named scene.</summary>
    public TNode Add<TNode>(TNode root)
        where TNode : Node => Scenes.Permanent.Add(root);

    /// <summary>The stage's one system of this type, made on first use and disposed of with the stage.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>The system that the host has provided for this seam, if any.</summary>
    public T? Find<T>()
        where T : class => (T?)_systems.GetValueOrDefault(typeof(T));

    /// <summary>The system that the host must have provided for this seam.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The stage has no {typeof(T).Name}.");

    /// <summary>Fills a seam. The stage disposes of the system when it ends, latest first.</summary>
    public T Provide<T>(T system)
        where T : class
    {
        _systems[typeof(T)] = system;
        if (system is IDisposable disposable && !_disposables.Contains(disposable))
        {
            _disposables.Add(disposable);
        }
        return system;
    }

    /// <summary>Runs a handler in a phase of every frame, after the engine's own work and earlier handlers.</summary>
    public void On(FramePhase phase, Action handler) => _handlers[(int)phase] = [.. _handlers[(int)phase], handler];

    public void Off(FramePhase phase, Action handler) =>
        _handlers[(int)phase] = [.. _handlers[(int)phase].Where(other => other != handler)];

    /// <summary>Hands work to the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame that follows the last by the given time.</summary>
    public void Step(float seconds)
    {
        (WallClock as VirtualClock)?.Advance(TimeSpan.FromSeconds(seconds));
        Clock.Advance(seconds);
        for (var phase = FramePhase.Input; phase <= FramePhase.Draw; phase++)
        {
            RunOwnWork(phase);
            foreach (var handler in _handlers[(int)phase])
            {
                EngineLog.Guard(handler);
            }
        }
    }

    /// <summary>Runs frames at the target rate until the given time has passed.</summary>
    public void StepFor(float seconds)
    {
        var frames = (int)MathF.Round(seconds * TargetFrameRate);
        for (var frame = 0; frame < frames; frame++)
        {
            Step(1f / TargetFrameRate);
        }
    }

    public StageCensus Census()
    {
        var (nodes, components) = (0, 0);
        var open = new Stack<Node>(Scenes.Loaded.SelectMany(scene => scene.Roots));
        while (open.TryPop(out var node))
        {
            nodes++;
            components += node.Components.Count;
            foreach (var child in node.Children)
            {
                open.Push(child);
            }
        }
        return new StageCensus(
            Scenes.Loaded.Count,
            nodes,
            components,
            Hooks.Count,
            Routines.Count,
            Destruction.Count,
            _handlers.Sum(handlers => handlers.Length),
            [.. _systems.Values]
        );
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            EngineLog.Guard(() => PauseChanged?.Invoke(paused));
        }
    }

    /// <summary>Tells everyone that the application ends; the host stops stepping after this frame.</summary>
    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            EngineLog.Guard(() => Quitting?.Invoke());
        }
    }

    public void Dispose()
    {
        Scenes.DestroyAll();
        for (var index = _disposables.Count - 1; index >= 0; index--)
        {
            _disposables[index].Dispose();
        }
        _disposables.Clear();
        if (_current == this)
        {
            _current = null;
        }
    }

    private void RunOwnWork(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Input:
                RunPosted();
                Scenes.FinishLoads();
                Input.BeginFrame();
                break;
            case FramePhase.Update:
                Hooks.Update(Clock);
                break;
            case FramePhase.Routines:
                Routines.ResumeDue();
                break;
            case FramePhase.LateStep:
                Hooks.LateStep();
                break;
            case FramePhase.EndOfFrame:
                Routines.ResumeEndOfFrame();
                break;
            case FramePhase.Destruction:
                Destruction.Run();
                break;
        }
    }

    private void RunPosted()
    {
        // Only what was posted before the frame began, so that a busy sender cannot hold the frame up for ever.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
        {
            EngineLog.Guard(action);
        }
    }
}
