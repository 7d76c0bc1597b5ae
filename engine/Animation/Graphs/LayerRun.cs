/*
 * Runs one layer's state machine on a list of StateRuns, the last of which is the current state.
 * The animator calls Settle to take due moves and tell behaviours, Advance to pass time, and Mix
 * to hand the weighted poses to the puppet. Begin only adds a run and marks its entry as due, so
 * exits and entries are reported by the next pass of Settle. The list is never empty after
 * construction, and Current and the move checks rely on that.
 */
using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>One layer of a graph as one animator plays it.</summary>
internal sealed class LayerRun
{
    // Behaviours and moves may hand on from state to state without time passing; a ring of them must not hang.
    private const int MaximumHops = 8;

    private readonly Animator _animator;
    private readonly MotionParameters _parameters;
    private readonly int _index;
    private readonly StateBehaviour[] _layerBehaviours;
    private readonly Dictionary<string, StateBehaviour[]> _behaviours;

    // Oldest first: each run fades in over the mix of all before it, so a fade can be cut short without a jump.
    private readonly List<StateRun> _runs = [];
    private Node[]? _mask;
    private StateInfo? _entered;
    private bool _isEntryDue;

    public LayerRun(Animator animator, MotionParameters parameters, MotionLayer layer, int index)
    {
        (_animator, _parameters, Layer, _index, Weight) = (animator, parameters, layer, index, layer.Weight);
        // Made once and shared by all states of the layer, so Behaviours yields these again for
        // each state.
        _layerBehaviours = [.. layer.Behaviours.Select(create => create())];
        _behaviours = layer.States.ToDictionary(
            state => state.Name,
            state => _layerBehaviours.Concat(state.Behaviours.Select(create => create())).ToArray()
        );
        Rewind();
    }

    public MotionLayer Layer { get; }
    public float Weight { get; set; }
    public StateInfo Current => _runs[^1].Describe(_parameters);
    public bool IsFading => _runs[^1].Fade < 1;
    public IEnumerable<StateBehaviour> Behaviours => _behaviours.Values.SelectMany(each => each);

    /// <summary>The triggers that this layer has used and that the other layers may still see.</summary>
    public List<string> UsedTriggers { get; } = [];

    public void Rewind()
    {
        Leave();
        _runs.Clear();
        Begin(Layer.States[0], 0, 0);
    }

    public void Begin(MotionState state, float fade, float normalizedTime)
    {
        // A cut to a state with clips stays even at age 0, since the next fade needs it as its
        // base.
        if (_runs.Count > 0 && _runs[^1].IsUnseen)
        {
            _runs.RemoveAt(_runs.Count - 1);
        }

        // With no run to fade from, the new one counts as fully in at once.
        _runs.Add(new StateRun(state, normalizedTime, _runs.Count > 0 ? fade : 0));
        _isEntryDue = true;
    }

    /// <summary>Tells the behaviours of the state that was entered last that it is over.</summary>
    public void Leave()
    {
        if (_entered is not { } state)
        {
            return;
        }

        // Cleared before the calls, so a behaviour that causes another Leave does not bring a
        // second exit for this state.
        _entered = null;
        foreach (var behaviour in _behaviours[state.Name])
        {
            behaviour.OnStateExit(_animator, state, _index);
        }
    }

    /// <summary>Takes every move that is due, without time passing.</summary>
    public void Settle()
    {
        // A Begin made inside OnStateEnter is picked up by the next hop, or by the next Settle
        // once the hops are spent.
        for (var hop = 0; hop < MaximumHops && (_isEntryDue || TakeMove()); hop++)
        {
            Leave();
            // Read after Leave, because an exit behaviour may have begun yet another state.
            var state = Current;
            (_entered, _isEntryDue) = (state, false);
            foreach (var behaviour in _behaviours[state.Name])
            {
                behaviour.OnStateEnter(_animator, state, _index);
            }
        }
    }

    /// <summary>Plays on, collects the events on the way, and returns the root motion.</summary>
    public Vector3 Advance(float seconds, List<ClipEvent> events)
    {
        // A run that has faded in fully hides all before it. The first run always has a fade of 1,
        // so the index is never -1.
        _runs.RemoveRange(0, _runs.FindLastIndex(static run => run.Fade >= 1));
        var travel = Vector3.Zero;
        // By reference, since StateRun is a struct and a copy would lose its progress. Events are
        // only collected here, so no handler can change the list during the loop.
        foreach (ref var run in CollectionsMarshal.AsSpan(_runs))
        {
            travel = Vector3.Lerp(travel, run.Advance(seconds, _parameters, events), run.Weight);
        }

        // Keeps the progress that OnStateExit will report up to date. While an entry is due,
        // Current is already the next state, so the old value stays.
        _entered = _isEntryDue ? _entered : Current;
        return travel * Weight;
    }

    public void Mix(Puppet puppet)
    {
        // Newest first, each run takes its weight of what is left: weights of 1, 0.5 and 0.25 from
        // oldest to newest give shares of 0.375, 0.375 and 0.25.
        var remaining = 1f;
        for (var index = _runs.Count - 1; index >= 0 && Weight > 0; index--)
        {
            var run = _runs[index];
            run.Mix(puppet, _parameters, remaining * run.Weight, _animator.IsMirrored);
            remaining *= 1 - run.Weight;
        }
        foreach (var channel in puppet.Channels)
        {
            channel.EndLayer(Covers(puppet, channel.Node) ? Weight : 0, Layer.IsAdditive);
        }
    }

    private bool Covers(Puppet puppet, Node node)
    {
        // Found on first use and kept, as this test runs for every channel at each mix.
        _mask ??= puppet.BonesOf(Layer);
        foreach (var bone in _mask)
        {
            if (node.IsWithin(bone))
            {
                return true;
            }
        }
        return _mask.Length == 0;
    }

    private bool TakeMove()
    {
        var state = _runs[^1].State;
        foreach (var move in state.IsGuarded ? [] : Layer.Entrances)
        {
            // A bool that stays set would otherwise restart its own state at every check; a
            // trigger is used up by the move.
            if ((move.Target != state.Name || move.Condition.HasTrigger) && TryTake(move))
            {
                return true;
            }
        }
        foreach (var move in state.Exits)
        {
            if (TryTake(move))
            {
                return true;
            }
        }
        return false;
    }

    private bool TryTake(StateMove move)
    {
        foreach (var clause in move.Condition.Clauses)
        {
            if (!Holds(clause))
            {
                return false;
            }
        }
        // Marked only once all clauses hold, so a failed move uses up nothing. The animator resets
        // the parameters after every layer has settled, so one trigger can move several layers.
        foreach (var clause in move.Condition.Clauses)
        {
            if (clause.Kind == ClauseKind.Trigger)
            {
                UsedTriggers.Add(clause.Parameter);
            }
        }
        // Find succeeds here: the layer's constructor checks the targets of exits, and an entrance
        // targets the state that declares it.
        Begin(Layer.Find(move.Target)!, move.Fade, 0);
        return true;
    }

    private bool Holds(Clause clause) =>
        clause.Kind switch
        {
            ClauseKind.Trigger => _parameters[clause.Parameter] != 0 && !UsedTriggers.Contains(clause.Parameter),
            ClauseKind.Equal => _parameters[clause.Parameter] == clause.Value,
            ClauseKind.Above => _parameters[clause.Parameter] > clause.Value,
            ClauseKind.Below => _parameters[clause.Parameter] < clause.Value,
            _ => _runs[^1].HasPlayed(clause.Value),
        };
}
