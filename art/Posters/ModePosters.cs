/*
 * Paints the pictures of the modes as cut-outs of a full landscape: Poster shifts the canvas so
 * that the landscape's middle lies at the centre, and the paint methods work in landscape
 * coordinates. A 640 wide picture therefore shows 320 to either side of Middle. Campaign and Hunt
 * have scenes of their own, while Season sets a motif borrowed from EventPosters between a sky and
 * a dark ground. Layers are painted from back to front, so the order of calls matters.
 */
namespace Brask.Art.Posters;

/// <summary>The upright pictures of the game modes. Their foot is dark, for a title.</summary>
public static class ModePosters
{
    private const int Narrow = 640;
    private const int Wide = 1280;
    private const float Middle = DesertPainter.Width / 2f;
    private const float Ground = 760;

    /// <summary>
    /// Ink and Light are read by the painters, so they stay above the properties whose initialisers
    /// use those.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x140C1C);
    private static readonly Color Light = Color.Hex(0xFFF1C9);

    /// <summary>A rider on the road into the sunset.</summary>
    public static Sprite Campaign { get; } = Poster(Narrow, seed: 4, PaintRoad);

    /// <summary>A wanted poster in the moonlight. It is wide, and loses nothing when only its middle is shown.</summary>
    public static Sprite Hunt { get; } = Poster(Wide, seed: 9, PaintBounty);

    public static Sprite League { get; } =
        Season(seed: 2, Hues(0x3A1630, 0xA83A3A, 0xF7A93B), EventPosters.PaintPodium);

    public static Sprite Domination { get; } =
        Season(seed: 6, Hues(0x08182F, 0x14586B, 0x3FD0C4), EventPosters.PaintCity);

    public static Sprite Conquest { get; } =
        Season(seed: 7, Hues(0x240B1A, 0x7A1F2C, 0xF0693A), EventPosters.PaintFlags);

    private static Color[] Hues(params uint[] colors) => [.. colors.Select(Color.Hex)];

    /// <summary>Paints the middle of a full landscape.</summary>
    private static Sprite Poster(int width, int seed, Action<DesertPainter> paint) =>
        Sprite.Painted(
            width,
            DesertPainter.Height,
            painter =>
                painter.Placed(
                    new(width / 2f - Middle, 0),
                    0,
                    Vector2.One,
                    () => paint(new DesertPainter(painter, seed))
                )
        );

    /// <summary>Stands the motif of a season's announcement under a tall sky.</summary>
    private static Sprite Season(int seed, Color[] sky, Action<Painter, Color> paintMotif) =>
        Poster(
            Narrow,
            seed,
            desert =>
            {
                const float Scale = 1.05f;
                var motifFoot = new Vector2(900, 415);
                // Season needs at least three sky colours, from top to bottom; with fewer, sky[2]
                // throws.
                var (sun, dark) = (new Vector2(Middle, 510), sky[0].Shaded(0.6f));
                desert.Band(0, Ground, sky);
                desert.Stars(200, 420, 0.8f);
                PaintBeams(desert.Painter, sun);
                desert.Sun(sun, 205, Light, sky[2]);
                desert.Clouds(10, 180, 420, sky[2].WithAlpha(0.4f));
                desert.Ridge(Ground - 60, 50, Color.Lerp(sky[1], sky[2], 0.3f), sky[1]);
                // The motif is scaled before it is moved, so the shift takes away its scaled foot:
                // 900 * 1.05 = 945 and 415 * 1.05 = 435.75. That puts the motif's point 900, 415
                // exactly on Middle, Ground. About 305 motif units to either side fit into the
                // picture.
                desert.Painter.Placed(
                    new Vector2(Middle, Ground) - motifFoot * Scale,
                    0,
                    new(Scale),
                    () => paintMotif(desert.Painter, dark)
                );
                // The ground comes after the motif because it hides what hangs below the foot,
                // such as the towers of PaintCity and the floodlights' poles.
                desert.Band(Ground, DesertPainter.Height, dark, Ink);
            }
        );

    private static void PaintBeams(Painter painter, Vector2 sun)
    {
        const int Beams = 16;
        var beam = Figure.Parse("M0 0 L900 -85 V85 Z");
        for (var index = 0; index < Beams; index++)
        {
            // Sixteen wedges 22.5 degrees apart, each about 11 degrees wide; the sun painted
            // afterwards hides the point where they meet.
            painter.Placed(sun, index * 360f / Beams, Vector2.One, () => painter.Fill(beam, Light.WithAlpha(0.06f)));
        }
    }

