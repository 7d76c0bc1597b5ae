/*
 * Tracks one visit to a state by counting played lengths: Runs of 2.25 is a quarter into the third
 * round. LayerRun calls Advance to move time, collect events and get the travel, then Mix to pose;
 * HasPlayed compares the last two positions. Advance changes the struct, so it must be called on
 * the stored element and not on a copy.
 */
namespace Brask.Engine;

/// <summary>One stay in a state: how far it has played, and how far it has faded in over the stays before it.</summary>
internal struct StateRun(MotionState state, double runs, float fadeDuration)
{
    private double _previousRuns = runs;
    /// <summary>
    /// Just below the start, so that the first span given to CollectEvents has the start inside it,
    /// not on its edge.
    /// </summary>
    private double _eventsRaisedUpTo = Math.BitDecrement(runs);
    private float _age;

    public readonly MotionState State => state;
    public double Runs { get; private set; } = runs;
    public readonly float Fade => fadeDuration > 0 ? MathF.Min(_age / fadeDuration, 1) : 1;
    public readonly float Weight => Ease.InOut.Apply(Fade);

    /// <summary>A state that was only passed through, and that would pull a cross-fade towards the rest pose.</summary>
    public readonly bool IsUnseen => _age == 0 && (fadeDuration > 0 || state.Clips.Length == 0);

    private readonly bool Loops => state.Clips.Length > 0 && state.Clips[0].Clip.Loops;

    public readonly StateInfo Describe(MotionParameters parameters) =>
        new(state.Name, state.Tag, Length(parameters), (float)Runs);

    /// <summary>
    /// A loop holds only in the step that crosses the share: for 0.75, going from 1.7 to 1.8 holds
    /// and from 1.8 to 1.9 does not. The first test stops a share of 2.5 from holding already at
    /// 0.5.
    /// </summary>
    public readonly bool HasPlayed(double share) =>
        Runs >= share && (!Loops || Math.Floor(Runs - share) > Math.Floor(_previousRuns - share));

    /// <summary>Plays on, collects the events on the way, and returns the root motion.</summary>
    public Vector3 Advance(float seconds, MotionParameters parameters, List<ClipEvent> events)
    {
        _age += seconds;
        _previousRuns = Runs;
        Runs += seconds / Length(parameters);
        if (state.Clips.Length == 0)
        {
            return Vector3.Zero;
        }

        // Only the clip with the larger share gives events, so a blend does not raise those of
        // both.
        var (first, second, share) = Blend(parameters);
        (share < 0.5f ? first : second).CollectEvents(_eventsRaisedUpTo, Runs, events);
        _eventsRaisedUpTo = Runs;
        // A clip that does not loop stops travelling at its end: going from 0.9 to 1.2 covers 0.1.
        var covered = Loops ? Runs - _previousRuns : Math.Min(Runs, 1) - Math.Min(_previousRuns, 1);
        return Vector3.Lerp(first.Travel, second.Travel, share) * (float)covered;
    }

    public readonly void Mix(Puppet puppet, MotionParameters parameters, float weight, bool isMirrored)
    {
        if (state.Clips.Length == 0 || weight <= 0)
        {
            return;
        }

        // Two mirrorings cancel out.
        isMirrored ^= parameters[state.MirrorParameter] != 0;
        var (first, second, share) = Blend(parameters);
        puppet.Mix(first, first.TimeAt(Runs), weight * (1 - share), isMirrored);
        if (share > 0)
        {
            puppet.Mix(second, second.TimeAt(Runs), weight * share, isMirrored);
        }
    }

    private readonly float Length(MotionParameters parameters)
    {
        if (state.Clips.Length == 0)
        {
            return 1;
        }

        var (first, second, share) = Blend(parameters);
        var length = float.Lerp(first.Length, second.Length, share);
        // A speed of 0 gives an infinite length, which holds Runs still.
        return length > 0 ? length / state.Speed : 1;
    }

    /// <summary>
    /// Needs at least one clip, and relies on their order by value. With clips at 0, 2 and 6, a
    /// value of 3 gives those at 2 and 6 and a share of 0.25. From the last value on, both are the
    /// same clip.
    /// </summary>
    private readonly (Clip First, Clip Second, float Share) Blend(MotionParameters parameters)
    {
        var value = (float)parameters[state.BlendParameter];
        var index = 0;
        while (index < state.Clips.Length - 1 && state.Clips[index + 1].Value <= value)
        {
            index++;
        }

        var (first, second) = (state.Clips[index], state.Clips[Math.Min(index + 1, state.Clips.Length - 1)]);
        return (first.Clip, second.Clip, Maths.InverseLerp(first.Value, second.Value, value));
    }
}
