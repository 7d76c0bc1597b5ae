namespace Brask.Engine;

/// <summary>What an <see cref="Animator"/> plays: layers of states. It holds no state itself, so animators share it.</summary>
public sealed class MotionGraph(string name, params MotionLayer[] layers)
{
    private static int _lastId;

    /// <summary>A graph of one layer.</summary>
    public MotionGraph(string name, params MotionState[] states)
        : this(name, new MotionLayer("Base", states)) { }

    public string Name => name;

    /// <summary>Tells graphs apart within one run.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public IReadOnlyList<MotionLayer> Layers => layers;

    /// <summary>Parameters that no state mentions, or that start at something other than 0.</summary>
    public Dictionary<string, float> Defaults { get; } = [];

    /// <summary>Every clip that some state plays, once each.</summary>
    public IReadOnlyList<Clip> Clips =>
        field ??= [.. States.SelectMany(state => state.Clips).Select(each => each.Clip).Distinct()];

    internal IEnumerable<MotionState> States => layers.SelectMany(layer => layer.States);

    public override string ToString() => name;
}
