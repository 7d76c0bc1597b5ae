/*
 * Plays emitters on a test stage and checks their particles after known spans of stage time. Play
 * puts an emitter on a node of the stage and starts it; stepping the stage then emits, moves and
 * removes particles. The expected counts and positions follow from rate, bursts, speed and
 * gravity.
 */
namespace Brask.Engine.Tests;

public class ParticleTests : MotionTest
{
    [Fact]
    public void EmitsForItsDurationAndReportsWhenTheLastParticleIsGone()
    {
        var emitter = Play(
            new()
            {
                Style = new() { Lifetime = 2 },
                Rate = 10.5f,
                Bursts = [new(5), new(3, 1)],
                SimulationSpeed = 2,
            }
        );
        var stops = 0;
        emitter.Stopped += () => stops++;
        Stage.StepFor(0.6f);
        // At double speed 0.6 s are 1.2 s for the emitter. The bursts give 5 + 3 and the rate 10
        // more, its half particle being dropped: 18.
        Assert.Equal((18, false, true), (emitter.Particles.Length, emitter.IsEmitting, emitter.IsPlaying));

        // Now at 3.2 s of its own time, past the last particle's lifetime of 2, so it has stopped,
        // once.
        Stage.StepFor(1);
        Assert.Equal((0, false, 1), (emitter.Particles.Length, emitter.IsPlaying, stops));
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 0)]
    public void ParticlesFallAndEitherFollowTheirNodeOrStayBehind(bool isInWorldSpace, float x)
    {
        var emitter = Play(
            new()
            {
                Style = new()
                {
                    Shape = EmitterShape.Cone(0),
                    Speed = 10,
                    Lifetime = 5,
                },
                Bursts = [new(1)],
                Gravity = 1,
                IsInWorldSpace = isInWorldSpace,
            }
        );
        // The particle has to be born before the node moves, or both cases would start from the
        // new place.
        Step();
        emitter.Node.Position = new Vector3(9, 0, 0);
        Stage.StepFor(1);
        // Straight up at 10 for one second, less 9.81 / 2 for the fall, gives a height of about
        // 5.1.
        AssertNear(
            new Vector3(x, 10 - 9.81f / 2, 0),
            Vector3.Transform(emitter.Particles[0].Position, emitter.ParticlesToWorld)
        );
    }

    [Fact]
    public void ASubEmitterBurstsWhereAParticleDiesAndKeepsTheEffectAlive()
    {
        var burst = new ParticleEmitter { Style = new(), Bursts = [new(6)] };
        var rocket = Play(
            new()
            {
                Style = new() { Shape = EmitterShape.Cone(0), Speed = 3 },
                Bursts = [new(1)],
                SubEmitters = [burst],
            }
        );
        Stage.StepFor(1.5f);
        Assert.Equal((0, 6, true), (rocket.Particles.Length, burst.Particles.Length, rocket.IsPlaying));
        // The burst sits where the rocket's particle died, 3 up, not at the node.
        Assert.Equal(3, burst.Particles[0].Position.Y, 0.06f);

        // Hiding the rocket's node clears the sub-emitter's particles too.
        rocket.Node.SetActive(false);
        Assert.Equal((0, false), (burst.Particles.Length, rocket.IsPlaying));
    }

    [Fact]
    public void AnEffectPlayedOnAHiddenScreenStartsWithIt()
    {
        var particles = new UiParticles(new() { Style = new(), Bursts = [new(4)] });
        var node = Show(Ui.Draw(particles).Inactive());
        particles.Play();
        // Time spent hidden must not use up the burst.
        Stage.StepFor(3);
        node.SetActive(true);
        Step();
        Assert.Equal(4, particles.Emitter.Particles.Length);
    }

    [Fact]
    public void ALoopIsBoundedMakesNoGarbageAndLeavesTheSharedGeneratorAlone()
    {
        var emitter = Play(
            new()
            {
                Style = new() { Turbulence = 1 },
                Loops = true,
                Rate = 900,
                MaximumCount = 50,
            }
        );
        AssertNoGarbage();
        // A rate of 900 would pass 50 at once; the maximum holds it there.
        Assert.Equal(50, emitter.Particles.Length);
        // Equal only while nobody has drawn from the stage's generator, which starts from seed 1.
        Assert.Equal(new Random(1).Next(), Stage.Random.Next());
    }

    private ParticleEmitter Play(ParticleEmitter emitter)
    {
        Stage.Add(new Node().With(emitter));
        emitter.Play();
        return emitter;
    }
}
