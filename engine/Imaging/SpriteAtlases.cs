namespace Brask.Engine;

/// <summary>The stage's late-bound atlases: it asks the game for each one, once, and keeps the answer.</summary>
public sealed class SpriteAtlases
{
    /// <summary>The atlas that is asked for in every run, as soon as someone listens.</summary>
    public const string SharedName = "sharedSpriteAtlas";

    private readonly Dictionary<string, Promise<SpriteAtlas>> _atlases = new() { [SharedName] = new() };
    private readonly Queue<string> _unasked = new([SharedName]);
    private Action<string, Action<SpriteAtlas>>? _requested;

    /// <summary>Asks for an atlas by name, with a callback to hand it over at any later time.</summary>
    public event Action<string, Action<SpriteAtlas>> Requested
    {
        add
        {
            _requested += value;
            Stage.Current.Post(Ask);
        }
        remove => _requested -= value;
    }

    public Promise<SpriteAtlas> Get(string name)
    {
        if (!_atlases.TryGetValue(name, out var atlas))
        {
            _atlases[name] = atlas = new();
            _unasked.Enqueue(name);
            Stage.Current.Post(Ask);
        }
        return atlas;
    }

    private void Ask()
    {
        while (_requested is not null && _unasked.TryDequeue(out var name))
        {
            _requested(name, _atlases[name].Resolve);
        }
    }
}
