/*
 * Maps parameter names to numbers, which the animator writes and LayerRun and StateRun read.
 * Declare decides which names exist; after that, writes to other names are dropped and reads of
 * them give 0. The animator stores bools and triggers as 0 or 1.
 */
namespace Brask.Engine;

/// <summary>The parameter values of one animator. All are doubles, which hold every int and float exactly.</summary>
internal sealed class MotionParameters
{
    private readonly Dictionary<string, double> _values = [];
    private readonly HashSet<string> _triggers = [];

    public double this[string? name]
    {
        // StateRun passes null for a state without a blend or mirror parameter.
        get => name is null ? 0 : _values.GetValueOrDefault(name);
        set
        {
            if (name is not null && Has(name))
            {
                _values[name] = value;
            }
        }
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public void Declare(MotionGraph? graph)
    {
        _values.Clear();
        _triggers.Clear();
        foreach (var state in graph?.States ?? [])
        {
            Clause[] clauses = [.. state.Exits.Concat(state.Entrances).SelectMany(move => move.Condition.Clauses)];
            _triggers.UnionWith(clauses.Where(each => each.Kind == ClauseKind.Trigger).Select(each => each.Parameter));
            foreach (
                var name in clauses.Select(each => each.Parameter).Concat([state.BlendParameter, state.MirrorParameter])
            )
            {
                // Played clauses carry an empty name.
                if (!string.IsNullOrEmpty(name))
                {
                    _values[name] = 0;
                }
            }
        }
        // Comes last, so that defaults replace the zeros set above.
        foreach (var (name, value) in graph?.Defaults ?? [])
        {
            _values[name] = value;
        }
    }

    public void ClearTriggers()
    {
        // Bools and numbers keep their values when the animator rewinds.
        foreach (var trigger in _triggers)
        {
            _values[trigger] = 0;
        }
    }
}
