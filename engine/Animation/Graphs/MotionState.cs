namespace Brask.Engine;

/// <summary>A state of a <see cref="MotionLayer"/>: what it plays and where it leads. Every call gives a new one.</summary>
public sealed record MotionState
{
    /// <summary>The seconds of a cross-fade for which none are given.</summary>
    public const float DefaultFade = 0.15f;

    /// <summary>A state without a clip lasts a second and lets the layers below, or the rest pose, show.</summary>
    public MotionState(string name, Clip? clip = null) => (Name, Clips) = (name, clip is null ? [] : [(0, clip)]);

    /// <summary>A state named after its clip.</summary>
    public MotionState(Clip clip)
        : this(clip.Name, clip) { }

    /// <summary>A state that mixes, in step, the two clips between whose values a float parameter lies.</summary>
    public MotionState(string name, string parameter, params (float Value, Clip Clip)[] clips) =>
        (Name, BlendParameter, Clips) = (name, parameter, [.. clips.OrderBy(each => each.Value)]);

    public string Name { get; }
    public string Tag { get; private init; } = "";

    internal (float Value, Clip Clip)[] Clips { get; }
    internal string? BlendParameter { get; }
    internal string? MirrorParameter { get; private init; }
    internal float Speed { get; private init; } = 1;
    internal bool IsGuarded { get; private init; }
    internal StateMove[] Exits { get; private init; } = [];
    internal StateMove[] Entrances { get; private init; } = [];
    internal Func<StateBehaviour>[] Behaviours { get; private init; } = [];

    /// <summary>Leads to another state, or to this one's start. The first move whose condition holds is taken.</summary>
    public MotionState To(string state, When condition, float fade = DefaultFade) =>
        this with
        {
            Exits = [.. Exits, new StateMove(state, condition, fade)],
        };

    /// <summary>Leads to another state once this one has played to its end.</summary>
    public MotionState Then(string state, float fade = DefaultFade) => To(state, When.Played(), fade);

    /// <summary>Is entered from any state, ahead of that state's own moves; from itself only by a trigger.</summary>
    public MotionState FromAny(When condition, float fade = DefaultFade) =>
        this with
        {
            Entrances = [.. Entrances, new StateMove(Name, condition, fade)],
        };

    /// <summary>Is left by its own moves only, never by a <see cref="FromAny"/>.</summary>
    public MotionState Guarded() => this with { IsGuarded = true };

    public MotionState Tagged(string tag) => this with { Tag = tag };

    public MotionState AtSpeed(float speed) => this with { Speed = speed };

    /// <summary>Plays left for right while a bool parameter is set.</summary>
    public MotionState MirroredBy(string parameter) => this with { MirrorParameter = parameter };

    /// <summary>Adds a behaviour, which is made anew for every animator that is given the graph.</summary>
    public MotionState Running(Func<StateBehaviour> create) => this with { Behaviours = [.. Behaviours, create] };
}
