using Brask.Core.Extensions;

namespace Brask.Shared;

/// <summary>The look of the interface: the pieces that layouts ask for, so that they hold no colour or font of their own.</summary>
public static partial class Theme
{
    public const float CornerRadius = 12;
    public const float SmallCornerRadius = 8;
    public const float EdgeWidth = 2;

    /// <summary>The strip at the top of a screen that the title shares with the top bar.</summary>
    public const float HeaderHeight = 112;

    // All fields that build on each other stay in this file: the parts of a class are initialised in no set order.
    public static readonly Color PanelColor = Colors.BackgroundOverlayT100;
    public static readonly Color EdgeColor = Colors.OverlayHighlightFillbar;
    public static readonly Color RaisedColor = Colors.UndefinedDarkGrey;
    public static readonly Color SunkenColor = Colors.BackgroundOverlayT100.Shaded(0.45f);
    public static readonly Color TextColor = Colors.DefaultWhite;
    public static readonly Color MutedColor = Colors.DefaultSilver;
    public static readonly Color AccentColor = Colors.DefaultYellow;

    public static readonly Color PrimaryColor = Colors.DefaultTeal;
    public static readonly Color SecondaryColor = Colors.UndefinedDarkGrey;
    public static readonly Color ConfirmColor = Colors.DefaultGreen.Shaded(0.92f);
    public static readonly Color DangerColor = Color.Lerp(Colors.Opponent, Colors.DefaultRed, 0.4f).Shaded(1.1f);
    public static readonly Color DisabledColor = Colors.DefaultGreyscaleGrey.Shaded(0.7f);

    /// <summary>Health, and the side that the player fights on.</summary>
    public static readonly Color HealthColor = Colors.DefaultGreen;

    /// <summary>Dims what is locked, or lies behind a hint, and leaves it in sight.</summary>
    public static readonly Color VeilColor = Colors.OverlayT60;

    /// <summary>A red that can be read on a panel, which the palette's own are too dark for.</summary>
    public static readonly Color WarningColor = Colors.DefaultRed.Shaded(1.6f);

    // A shape multiplies these by its colour, so one face serves any colour that a controller gives it.
    private static readonly Color LitSide = Color.White.Shaded(1.18f);
    private static readonly Color ShadedSide = Color.White.Shaded(0.7f);
    private static readonly Color LipShade = Color.White.Shaded(0.3f);

    private static readonly Color GrooveColor = Color.Lerp(SunkenColor, EdgeColor, 0.4f);
    private static readonly TextUnderlay TextShadow = new(Colors.FullBlack.WithAlpha(0.5f), new Vector2(0, -0.05f));
    private static readonly TextUnderlay TextOutline = new(SunkenColor, new Vector2(0, -0.03f), Spread: 0.06f);
    private static readonly Shadow DropShadow = new(Colors.FullBlack.WithAlpha(0.45f), new Vector2(0, -6), Blur: 10);

    // Every label comes from here, so none can be laid out before its inline icons are known.
    static Theme() => RichText.SpriteSheet = index => InlineIcons.For((TextSpriteIndex)index);

    /// <summary>A shape that is lit from above, in whatever colour it is given.</summary>
    public static Shape Lit(Color color, float cornerRadius = CornerRadius) =>
        new()
        {
            Color = color,
            Fill = LitSide,
            FillEnd = ShadedSide,
            CornerRadius = cornerRadius,
        };

    /// <summary>A flat shape with a line along its outline.</summary>
    public static Shape Edged(Color fill, Color edge, float cornerRadius = CornerRadius) =>
        new()
        {
            Fill = fill,
            EdgeColor = edge,
            EdgeWidth = EdgeWidth,
            CornerRadius = cornerRadius,
        };
}
