/*
 * Holds shared gradients, built once from the palette by two helpers: Even keeps one opacity
 * throughout, Fading fades in and out. The fields depend on each other and static initialisers run
 * from top to bottom, so their order matters.
 */
namespace Brask.Shared;

/// <summary>The palette's gradients, for particle effects.</summary>
public static class Gradients
{
    /// <summary>
    /// Opacity first, then time: clear at the start, full from about 22 to 76 percent, clear again
    /// at the end. It must stay above the fields that call Fading, which would otherwise receive
    /// null.
    /// </summary>
    private static readonly AlphaKey[] FadeRamp = [new(0, 0), new(1, 0.2235294f), new(1, 0.7588311f), new(0, 1)];

    public static readonly Gradient UnnamedGradient1 = Even(Colors.LightTeal, alpha: 1);
    /// <summary>
    /// Fixed mode gives hard steps instead of a blend, with the borders near 0.1 and 0.3. The
    /// health bar of the character card uses this one, not Health.
    /// </summary>
    public static readonly Gradient UnnamedGradient2 = new(
        [new(Colors.DefaultRed, 0.1000076f), new(Colors.DefaultYellow, 0.3000076f), new(Colors.DefaultGreen, 1)],
        [new(1, 0), new(1, 1)],
        GradientMode.Fixed
    );
    public static readonly Gradient UnnamedGradient3 = Even(Color.Bytes(255, 138, 0), alpha: 0.5019608f);
    public static readonly Gradient UnnamedGradient4 = Fading(Colors.DefaultYellow);
    public static readonly Gradient UnnamedGradient5 = Fading(Colors.ECoinBright);
    public static readonly Gradient UnnamedGradient6 = Fading(Colors.Epic);
    public static readonly Gradient UnnamedGradient7 = Fading(Colors.LightTeal);
    public static readonly Gradient UnnamedGradient8 = Fading(Colors.DefaultWhite);

    /// <summary>From red when nothing is left to green at full health.</summary>
    public static readonly Gradient Health = Gradient.Of(
        (0, Colors.DefaultNegative),
        (0.5f, Colors.DefaultYellow),
        (1, Colors.DefaultGreen)
    );

    /// <summary>
    /// These names point to gradients defined above and must stay below them, or they would be read
    /// before they are set. WF_ParticleEffectModule picks among the first three by weapon quality.
    /// </summary>
    public static readonly Gradient Common = UnnamedGradient8;
    public static readonly Gradient Rare = UnnamedGradient7;
    public static readonly Gradient Epic = UnnamedGradient6;
    public static readonly Gradient Ecoins = UnnamedGradient5;
    public static readonly Gradient Chars = UnnamedGradient4;

    /// <summary>
    /// The same colour and opacity at both ends, so the gradient is constant over its whole length.
    /// </summary>
    private static Gradient Even(Color color, float alpha) =>
        new([new(color, 0), new(color, 1)], [new(alpha, 0), new(alpha, 1)]);

    /// <summary>
    /// One colour throughout; only the opacity changes, along FadeRamp.
    /// </summary>
    private static Gradient Fading(Color color) => new([new(color, 0), new(color, 1)], FadeRamp);
}
