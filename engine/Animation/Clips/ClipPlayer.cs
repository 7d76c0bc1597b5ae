namespace Brask.Engine;

/// <summary>Plays one clip at a time on its node, without blending. What a clip has set stays when it ends.</summary>
public class ClipPlayer : Component
{
    private AnimationSystem? _system;
    private double _runs;
    private double _eventsRaisedUpTo;

    /// <summary>The clip that was played last; set it to have a clip to evaluate or to play when enabled.</summary>
    public Clip? Clip { get; set; }

    public bool PlaysWhenEnabled { get; set; }
    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>The seconds into the clip.</summary>
    public float Position => Clip?.TimeAt(_runs) ?? 0;

    private Puppet Puppet => field ??= new Puppet(Node);

    /// <summary>Shows the clip's first frame at once, and moves on with every frame in which the player runs.</summary>
    public void Play(Clip clip)
    {
        (Clip, IsPlaying) = (clip, true);
        Evaluate(0);
    }

    /// <summary>Leaves everything where it is.</summary>
    public virtual void Stop() => IsPlaying = false;

    /// <summary>Shows the clip at a time, playing or not. No events are raised here.</summary>
    public void Evaluate(float seconds)
    {
        if (Clip is { } clip)
        {
            _runs = clip.Length > 0 ? seconds / clip.Length : 0;
            _eventsRaisedUpTo = seconds > 0 ? _runs : double.NegativeInfinity;
            Puppet.Show(clip, Position);
        }
    }

    /// <summary>Moves a playing clip on by hand and raises the events on the way; the stage does so every frame.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
        {
            return;
        }

        _runs += clip.Length > 0 ? seconds * MathF.Max(Speed, 0) / clip.Length : 1;
        using var events = new ScratchList<ClipEvent>();
        clip.CollectEvents(_eventsRaisedUpTo, _runs, events.Items);
        _eventsRaisedUpTo = _runs;
        IsPlaying = clip.Loops || _runs < 1;
        Puppet.Show(clip, Position);
        foreach (var clipEvent in events.Items)
        {
            clipEvent.Raise(Node);
        }
    }

    protected override void OnEnabled()
    {
        _system = Stage.Current.Get<AnimationSystem>();
        _system.Players.Add(this);
        if (PlaysWhenEnabled && Clip is not null)
        {
            Play(Clip);
        }
    }

    protected override void OnDisabled()
    {
        _system?.Players.Remove(this);
        Stop();
    }
}
