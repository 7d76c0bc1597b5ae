/*
 * Lines up six effects in a row, each in front of a post, and replays them together from one
 * looping clip on the yard. The floor and posts gather in a single sketch, which becomes a node
 * only after the loop has added the last post.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Gallery;

/// <summary>The particle presets in 3D, each beside a post as tall as a person. All restart every three seconds.</summary>
internal sealed class WorldParticlesScene : IGalleryScene
{
    private const float Period = 3;
    private const float Spacing = 2.6f;

    public void Build(Stage stage)
    {
        (ParticleEmitter Effect, float Height)[] samples =
        [
            (ParticlePresets.Sparkle(1, 1.5f), 1),
            (ParticlePresets.Confetti(), 0),
            (ParticlePresets.Dust(), 0),
            (ParticlePresets.Smoke(), 0),
            (ParticlePresets.MuzzleFlash(), 1.4f),
            (ParticlePresets.Sparks(), 0.6f),
        ];
        var ground = Sketch.New();
        ground.Paint(Paints.Concrete).Floor(80, 80);
        var yard = new Node("Yard").With(Daylight.Afternoon());
        foreach (var (index, (effect, height)) in samples.Index())
        {
            // Centres the row on x = 0: six samples give (0 - 2.5) x 2.6 = -6.5 for the first and
            // 6.5 for the last. Dividing by 2f keeps the half.
            var x = (index - (samples.Length - 1) / 2f) * Spacing;
            ground.At(x, 0, 1).Paint(Paints.Blue).Block(0.4f, 1.8f, 0.4f);
            yard.Add(new Node().Placed(new(x, height, 0), new(0, 60, 0)).With(effect));
        }

        Clip restart = Clip.Loop("Restart", Period)
            .Call(0, () => Array.ForEach(samples, sample => sample.Effect.Play()));
        var camera = new Node("Camera").Placed(new(0, 4.5f, -12), new(15, 0, 0)).With(new Camera());
        stage.Add(
            yard.With(new ClipPlayer { Clip = restart, PlaysWhenEnabled = true })
                .Containing(ground.ToNode("Ground"), camera)
        );
    }
}
