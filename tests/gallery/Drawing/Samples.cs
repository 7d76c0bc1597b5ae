/*
 * Holds the palette, two source pictures and the building blocks of the contact sheets. A scene
 * wraps each piece of content in Cell, which sets it in a Frame above a caption made by Heading,
 * and then hands the cells to ShowSheet. The pictures are static and shared, so a change to one
 * shows in each scene that draws it.
 */
namespace Brask.Gallery.Drawing;

/// <summary>The colours, pictures and frames that the drawing scenes share.</summary>
internal static class Samples
{
    public static readonly Color Night = Color.Hex(0x1B2730);
    public static readonly Color Panel = Color.Hex(0x0D161C);
    public static readonly Color Edge = Color.Hex(0x3C626B);
    public static readonly Color Gold = Color.Hex(0xF0A500);
    public static readonly Color Teal = Color.Hex(0x14B4D2);
    public static readonly Color Red = Color.Hex(0xD23C32);

    public const string StarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 4 40 23 61 25 45 39 50 59 32 48 14 59 19 39 3 25 24 23Z" fill="#fff" stroke="#444" stroke-width="3" stroke-linejoin="round"/>
        </svg>
        """;

    /// <summary>
    /// Drawn at twice the 64-unit view box of the markup, which is itself white inside so that a
    /// tint can colour it.
    /// </summary>
    public static Sprite Star { get; } = Sprite.FromSvg(StarSvg, 128, 128);

    /// <summary>
    /// Static initialisers run in the order they are written. The colours stand above this and
    /// BlurredSunset below it, so each finds what it reads already set.
    /// </summary>
    public static Sprite Sunset { get; } =
        Sprite.Painted(
            256,
            256,
            painter =>
            {
                painter.Fill(painter.Bounds, Brush.Linear(Vector2.Zero, new(0, 200), Color.Hex(0x4A3C8C), Red, Gold));
                // The sun reaches down to 150 + 44 = 194, and the hills painted next cover its
                // lower edge.
                painter.Fill(Figure.Circle(new(90, 150), 44), Color.Hex(0xFFF0B4));
                painter.Fill(
                    Figure.Parse("M0 190 40 150 70 180 130 172 160 110 200 110 220 170 256 160V256H0Z"),
                    Color.Hex(0x3C1E28)
                );
                // Widens from 12 at the top to 124 at the bottom edge, centred on 128.
                painter.Fill(Figure.Polygon(new(122, 180), new(134, 180), new(190, 256), new(66, 256)), Teal);
            }
        );

    public static Sprite BlurredSunset { get; } =
        Sprite.Painted(64, 64, painter => painter.DrawBlurred(Sunset, painter.Bounds, radius: 6));

    public static UiNode Heading(string text, float size = 36) =>
        Ui.Draw(
            new Label
            {
                Text = text,
                Font = Font.Heading,
                FontSize = size,
                IsUpperCase = true,
                Alignment = Anchor.Center,
            }
        );

    public static UiNode Frame() =>
        Ui.Draw(
            new Shape
            {
                Fill = Panel,
                CornerRadius = 14,
                EdgeWidth = 3,
                EdgeColor = Edge,
            }
        );

    public static UiNode Button(string caption) =>
        Ui.Draw(
                new Shape
                {
                    Fill = Color.Hex(0xFFC832),
                    FillEnd = Color.Hex(0xE08200),
                    CornerRadius = 14,
                    EdgeWidth = 3,
                    EdgeColor = Color.Hex(0xFFE68C),
                    Shadow = new Shadow(Color.Hex(0x6E3C00), new(0, -8)),
                }
            )
            .Containing(
                Heading(caption, 44)
                    .Set((Label label) => label.Underlay = new(Color.Black.WithAlpha(0.6f), new(0, -0.06f)))
            );

    /// <summary>
    /// The caption takes 48 at the bottom and the content stops at 52, which leaves a gap of 4. A
    /// cell of 560 by 592 gives its content 520 by 520.
    /// </summary>
    public static UiNode Cell(string caption, UiNode content) =>
        Frame().Containing(Heading(caption, 28).Tinted(Teal).Dock(Side.Bottom, 48), content.Inset(20, 20, 20, 52));

    /// <summary>
    /// The number of rows follows from the number of cells, and nothing here shrinks a grid that is
    /// larger than the screen.
    /// </summary>
    public static void ShowSheet(Stage stage, int columns, Vector2 cellSize, params UiNode[] cells) =>
        stage.Add(Ui.Canvas("Sheet", Ui.Box(Night), Ui.Grid(columns, cellSize, 16, cells).At(Anchor.Center)));
}
