/*
 * Builds the node tree of the reward overlay and wires a RewardDisplay to it. The labels, chest,
 * fireworks and fader come out of the tree as out variables while it is built, and the component
 * is attached last because it needs them all. The overlay starts inactive, and RewardDisplay.Show
 * activates it, fades it in and fires both rockets.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

namespace Brask.Shared.Rewards;

public static class RewardDisplayLayout
{
    /// <summary>An overlay for the whole of a screen, inactive until it is shown.</summary>
    public static UiNode Build(out RewardDisplay display) =>
        Ui.Node(
                "RewardDisplay",
                Ui.Box(Theme.SunkenColor.WithAlpha(0.93f)).Named("Scrim"),
                Ui.Node(
                        "Prize",
                        Ui.Icon(UiArt.Rays, 1000).Tinted(Theme.AccentColor.WithAlpha(0.55f)).Spinning(30),
                        Ui.Icon(UiArt.Glow, 720).Tinted(Theme.AccentColor.WithAlpha(0.6f)),
                        ShakingRewardBoxLayout.Build(out var box, 380)
                    )
                    .Offset(0, -100),
                Rockets(out var left, Colors.ECoinBright).At(Anchor.Center, -600, -260),
                Rockets(out var right, Colors.DefaultGold).At(Anchor.Center, 600, -260),
                Ui.Column(
                        Spacing.Small,
                        Theme.Display(out var title).Tinted(Theme.AccentColor),
                        Theme.Body(out var message).FontSize(Theme.NumberSize).Centered()
                    )
                    .Width(1300)
                    .At(Anchor.Center, 0, 310),
                Theme.Subheading(TextKey("rewarddisplay.hint")).Outlined().At(Anchor.Center, 0, -380)
            )
            .Floating()
            .Fading(out var fader)
            .Inactive()
            .With(
                new RewardDisplay
                {
                    rewardDisplayTitle = title,
                    rewardDisplayMessage = message,
                    fireworkParticleSystems = [left, right],
                    rewardBox = box,
                    transitions = new(fader),
                },
                out display
            );

    /// <summary>
    /// Makes one firework source; Build places two of them, mirrored 600 to either side of the
    /// centre.
    /// </summary>
    private static UiNode Rockets(out UiParticles particles, Color color)
    {
        var fireworks = ParticlePresets.Fireworks();
        // Only the first sub-emitter is coloured, so the preset must have at least one or the
        // index throws.
        fireworks.SubEmitters[0].StartColor = color;
        return Ui.Draw(particles = new UiParticles(fireworks) { Scale = 170 }).Size(0);
    }
}
