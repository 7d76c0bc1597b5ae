namespace Brask.Engine;

/// <summary>The scenes that a stage knows by name, and those of them that are loaded.</summary>
public sealed class SceneSet
{
    private readonly Stage _stage;
    private readonly Dictionary<string, (int Order, Func<Node> Build)> _registered = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneSet(Stage stage)
    {
        _stage = stage;
        _loaded.Add(Permanent);
    }

    /// <summary>Holds what belongs to no named scene. Its order is 0, and it is never unloaded.</summary>
    public Scene Permanent { get; } = new("Permanent", 0);

    /// <summary>The scene that the game regards as its foremost.</summary>
    public Scene Active
    {
        get => field is { IsLoaded: true } ? field : Permanent;
        set;
    }

    /// <summary>In drawing order; of two scenes with the same order, the one loaded later comes later.</summary>
    public ListView<Scene> Loaded => new(_loaded);

    public IEnumerable<string> RegisteredNames => _registered.Keys;

    /// <summary>Declares a scene. Its root comes to life as it was built: a screen's is built inactive.</summary>
    public void Register(string name, int order, Func<Node> buildRoot) => _registered.Add(name, (order, buildRoot));

    public Scene? Find(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return null;
    }

    /// <summary>Adds a scene to those loaded, at the start of the next frame. Two loads of one scene share one.</summary>
    public SceneLoad Load(string name)
    {
        var load = _loads.Find(other => other.Name == name);
        if (load is null)
        {
            load = new SceneLoad(name);
            _loads.Add(load);
        }
        return load;
    }

    /// <summary>Adds a scene to those loaded, inside the call.</summary>
    public Scene LoadNow(string name)
    {
        if (Find(name) is { } loaded)
        {
            return loaded;
        }
        if (!_registered.TryGetValue(name, out var registered))
        {
            throw new KeyNotFoundException($"No scene is registered as \"{name}\".");
        }
        var root = registered.Build();
        var scene = new Scene(name, registered.Order);
        _loaded.Insert(_loaded.FindLastIndex(other => other.Order <= scene.Order) + 1, scene);
        scene.Add(root);
        return scene;
    }

    /// <summary>Forgets a scene at once and destroys its trees at the end of the frame.</summary>
    public void Unload(string name)
    {
        if (Find(name) is not { } scene || scene == Permanent)
        {
            return;
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        foreach (var root in scene.Roots)
        {
            root.Destroy();
        }
    }

    internal void FinishLoads()
    {
        for (var left = _loads.Count; left > 0; left--)
        {
            var load = _loads[0];
            EngineLog.Guard((Scenes: this, load.Name), static call => call.Scenes.LoadNow(call.Name));
            _loads.RemoveAt(0);
            load.IsDone = true;
        }
    }

    internal void DestroyAll()
    {
        foreach (var root in _loaded.SelectMany(scene => scene.Roots).Reverse().ToList())
        {
            root.DestroyNow();
        }
        _stage.Destruction.Run();
    }
}
