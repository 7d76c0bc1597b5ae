/*
 * Assembles the node tree of a reward chest and hands its pieces to a ShakingRewardBox, which
 * drives them from then on. Build creates the images, the button and the particle effects, and
 * wraps them in a scaled node inside one of the requested size. The box it returns through its out
 * parameter starts with the closed picture, and nothing here starts the shaking.
 */
using Brask.Art.Rewards;

namespace Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

public static class ShakingRewardBoxLayout
{
    /// <summary>The size that the chest's motions and effects are made for.</summary>
    private const float DesignSize = 288;

    /// <summary>The rattle of a box whose reward waits.</summary>
    public static readonly Curve Rattle = Curve.Smooth(
        (0, 0),
        (0.12f, 0.7f),
        (0.3f, -0.7f),
        (0.48f, 0.55f),
        (0.66f, -0.35f),
        (0.84f, 0.15f),
        (1, 0)
    );

    /// <summary>A closed chest, which does not shake yet.</summary>
    public static UiNode Build(out ShakingRewardBox box, float size = 144)
    {
        // The padlock sits inside the chest image and so follows its scaling, while the shadow is
        // a sibling that is moved separately. The button covers the whole group.
        var chest = Ui.Node(
                "Chest",
                Ui.Image(out var shadow, RewardArt.ChestClosed).Tinted(Colors.FullBlack.WithAlpha(0.35f)),
                Ui.Image(out var image, RewardArt.ChestClosed)
                    .With(new Shine(), out var shine)
                    .Containing(Ui.Image(out var padlock, RewardArt.ChestLock))
            )
            .Tappable(out var button);
        // The same objects are drawn below and given to the box, so playing them there shows them
        // here.
        UiParticles[] burst = [Golden(RewardParticles.Flash(7)), Golden(RewardParticles.Burst())];
        // Everything is laid out at 288 and then shrunk, by 0.5 for a size of 144, so distances in
        // the motions need no change.
        var scaled = Ui.Node("Scaled", [chest, .. burst.Select(Ui.Draw)]).Size(DesignSize).ScaledBy(size / DesignSize);
        return Ui.Node("RewardBox", scaled)
            .Size(size)
            .With(
                new ShakingRewardBox
                {
                    button = button,
                    boxImage = image,
                    boxLockImage = padlock,
                    shadowImage = shadow,
                    boxFilled = RewardArt.ChestClosed,
                    boxEmpty = RewardArt.ChestOpen,
                    openColor = Colors.FullWhite,
                    closedColor = Colors.PortraitGreyscaleGrey,
                    particleSystems = burst,
                    transitions = new(shine, Rattle, image, shadow, chest),
                },
                out box
            );
    }

    private static UiParticles Golden(ParticleEmitter effect)
    {
        effect.StartColor = Colors.DefaultGold.Shaded(1.2f);
        return new(effect);
    }
}
