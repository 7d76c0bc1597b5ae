/*
 * Paints square sprites that hold a trait's disc. Of and Against pass Disc a callback that paints
 * the device, and Disc runs it last, so it lies over the rings and the shaded face.
 */
using Brask.Art.Patches;

namespace Brask.Art.Badges;

/// <summary>The icons of traits: full-colour discs, which need no tint.</summary>
public static class TraitBadges
{
    private const int Size = 192;

    private static readonly Vector2 Middle = new(Size / 2f);

    /// <summary>A white icon on the colour of the trait's kind.</summary>
    public static Sprite Of(Sprite icon, Color color) =>
        Disc(
            color,
            painter =>
            {
                // The same icon 5 pixels lower, painted first as a shadow. A 108-pixel icon is
                // centred at (192 - 108) / 2 = 42.
                painter.Draw(icon, new Rect(42, 47, 108, 108), Threads.Ink.WithAlpha(0.5f));
                painter.Draw(icon, new Rect(42, 42, 108, 108));
            }
        );

    /// <summary>A gang's logo in the cross hairs.</summary>
    public static Sprite Against(Emblem logo, Color color) =>
        Disc(
            color,
            painter =>
            {
                // The hairs stop 58 pixels short of the middle. The ink stroke is 8 wider than the
                // white one, which leaves a 4-pixel outline.
                var hairs = Figure.Parse("M96 9 V38 M96 154 V183 M9 96 H38 M154 96 H183");
                logo.Draw(painter, Middle, 150);
                painter.Stroke(hairs, Threads.Ink, 16);
                painter.Stroke(hairs, Color.White, 8);
            }
        );

    /// <summary>
    /// Radii of 94, 88 and 80 leave an ink ring 6 wide and a pale ring 8 wide.
    /// </summary>
    private static Sprite Disc(Color color, Action<Painter> paintDevice) =>
        Sprite.Painted(
            Size,
            Size,
            painter =>
            {
                painter.Fill(Figure.Circle(Middle, 94), Threads.Ink);
                painter.Fill(Figure.Circle(Middle, 88), Color.Lerp(color, Color.White, 0.35f));
                painter.Fill(
                    Figure.Circle(Middle, 80),
                    Brush.Linear(Vector2.Zero, new(0, Size), color, color.Shaded(0.45f))
                );
                paintDevice(painter);
            }
        );
}
