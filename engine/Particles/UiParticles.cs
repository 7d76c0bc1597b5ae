namespace Brask.Engine;

/// <summary>Shows a particle effect around the pivot of its rect, faded and masked like any other graphic.</summary>
public sealed class UiParticles(ParticleEmitter emitter) : Graphic
{
    /// <summary>The effect; each of its layers is drawn at its particles' x and y times <see cref="Scale"/>.</summary>
    public ParticleEmitter Emitter => emitter;

    /// <summary>The design units that one unit of the effect covers.</summary>
    public float Scale { get; set; } = 100;

    public void Play() => emitter.Play();

    /// <summary>Ends the emission and lets the living particles run out.</summary>
    public void Stop() => emitter.Stop();

    protected override void OnAttached()
    {
        base.OnAttached();
        Node.Attach(emitter);
        foreach (var layer in emitter.Layers)
        {
            layer.IsInInterface = true;
            layer.IsInWorldSpace = false;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        emitter.Enabled = Enabled;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        emitter.Enabled = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        emitter.Enabled = Enabled;
    }
}
