namespace Brask.Engine;

/// <summary>
/// Gives birth to particles and moves them. An effect of several layers is one emitter with companions, which play,
/// stop and keep time with it. In 3D it is attached to a node; in the UI it is handed to a particle graphic.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float EarthGravity = 9.81f;
    private const float WarmUpStep = 1f / 20;

    private readonly ParticleCloud _cloud = new();
    private readonly List<ParticleEmitter> _layers = [];
    private ParticleField? _field;
    private bool _isLed;
    private float _owed;

    /// <summary>Raised when the effect has stopped emitting and its last particle is gone.</summary>
    public event Action? Stopped;

    public required ParticleStyle Style { get; set; }

    /// <summary>The seconds of one run of emission; particles live on after it.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Starts a loop as if it had been running for a while.</summary>
    public bool StartsWarm { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];
    public int MaximumCount { get; set; } = 500;

    /// <summary>The pull downwards, as a multiple of the earth's; negative makes particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>Tints the particles that are born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Tints every particle, over a life from 0 to 1.</summary>
    public Gradient ColorOverLifetime { get; set; } = Gradient.White;

    /// <summary>Leaves particles behind when the node moves. Otherwise they are in the node's space and go along.</summary>
    public bool IsInWorldSpace { get; set; }

    /// <summary>Further layers of the same effect, drawn over this one.</summary>
    public IReadOnlyList<ParticleEmitter> Companions { get; init; } = [];

    /// <summary>Each lets off all its bursts wherever a particle of this emitter dies.</summary>
    public IReadOnlyList<ParticleEmitter> SubEmitters { get; init; } = [];

    /// <summary>This emitter with all its companions and sub-emitters, in drawing order, once it is attached.</summary>
    public ListView<ParticleEmitter> Layers => new(_layers);

    /// <summary>The living particles of this layer alone, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _cloud.Particles;

    /// <summary>Takes the positions of <see cref="Particles"/> into the world.</summary>
    public Matrix4x4 ParticlesToWorld => IsInWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;

    /// <summary>Whether a UI graphic draws the effect, so that cameras must not.</summary>
    public bool IsInInterface { get; internal set; }

    /// <summary>The longest that a particle lives.</summary>
    public float Lifetime => Style.Lifetime.Max;

    /// <summary>The seconds into the current run.</summary>
    public float Elapsed { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts a run, unless one is under way. On an inactive node it begins when the node is activated.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (IsEmitting)
        {
            return;
        }

        (IsEmitting, Elapsed, _owed) = (true, 0, 0);
        // By index: an enumerator of the interface would be garbage each time an effect is switched.
        for (var index = 0; index < Companions.Count; index++)
        {
            Companions[index].Play();
        }

        if (IsRunning)
        {
            WarmUp();
        }
    }

    /// <summary>Ends the emission and lets the living particles run out.</summary>
    public void Stop()
    {
        IsEmitting = false;
        for (var index = 0; index < Companions.Count; index++)
        {
            Companions[index].Stop();
        }
    }

    /// <summary>Ends the effect at once, without raising <see cref="Stopped"/>.</summary>
    public void StopAndClear()
    {
        Stop();
        (IsPlaying, Elapsed) = (false, 0);
        foreach (var layer in _layers)
        {
            layer.IsPlaying = false;
            layer._cloud.Clear();
        }
    }

    /// <summary>Moves the whole effect on by hand; the stage does so every frame.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        var isAlive = false;
        foreach (var layer in _layers)
        {
            layer.Step(seconds * SimulationSpeed);
            isAlive |= layer.IsEmitting || !layer.Particles.IsEmpty;
        }
        if (!isAlive)
        {
            StopAndClear();
            Stopped?.Invoke();
        }
    }

    protected override void OnAttached()
    {
        _layers.Add(this);
        foreach (var follower in Companions.Concat(SubEmitters))
        {
            follower._isLed = true;
            Node.Attach(follower);
            _layers.AddRange(follower._layers);
        }
    }

    protected override void OnEnabled()
    {
        if (_isLed)
        {
            return;
        }

        _field = Stage.Current.Get<ParticleField>();
        _field.Add(this);
        if (IsEmitting)
        {
            WarmUp();
        }
        else if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        _field?.Remove(this);
        StopAndClear();
    }

    private void WarmUp()
    {
        if (!StartsWarm || !Loops || _isLed)
        {
            return;
        }

        for (var time = 0f; time < Lifetime; time += WarmUpStep)
        {
            foreach (var layer in _layers)
            {
                layer.Step(WarmUpStep);
            }
        }
    }

    private void Step(float seconds)
    {
        var down = IsInWorldSpace ? -Vector3.UnitY : Node.DirectionToLocal(-Vector3.UnitY);
        _cloud.Move(this, down * (Gravity * EarthGravity), seconds);
        while (IsEmitting && seconds > 0)
        {
            var step = Math.Clamp(Duration - Elapsed, 0, seconds);
            var endsRun = Elapsed + seconds >= Duration;
            Emit(DueWithin(step, endsRun), null);
            Elapsed = endsRun ? 0 : Elapsed + step;
            IsEmitting = !endsRun || (Loops && Duration > 0);
            seconds -= step;
        }
    }

    private int DueWithin(float seconds, bool endsRun)
    {
        _owed += Rate * seconds;
        var count = (int)_owed;
        _owed -= count;
        for (var index = 0; index < Bursts.Count; index++)
        {
            var burst = Bursts[index];
            if (burst.Time >= Elapsed && (endsRun || burst.Time < Elapsed + seconds))
            {
                count += burst.Count;
            }
        }
        return count;
    }

    internal void OnParticleDied(Vector3 position)
    {
        for (var index = 0; index < SubEmitters.Count; index++)
        {
            var follower = SubEmitters[index];
            var place = IsInWorldSpace ? Node.PointToLocal(position) : position;
            for (var burst = 0; burst < follower.Bursts.Count; burst++)
            {
                follower.Emit(follower.Bursts[burst].Count, place);
            }
        }
    }

    private void Emit(int count, Vector3? origin)
    {
        var random = Stage.Current.Get<ParticleField>().Random;
        for (count = Math.Min(count, MaximumCount - Particles.Length); count > 0; count--)
        {
            var start = Style.Shape.Draw(random);
            var position = start.Origin + Style.Offset + (origin ?? Vector3.Zero);
            if (IsInWorldSpace)
            {
                _cloud.Add(this, Node.PointToWorld(position), Node.DirectionToWorld(start.Direction), random);
            }
            else
            {
                _cloud.Add(this, position, start.Direction, random);
            }
        }
    }
}
