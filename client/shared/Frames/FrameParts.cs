using Brask.Art;

namespace Brask.Shared.Frames;

/// <summary>What the cards of characters, weapons and rewards have in common.</summary>
internal static class FrameParts
{
    public const float EdgeWidth = 4;

    public static readonly Color PressedShade = Colors.FullBlack.WithAlpha(0.3f);

    /// <summary>The coloured ground with its bright rim. Tinting it recolours both.</summary>
    public static UiNode Face(out Shape face, Color color, float cornerRadius = Theme.CornerRadius) =>
        Ui.Draw(
            face = new Shape
            {
                Color = color,
                Fill = Color.White.Shaded(0.86f),
                FillEnd = Color.White.Shaded(0.36f),
                EdgeColor = Color.White.Shaded(1.2f),
                EdgeWidth = EdgeWidth,
                CornerRadius = cornerRadius,
                Shadow = new Shadow(Colors.FullBlack.WithAlpha(0.4f), new Vector2(0, -4), Blur: 6),
            }
        );

    /// <summary>The inside of a face's rim, which cuts off whatever is put into it.</summary>
    public static UiNode Window(params IEnumerable<UiNode> children) =>
        Ui.Box(Color.White, Theme.SmallCornerRadius)
            .Named("Window")
            .Containing(children)
            .Inset(EdgeWidth)
            .Masked(showsGraphic: false);

    /// <summary>A light behind what the card is about.</summary>
    public static UiNode Halo(float size) => Ui.Icon(UiArt.Glow, size).Tinted(Colors.FullWhite.WithAlpha(0.34f));

    /// <summary>The dark band for names and values at the foot of a window.</summary>
    public static UiNode Footer(float spacing, params IEnumerable<UiNode> children) =>
        Ui.Column(spacing, children)
            .Named("Footer")
            .With(new Shape { Color = Theme.SunkenColor.WithAlpha(0.86f) })
            .Padding(Spacing.Small, Spacing.Tiny)
            .Dock(Side.Bottom);

    /// <summary>The level, which overhangs the top left corner.</summary>
    public static UiNode Level(out Label level, float size) =>
        Theme
            .LevelBadge(out level)
            .FontSize(size * 0.68f)
            .Height(size)
            .MinWidth(size)
            .At(Anchor.TopLeft, -Spacing.Tiny, Spacing.Tiny);

    /// <summary>The class, in the top right corner.</summary>
    public static UiNode Class(out Image icon, float size) =>
        Ui.Box(Theme.SunkenColor.WithAlpha(0.6f), Theme.SmallCornerRadius)
            .Containing(Ui.Icon(out icon, size * 0.86f).Tinted(Theme.TextColor))
            .Size(size, size * 0.8f)
            .At(Anchor.TopRight, -Spacing.Small, -Spacing.Small);

    /// <summary>A line around the card.</summary>
    public static UiNode Outline(Color color)
    {
        var line = Theme.Edged(Color.Clear, color, Theme.CornerRadius + Spacing.Tiny);
        (line.EdgeWidth, line.BlocksPointers) = (EdgeWidth + 2, false);
        return Ui.Draw(line).Inset(-Spacing.Tiny);
    }

    /// <summary>The outline and tick of a selected card, inactive until then.</summary>
    public static UiNode Selection(float markSize) =>
        Outline(Theme.AccentColor)
            .Named("Selected")
            .Containing(Mark(Icons.Check, Theme.AccentColor, markSize).At(Anchor.Top, 0, markSize / 3))
            .Inactive();

    /// <summary>A sign on a coloured disc.</summary>
    public static UiNode Mark(Sprite icon, Color color, float size)
    {
        var disc = Theme.Lit(color, Shape.Round);
        (disc.EdgeWidth, disc.EdgeColor) = (3, Color.White.Shaded(0.25f));
        return Ui.Draw(disc).Containing(Ui.Icon(icon, size * 0.6f)).Size(size);
    }

    /// <summary>Darkens the card while it is pressed.</summary>
    public static UiNode Shade(out Graphic shade) => Ui.Box(Color.Clear, Theme.CornerRadius).Out(out shade);

    public static UiNode Particles(out UiParticles particles, ParticleEmitter emitter) =>
        Ui.Draw(particles = new UiParticles(emitter)).Size(0);
}
