/*
 * Builds two strips with the same seven effects on different backdrops, then gathers the effects
 * from the finished tree and lets one looping clip replay them together.
 */
using Brask.Art.Particles;

namespace Brask.Gallery;

/// <summary>Every particle preset as the UI draws it, over a dark panel and over sand. All restart every three seconds.</summary>
internal sealed class ParticlesScene : IGalleryScene
{
    private const float Period = 3;

    public void Build(Stage stage)
    {
        var sheet = stage.Add(
            Ui.Canvas("Particles", Ui.Column(0, Strip(Color.Hex(0x1B1E26)), Strip(Color.Hex(0x96683F))).Fill())
        );
        // Must follow the building of the sheet, since it collects what is there now. An effect
        // added later wouldn't be restarted.
        var effects = sheet.FindAllBelow<UiParticles>();
        Clip restart = Clip.Loop("Restart", Period).Call(0, () => effects.ForEach(effect => effect.Play()));
        sheet.Attach(new ClipPlayer { Clip = restart, PlaysWhenEnabled = true });
    }

    /// <summary>
    /// Two strips of 540 fill a height of 1080. Each call makes its own emitters, so the strips
    /// share none.
    /// </summary>
    private static UiNode Strip(Color backdrop) =>
        Ui.Box(backdrop)
            .Height(540)
            .FillWidth()
            .Containing(
                Effect(ParticlePresets.Sparkle(), 140, 270),
                Effect(ParticlePresets.Confetti(), 450, 120),
                Effect(ParticlePresets.Fireworks(), 830, 60),
                Effect(ParticlePresets.Dust(), 1180, 60),
                Effect(ParticlePresets.Smoke(), 1420, 120),
                Effect(ParticlePresets.MuzzleFlash(2), 1720, 420),
                Effect(ParticlePresets.Sparks(), 1720, 120)
            );

    /// <summary>
    /// With no size, the node is just a point for the emitter.
    /// </summary>
    private static UiNode Effect(ParticleEmitter emitter, float x, float y) =>
        Ui.Draw(new UiParticles(emitter)).Size(0).At(Anchor.BottomLeft, x, y);
}
