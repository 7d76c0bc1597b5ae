/*
 * Draws three 512-pixel pictures in code and shows them side by side on one sheet. Two come from
 * painter callbacks, in which later calls cover earlier ones, and the third from a function that
 * gives each place its colour.
 */
using static Brask.Gallery.Drawing.Samples;

namespace Brask.Gallery.Drawing;

internal sealed class PainterScene : IGalleryScene
{
    private const int Side = 512;
    private static readonly Vector2 Middle = new(Side / 2f);

    public void Build(Stage stage) =>
        ShowSheet(
            stage,
            columns: 3,
            new Vector2(560, 592),
            Cell("Patch", Ui.Image(Sprite.Painted(Side, Side, PaintPatch))),
            Cell("Sign", Ui.Image(Sprite.Painted(Side, Side, PaintSign))),
            Cell(
                "Computed",
                Ui.Image(new Sprite(Texture.Computed(Side, Side, place => Color.Hsv(place.X, 1, place.Y))))
            )
        );

    private static void PaintPatch(Painter painter)
    {
        var radii = new Vector2(190);
        // Read as start and sweep, this arc runs from -160 to -20 degrees and the lower one from
        // 135 to 45. The opposite sign of the lower sweep keeps its lettering from standing upside
        // down.
        var top = Figure.Arc(Middle, radii, -160, 140);
        var bottom = Figure.Arc(Middle, radii, 135, -90);
        var lettering = new Lettering(Font.Heading, 64, Color.White) { Spacing = 0.04f };
        painter.Stroke(top, Red, 90);
        painter.Stroke(bottom, Red, 90);
        painter.TextAlong("THE VERY DUSTY DEVILS OF DOOM", top, lettering);
        painter.TextAlong("NEVADA", bottom, lettering);
        painter.Fill(Figure.Circle(Middle, 120), Brush.Radial(Middle, 120, Gold, Panel));
        painter.Svg(StarSvg, new Rect(166, 160, 180, 180), Teal);
    }

    private static void PaintSign(Painter painter)
    {
        var neon = new Lettering(Font.Heading, 170, Brush.Solid(Red) with { Softness = 24 }) { StrokeWidth = 16 };
        painter.Clipped(
            Figure.Box(painter.Bounds, 48),
            () => painter.DrawTwoColor(Sunset, painter.Bounds, Panel, Edge)
        );
        painter.Placed(
            Middle,
            degrees: -12,
            Vector2.One,
            () =>
            {
                painter.Text("DINER", Vector2.Zero, neon);
                // The new brush replaces the soft red one whole, so a thinner white line lies on
                // the wide glow.
                painter.Text("DINER", Vector2.Zero, neon with { Brush = Color.White, StrokeWidth = 4 });
            }
        );
        // Comes last because it cuts its hole through what is already painted.
        painter.Fill(Figure.Circle(new(256, 44), 18), Brush.Solid(Color.White) with { Blend = PaintBlend.Erase });
    }
}
