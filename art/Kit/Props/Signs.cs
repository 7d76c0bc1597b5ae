namespace Brask.Art.Kit;

/// <summary>Painted boards. They hang on a wall through the origin and face -z.</summary>
public static class Signs
{
    private const int PictureHeight = 128;
    private const int WidestPicture = 1024;

    private static readonly Color Board = Color.Hex(0x17131A);

    extension(Sketch sketch)
    {
        /// <summary>Glowing letters between two rules, on a dark board around the origin.</summary>
        public Sketch Sign(string text, Paint neon, float width, float height)
        {
            sketch.Paint(Paints.Iron).Plate(width + 0.1f, height + 0.1f, 0.12f);
            sketch.At(0, 0, -0.13f).Poster(width, height, painter => Letter(painter, text, neon.Color), glow: 1);
            return sketch;
        }

        /// <summary>A painted rectangle around the origin. What the painter leaves clear is black.</summary>
        public Sketch Poster(float width, float height, Action<Painter> paint, float glow = 0)
        {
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

    private static void Letter(Painter painter, string text, Color neon)
    {
        var (width, height) = (painter.Width, painter.Height);
        painter.Clear(Board);
        painter.Fill(new Rect(0, height * 0.06f, width, height * 0.04f), neon);
        painter.Fill(new Rect(0, height * 0.9f, width, height * 0.04f), neon);

        var lettering = new Lettering(Font.Heading, height * 0.76f, neon) { MaxWidth = width * 0.9f, Spacing = 0.03f };
        var halo = Brush.Solid(neon.WithAlpha(0.55f)) with { Softness = height * 0.05f };
        painter.Text(text, painter.Bounds.Center, lettering with { Brush = halo });
        painter.Text(text, painter.Bounds.Center, lettering);
    }
}
