using Brask.Art.Particles;

namespace Brask.Art.Weapons;

/// <summary>What flies when a gun goes off. Each call gives a new effect.</summary>
public static class GunEffects
{
    private static readonly Color Tracer = Color.Hex(0xFFE9A0);

    /// <summary>Streaks along +z that get about as far as the other line of a battle.</summary>
    public static ParticleEmitter Bullets(int count, float spreadDegrees) =>
        new()
        {
            Duration = 0,
            Bursts = [new(count)],
            IsInWorldSpace = true,
            StartColor = Tracer,
            Style = new()
            {
                Texture = ParticleTextures.Dot,
                Shape = EmitterShape.Cone(spreadDegrees, Vector3.UnitZ),
                Lifetime = 0.16f,
                Speed = (26, 32),
                Size = count == 1 ? 0.09f : 0.06f,
                Streak = 0.045f,
            },
        };

    /// <summary>Spent cases that tumble out to the right.</summary>
    public static ParticleEmitter Cases(int count, Color color) =>
        new()
        {
            Duration = 0.1f * (count - 1),
            Bursts = [.. Enumerable.Range(0, count).Select(index => new Burst(1, (float)index / count * 0.2f))],
            IsInWorldSpace = true,
            Gravity = 1,
            StartColor = color,
            Style = new()
            {
                Shape = EmitterShape.Cone(14, Vector3.Normalize(new(1, 1.2f, -0.2f))),
                Lifetime = 0.6f,
                Speed = (1.6f, 2.4f),
                Size = 0.045f,
                Aspect = 0.45f,
                Rotation = (0, 360),
                Spin = (500, 900),
            },
        };

    /// <summary>Where a bullet strikes a fighter who faces +z.</summary>
    public static ParticleEmitter Impact()
    {
        var sparks = ParticlePresets.Sparks(12);
        sparks.Style = sparks.Style with
        {
            Shape = EmitterShape.Cone(55, Vector3.UnitZ),
            Lifetime = (0.15f, 0.3f),
            Speed = (1.5f, 4),
        };
        return sparks;
    }
}
