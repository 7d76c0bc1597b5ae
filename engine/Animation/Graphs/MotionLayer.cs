namespace Brask.Engine;

/// <summary>A state machine whose pose lies over that of the layers before it. It starts in its first state.</summary>
public sealed class MotionLayer
{
    private readonly Dictionary<string, MotionState> _byName;

    public MotionLayer(string name, params IEnumerable<MotionState> states)
    {
        Name = name;
        States = [.. states];
        _byName = States.ToDictionary(state => state.Name);
        Entrances = [.. States.SelectMany(state => state.Entrances)];
        if (States.Count == 0)
        {
            throw new ArgumentException($"The layer {name} has no states.", nameof(states));
        }

        if (States.SelectMany(state => state.Exits).FirstOrDefault(move => Find(move.Target) is null) is { } broken)
        {
            throw new ArgumentException($"The layer {name} has no state {broken.Target}.", nameof(states));
        }
    }

    public string Name { get; }
    public IReadOnlyList<MotionState> States { get; }

    /// <summary>The weight with which the layer starts.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>Adds its difference from the rest pose to the layers below instead of replacing them.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>Limits the layer to these bones and all below them; empty means no limit.</summary>
    public IReadOnlyList<string> Mask { get; init; } = [];

    /// <summary>Makers of behaviours that hear of every state of the layer.</summary>
    public IReadOnlyList<Func<StateBehaviour>> Behaviours { get; init; } = [];

    internal StateMove[] Entrances { get; }

    internal MotionState? Find(string state) => _byName.GetValueOrDefault(state);
}
