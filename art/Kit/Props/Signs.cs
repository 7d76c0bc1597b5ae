/*
 * Makes signs by painting a texture and showing it on a flat panel or a round plate. Sign and
 * Placard draw a backing board, then pass Letter or Stencil to Poster, which picks the texture's
 * size and lays the picture just in front. RaisedSign puts a Sign on legs, while Emblem paints its
 * own square picture. Painters measure in shares of the texture's size, so the layout holds at any
 * resolution.
 */
namespace Brask.Art.Kit;

/// <summary>Painted boards. They hang on a wall through the origin and face -z.</summary>
public static class Signs
{
    /// <summary>
    /// Pixels along the shorter side of a poster, unless WidestPicture limits the longer side
    /// first; also both sides of an emblem's square.
    /// </summary>
    private const int PictureHeight = 128;
    private const int WidestPicture = 1024;

    private static readonly Color Board = Color.Hex(0x17131A);

    extension(Sketch sketch)
    {
        /// <summary>Glowing letters between two rules, on a dark board around the origin.</summary>
        public Sketch Sign(string text, Paint neon, float width, float height)
        {
            sketch.Paint(Paints.Iron).Plate(width + 0.1f, height + 0.1f, 0.12f);
            // The plate's front is at -0.12, so the poster needs to start beyond that to be seen.
            sketch.At(0, 0, -0.13f).Poster(width, height, painter => Letter(painter, text, neon.Color), glow: 1);
            return sketch;
        }

        /// <summary>A sign on two legs that stand on the origin; <paramref name="lift"/> is the height of its lower edge.</summary>
        public Sketch RaisedSign(string text, Paint neon, float width, float height, float lift = 0.4f)
        {
            foreach (var leg in sketch.Paint(Paints.Iron).At(0, 0, 0.1f).Row(2, width * 0.7f))
            {
                // The legs end at 0.8 of the board's height, so their tops stay hidden behind it.
                leg.Block(0.14f, lift + height * 0.8f, 0.14f);
            }
            // Sign returns the sketch it was given, so middle is the centre of the board, and the
            // panel turned by 180 below closes its back.
            var middle = sketch.Up(lift + height / 2).Sign(text, neon, width, height);
            middle.Paint(Paints.Iron).Turn(180).Panel(width + 0.1f, height + 0.1f);
            return sketch;
        }

        /// <summary>Painted letters in a border, on a board around the origin.</summary>
        public Sketch Placard(string text, Paint ink, Paint ground, float width, float height)
        {
            sketch.Paint(ground.Shade(0.7f)).At(0, 0, -0.04f).Box(width + 0.06f, height + 0.06f, 0.08f);
            sketch
                .At(0, 0, -0.08f - Facades.Layer)
                .Poster(width, height, painter => Stencil(painter, text, ink, ground));
            return sketch;
        }

        /// <summary>A white icon, tinted, in a ring on a round plate around the origin.</summary>
        public Sketch Emblem(Sprite icon, Paint ink, float radius, Paint? ground = null)
        {
            const int Corners = 16;
            const float Thickness = 0.16f;
            var picture = Texture.Painted(
                PictureHeight,
                PictureHeight,
                painter =>
                {
                    var (middle, size) = (painter.Bounds.Center, painter.Width);
                    painter.Clear(ground?.Color ?? Board);
                    painter.Stroke(Figure.Circle(middle, size * 0.44f), ink.Color, size * 0.04f);
                    // The icon fills 0.58 of the width with 0.21 left on either side. Its corners
                    // reach 0.41 from the middle, just short of the ring at 0.44, so a larger icon
                    // could run into it.
                    painter.Draw(icon, new Rect(size * 0.21f, size * 0.21f, size * 0.58f, size * 0.58f), ink.Color);
                }
            );
            // Sixteen corners, starting at (0, radius); corner 4 gives (radius, 0). The first is
            // not repeated at the end. The 2f keeps the division from being cut to whole numbers.
            Vector2[] outline =
            [
                .. Enumerable
                    .Range(0, Corners)
                    .Select(corner => float.SinCosPi(2f * corner / Corners))
                    .Select(angle => new Vector2(angle.SinPi, angle.CosPi) * radius),
            ];
            sketch
                .Using(Materials.Picture(picture))
                .Paint(Paint.Primer.Glowing(ground is null ? 1 : 0))
                .At(0, 0, -Thickness / 2)
                .Extrude(Thickness, outline);
            return sketch;
        }

        /// <summary>A painted rectangle around the origin. What the painter leaves clear is black.</summary>
        public Sketch Poster(float width, float height, Action<Painter> paint, float glow = 0)
        {
            // Takes the smaller scale, so that neither limit is passed. A 4 by 1 m poster gets 128
            // pixels per metre and 512 by 128 pixels; at 16 by 1 m the longer side decides, with
            // 64 per metre and 1024 by 64. Both sides must be above zero.
            var pixelsPerMetre = MathF.Min(
                PictureHeight / MathF.Min(width, height),
                WidestPicture / MathF.Max(width, height)
            );
            var picture = Texture.Painted((int)(width * pixelsPerMetre), (int)(height * pixelsPerMetre), paint);
            sketch
                .Using(Materials.Picture(picture))
                .Shadowless()
                .Paint(Paint.Primer.Glowing(glow))
                .Panel(width, height);
            return sketch;
        }
    }

    private static void Stencil(Painter painter, string text, Paint ink, Paint ground)
    {
        var (width, height) = (painter.Width, painter.Height);
        // The border is set in from the edge by its own share of the height and stroked at half
        // that, which leaves a strip of ground colour outside it.
        var border = height * 0.07f;
        painter.Clear(ground.Color);
        painter.Stroke(
            Figure.Box(new Rect(border, border, width - 2 * border, height - 2 * border)),
            ink.Color,
            border / 2
        );
        var lettering = new Lettering(Font.Heading, height * 0.68f, ink.Color) { MaxWidth = width * 0.86f };
        painter.Text(text, painter.Bounds.Center, lettering);
    }

    private static void Letter(Painter painter, string text, Color neon)
    {
        var (width, height) = (painter.Width, painter.Height);
        painter.Clear(Board);
        // The rules cover 0.06 to 0.10 and 0.90 to 0.94 of the height, the same distance from top
        // and bottom, with the letters centred between them.
        painter.Fill(new Rect(0, height * 0.06f, width, height * 0.04f), neon);
        painter.Fill(new Rect(0, height * 0.9f, width, height * 0.04f), neon);

        var lettering = new Lettering(Font.Heading, height * 0.76f, neon) { MaxWidth = width * 0.9f, Spacing = 0.03f };
        var halo = Brush.Solid(neon.WithAlpha(0.55f)) with { Softness = height * 0.05f };
        // The soft, half-clear halo goes first so that the sharp letters lie over it. Both use the
        // same lettering apart from the brush, which keeps them aligned.
        painter.Text(text, painter.Bounds.Center, lettering with { Brush = halo });
        painter.Text(text, painter.Bounds.Center, lettering);
    }
}
