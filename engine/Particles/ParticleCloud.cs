/*
 * Keeps living particles in the first _count slots of one array, oldest first, and reuses the
 * slots behind them. Add draws a newcomer's traits from the emitter's style; Move steps and ages
 * them all, reports deaths to the emitter and closes the gaps. Both finish with Dress, which works
 * out the drawn size and colour afresh from the starting values, so nothing accumulates.
 */
namespace Brask.Engine;

/// <summary>The living particles of one emitter, and the physics that move them.</summary>
internal sealed class ParticleCloud
{
    private const int FirstCapacity = 32;
    private const float EddyRows = 64;

    private Particle[] _particles = [];
    private int _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Clear() => _count = 0;

    public void Add(ParticleEmitter emitter, Vector3 position, Vector3 direction, Random random)
    {
        if (_count == _particles.Length)
        {
            // Grows from 0 to 32, then 64; a span taken earlier still views the old array.
            Array.Resize(ref _particles, Math.Max(FirstCapacity, _count * 2));
        }

        var style = emitter.Style;
        ref var particle = ref _particles[_count++];
        particle = new Particle
        {
            Position = position,
            Velocity = direction * style.Speed.Draw(random),
            Rotation = style.Rotation.Draw(random),
            Spin = style.Spin.Draw(random),
            Lifetime = style.Lifetime.Draw(random),
            StartSize = style.Size.Draw(random),
            StartColor = emitter.StartColor * style.Palette[random.Next(style.Palette.Count)],
            Phase = random.NextSingle(),
        };
        Dress(ref particle, emitter);
    }

    public void Move(ParticleEmitter emitter, Vector3 gravity, float seconds)
    {
        var style = emitter.Style;
        // Exponential decay brakes alike at any frame rate: with a drag of 1, two steps of 0.5 s
        // keep 0.61 * 0.61, the same 37% as one of 1 s.
        var keptSpeed = MathF.Exp(-style.Drag * seconds);
        var survivors = 0;
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            var velocity = (particle.Velocity + gravity * seconds) * keptSpeed;
            // The eddy shifts the position alone, so it never builds up in the velocity.
            particle.Position += ((particle.Velocity + velocity) / 2 + Eddy(particle, style.Turbulence)) * seconds;
            particle.Velocity = velocity;
            particle.Rotation += particle.Spin * seconds;
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                emitter.OnParticleDied(particle.Position);
                continue;
            }

            Dress(ref particle, emitter);
            // The write index never passes the slot being read, so no unvisited particle is
            // overwritten.
            _particles[survivors++] = particle;
        }
        _count = survivors;
    }

    private static Vector3 Eddy(in Particle particle, float speed)
    {
        if (speed == 0)
        {
            return Vector3.Zero;
        }

        var (age, row) = (particle.Age, particle.Phase * EddyRows);
        return speed * new Vector3(Noise.Signed(age, row), Noise.Signed(row, age), Noise.Signed(-age, -row));
    }

    private static void Dress(ref Particle particle, ParticleEmitter emitter)
    {
        var style = emitter.Style;
        // A lifetime of 0 counts as fully lived, which avoids dividing by zero.
        var life = particle.Lifetime > 0 ? particle.Age / particle.Lifetime : 1;
        var size = particle.StartSize * (style.SizeOverLifetime?.Evaluate(life) ?? 1);
        // With a flutter of 0.5 and phase 0, age 0.5 is a quarter turn: the cosine is about 0 and
        // the width vanishes.
        var facing = style.Flutter == 0 ? 1 : MathF.Cos((particle.Age * style.Flutter + particle.Phase) * MathF.Tau);
        particle.Size = new Vector2(
            size * style.Aspect * MathF.Abs(facing),
            size + particle.Velocity.Length() * style.Streak
        );
        particle.Color = particle.StartColor * emitter.ColorOverLifetime.Evaluate(life);
    }
}
