/*
 * Configures the exhaust smoke, by adjusting a preset, and the headlight's glow, from scratch; a
 * new emitter is returned for the caller to place.
 */
using Brask.Art.Particles;

namespace Brask.Art.Bikes;

/// <summary>What a running bike gives off, along +z. Both start cold, so a still picture of a bike has neither.</summary>
public static class BikeEffects
{
    public static ParticleEmitter Exhaust()
    {
        var smoke = ParticlePresets.Smoke(0.22f);
        smoke.StartsWarm = false;
        smoke.Rate = 6;
        smoke.Gravity = -0.03f;
        smoke.StartColor = smoke.StartColor.WithAlpha(0.3f);
        // Replaces three settings of the preset's style and keeps the others.
        smoke.Style = smoke.Style with
        {
            Shape = EmitterShape.Cone(12, Vector3.UnitZ),
            Lifetime = (0.7f, 1.1f),
            Speed = (0.5f, 0.8f),
        };
        return smoke;
    }

    public static ParticleEmitter Headlight() =>
        new()
        {
            Loops = true,
            PlaysWhenEnabled = true,
            Rate = 4,
            StartColor = BikePaints.Lens.Color.WithAlpha(0.3f),
            ColorOverLifetime = Gradient.White.WithAlphas(new(0, 0), new(1, 0.5f), new(0, 1)),
            Style = new()
            {
                Texture = ParticleTextures.Glow,
                IsAdditive = true,
                Size = 0.6f,
            },
        };
}