    private static void PaintRoad(DesertPainter desert)
    {
        const float Horizon = 560;
        var vanishing = new Vector2(Middle, Horizon);
        // Across is measured at the bottom edge and shrinks towards the vanishing point: nearness
        // 0 is that point and 1 the bottom. At 0.5, an across of 640 is 320 from the middle, right
        // at the edge of the picture.
        Vector2 OnRoad(float across, float nearness) =>
            vanishing + new Vector2(across, DesertPainter.Height - Horizon) * nearness;
        void Strip(float left, float right, Brush brush) =>
            desert.Painter.Fill(Figure.Polygon(vanishing, OnRoad(right, 1), OnRoad(left, 1)), brush);

        desert.Band(0, Horizon, Hues(0x2A1C4A, 0x8A2F55, 0xEE7A35, 0xFFC15E));
        PaintBeams(desert.Painter, new(Middle, 430));
        desert.Sun(new(Middle, 430), 200, Color.Hex(0xFFF3C0), Color.Hex(0xFFA63D));
        desert.Clouds(14, 110, 400, Color.Hex(0xFFB070).WithAlpha(0.5f));
        // Covers whatever the sun and the beams show below the horizon, so it follows them.
        desert.Band(Horizon, DesertPainter.Height, Hues(0xD9773F, 0x7A3436, 0x2A1428));
        desert.Mesa(660, Horizon + 10, 130, 200, Color.Hex(0x7A2F46), Color.Hex(0xC8563E));
        desert.Mesa(1250, Horizon + 10, 110, 150, Color.Hex(0x7A2F46), Color.Hex(0xC8563E));
        desert.Scrub(140, Horizon + 20, DesertPainter.Height, Color.Hex(0x4A2030));
        Strip(-640, 640, Brush.Linear(vanishing, OnRoad(0, 1), Hues(0xC88860, 0x6A4650, 0x201A2A)));
        Strip(-600, -575, Light);
        Strip(575, 600, Light);
        desert.Saguaro(730, 690, 190, Ink);
        desert.Pole(1190, 680, 300, Ink);
        foreach (var (foot, scale) in new[] { (new Vector2(1090, 690), 0.95f), (new Vector2(935, 830), 2.6f) })
        {
            var size = new Vector2(120, 170) * scale;
            // Measured from the size, so the lamp keeps its place on the rider at either scale:
            // for the near one, 442 * 0.36 puts it about 159 above the foot.
            var tailLight = foot - new Vector2(0, size.Y * 0.36f);
            desert.Silhouette("RiderFromBehind", foot, size, Ink, Color.Hex(0xFFE0A0));
            desert.Glow(tailLight, size.X * 0.3f, Color.Hex(0xFF2A20));
            desert.Painter.Fill(Figure.Ellipse(tailLight, size * new Vector2(0.06f, 0.022f)), Color.Hex(0xFFB0A0));
        }
    }

    private static void PaintBounty(DesertPainter desert)
    {
        desert.Band(0, Ground, Hues(0x0A1230, 0x24306A, 0x6A4A9A, 0xC8649A));
        desert.Stars(360, 620, 1);
        desert.Sun(new(1090, 250), 120, Color.Hex(0xF4F6FF), Color.Hex(0x8FA6E0));
        desert.Ridge(Ground - 30, 60, Color.Hex(0x54367A), Color.Hex(0x2C2048));
        desert.Mesa(480, Ground, 200, 300, Color.Hex(0x261C48), Color.Hex(0x4A3878));
        desert.Mesa(1480, Ground, 170, 240, Color.Hex(0x261C48), Color.Hex(0x4A3878));
        desert.Band(Ground, DesertPainter.Height, Color.Hex(0x2C1F3C), Ink);
        desert.Saguaro(640, 820, 280, Ink);
        desert.Silhouette("Chopper", new(1340, 800), new(330, 210), Ink, Color.Hex(0xC0B0FF));
        // The post goes up before the sheet that hangs on it; its top, at 210, shows above the
        // sheet, whose upper edge is near 265.
        desert.Painter.Fill(
            new Rect(Middle - 34, 210, 68, 700),
            Brush.Linear(new(0, 210), new(0, 900), Color.Hex(0x5A3826), Ink)
        );
        desert.Painter.Placed(new(Middle, 490), -5, Vector2.One, () => PaintWantedSheet(desert.Painter));
    }

    private static void PaintWantedSheet(Painter painter)
    {
        var (print, red) = (Color.Hex(0x3A2018), Color.Hex(0xC92A2C));
        var sheet = Figure.Parse(
            "M-175 -225 H170 L178 -40 L160 -22 L178 -8 V180 L130 228 H-60 L-80 208 L-96 228 H-178 Z"
        );
        painter.Fill(sheet, Brush.Radial(Vector2.Zero, 300, Color.Hex(0xFBE9BC), Color.Hex(0xC9975A)));
        painter.Stroke(sheet, print, 5);
        painter.Text("WANTED", new(0, -155), new Lettering(Font.Heading, 96, print) { MaxWidth = 300 });
        painter.Draw(Icons.Skull, new Rect(-85, -65, 170, 170), print);
        painter.Text("$ 10,000", new(0, 178), new Lettering(Font.Heading, 54, print));
        painter.Stroke(Figure.Circle(new(0, 20), 108), red, 9);
        // The four ticks cross the ring, which has a radius of 108 around 0, 20, the centre of the
        // skull as well; together they make a gunsight.
        painter.Stroke(Figure.Parse("M-135 20 H-88 M88 20 H135 M0 -108 V-70 M0 110 V146"), red, 9);
        painter.Fill(Figure.Circle(new(0, -210), 8), Ink);
    }
}
