/*
 * Holds the logo, a wheel and four landscape pictures as sprites made once in static initializers.
 * The logo and wheel come from embedded SVG drawings; each landscape goes through Picture, which
 * hands its paint method a new DesertPainter with a fixed seed. The paint methods work from the
 * sky forwards, and each call covers part of the one before, so their order is part of the
 * picture. Positions are pixels on a canvas of 1920 by 1080.
 */
namespace Brask.Art;

/// <summary>The logo and the painted pictures. Each picture fills a 16:9 screen and keeps its upper middle free for the logo.</summary>
public static class KeyArt
{
    private const int Width = DesertPainter.Width;
    private const int Height = DesertPainter.Height;

    /// <summary>
    /// This and Ink stand above the pictures because static initializers run in the order they are
    /// written. Below them, a picture painted during its own initializer would see a zero size and
    /// a default colour.
    /// </summary>
    private static readonly Vector2 ChopperSize = new(220, 140);
    private static readonly Color Ink = Color.Hex(0x140c1c);

    public static Sprite Logo { get; } = Sprite.FromSvg(SvgFiles.Read("KeyArt/Logo"), 1600, 800);

    public static Sprite Wheel { get; } = Sprite.FromSvg(SvgFiles.Read("KeyArt/Wheel"), 384, 384);

    /// <summary>A pack of riders before the setting sun.</summary>
    public static Sprite Dusk { get; } = Picture(seed: 3, PaintDusk);

    /// <summary>The road ahead, at dawn.</summary>
    public static Sprite Highway { get; } = Picture(seed: 11, PaintHighway);

    /// <summary>Bikes parked under a neon sign.</summary>
    public static Sprite Roadhouse { get; } = Picture(seed: 5, PaintRoadhouse);

    /// <summary>The empty desert, dim enough to lie behind panels.</summary>
    public static Sprite Night { get; } = Picture(seed: 8, PaintNight);

    /// <summary>
    /// The DesertPainter is created inside the callback, so each run of it starts the random
    /// sequence afresh and gives the same landscape. Another seed moves the random pieces but not
    /// the coordinates written in the paint methods.
    /// </summary>
    private static Sprite Picture(int seed, Action<DesertPainter> paint) =>
        Sprite.Painted(Width, Height, painter => paint(new DesertPainter(painter, seed)));

    /// <summary>
    /// The order matters: Band spreads the colours from its top edge to its bottom edge.
    /// </summary>
    private static Color[] Hues(params uint[] colors) => [.. colors.Select(Color.Hex)];

    private static void PaintDusk(DesertPainter desert)
    {
        const float Road = 905;
        desert.Band(0, 860, Hues(0x1d1a3f, 0x4a2358, 0xa83a4e, 0xee7a35, 0xffc15e));
        desert.Stars(120, 360, 0.8f);
        desert.Sun(new(960, 770), 270, Color.Hex(0xfff3c0), Color.Hex(0xffa63d));
        desert.Clouds(9, 150, 460, Color.Hex(0xe2606a).WithAlpha(0.45f));
        desert.Clouds(7, 480, 680, Color.Hex(0xffb070).WithAlpha(0.6f));
        // The sky ends at 860 and the road's verge starts at 883. The ridge fills the gap, because
        // its shape reaches down to the lower edge of the picture.
        desert.Ridge(850, 36, Color.Hex(0xe0743f), Color.Hex(0xb84a3c));
        desert.Mesa(520, 860, 70, 170, Color.Hex(0xb04846), Color.Hex(0xd86a42));
        desert.Mesa(1430, 860, 150, 150, Color.Hex(0xb04846), Color.Hex(0xd86a42));
        // The two near tables follow the far ones and stand lower, at 900. The verge, painted next
        // from 883, hides their feet.
        desert.Mesa(170, 900, 330, 390, Color.Hex(0x5c2444), Color.Hex(0x9c3d40));
        desert.Mesa(1780, 900, 260, 330, Color.Hex(0x5c2444), Color.Hex(0x9c3d40));
        desert.Band(Road - 22, Road, Hues(0x8a3640, 0x4d1f3a));
        desert.Band(Road, Height, Color.Hex(0x26132a), Ink);
        desert.Scrub(50, Road + 30, Height, Color.Hex(0x3a1a34));
        desert.Saguaro(110, 1000, 380, Ink);
        desert.Saguaro(1700, 930, 220, Ink);
        desert.Saguaro(1860, 1040, 330, Ink);
        // The biggest rider is last, so it stands in front of the other two.
        foreach (var (x, scale) in new[] { (560f, 1.3f), (1350f, 1.4f), (960f, 2f) })
        {
            // A glow behind the bike, its distance and radius growing with the scale: at scale 2
            // it lies 260 pixels left of the bike's middle with a radius of 180.
            desert.Glow(new(x - 130 * scale, Road - 20), 90 * scale, Color.Hex(0xffb070).WithAlpha(0.35f));
            desert.Silhouette("Chopper", new(x, Road + 3), ChopperSize * scale, Ink, Color.Hex(0xffd27a));
            // Same foot and size as the bike, so the two drawings line up. The clear rim leaves
            // the bike's light edge as the only one.
            desert.Silhouette("Rider", new(x, Road + 3), ChopperSize * scale, Ink, Color.Clear);
        }
    }

    private static void PaintHighway(DesertPainter desert)
    {
        const float Horizon = 700;
        var vanishing = new Vector2(Width / 2f, Horizon);
        // Perspective in one step: nearness 0 is the vanishing point and 1 the lower edge of the
        // picture, where across is in true pixels. OnRoad(480, 0.46) gives 960 + 220.8 and 700 +
        // 174.8, so about (1181, 875).
        Vector2 OnRoad(float across, float nearness) => vanishing + new Vector2(across, Height - Horizon) * nearness;
        void Strip(float left, float right, float far, float near, Brush brush) =>
            desert.Painter.Fill(
                Figure.Polygon(OnRoad(left, far), OnRoad(right, far), OnRoad(right, near), OnRoad(left, near)),
                brush
            );

        desert.Band(0, Horizon, Hues(0x0c2a3e, 0x14586a, 0x5c9a8c, 0xf0c078, 0xff9a48));
        desert.Sun(vanishing - new Vector2(0, 30), 130, Color.Hex(0xfffbe0), Color.Hex(0xffc860));
        desert.Clouds(14, 120, 560, Color.Hex(0xffd9a0).WithAlpha(0.45f));
        desert.Ridge(Horizon, 26, Color.Hex(0xd08058), Color.Hex(0xb86444));
        desert.Mesa(610, Horizon + 4, 60, 120, Color.Hex(0xa85c4c), Color.Hex(0xe08c52));
        desert.Mesa(1370, Horizon + 4, 130, 110, Color.Hex(0xa85c4c), Color.Hex(0xe08c52));
        desert.Band(Horizon, Height, Hues(0xd9884a, 0x8f4a36, 0x3a2030));
        desert.Mesa(210, Horizon + 30, 280, 290, Color.Hex(0x64343c), Color.Hex(0xc0663c));
        desert.Mesa(1760, Horizon + 30, 220, 340, Color.Hex(0x64343c), Color.Hex(0xc0663c));
        desert.Scrub(110, Horizon + 36, Height, Color.Hex(0x4a2630));
        // With far at 0 both upper corners fall on the vanishing point, which makes the road and
        // its edge lines triangles.
        Strip(-820, 820, 0, 1, Brush.Linear(vanishing, OnRoad(0, 1), Hues(0xb07860, 0x4a3644, 0x201a2a)));
        Strip(-770, -745, 0, 1, Color.Hex(0xf0d8b8));
        Strip(745, 770, 0, 1, Color.Hex(0xf0d8b8));
        // Each round is 0.62 times as near as the last, so spacing shrinks with distance. Eight
        // rounds run, from 1 down to about 0.035. A dash covers 0.78 to 1 of its nearness, and the
        // stretch from 0.62 to 0.78 stays empty as the gap.
        for (var nearness = 1f; nearness > 0.03f; nearness *= 0.62f)
        {
            Strip(-14, 14, nearness * 0.78f, nearness, Color.Hex(0xf5b02e));
            var pole = OnRoad(1150, nearness * 0.72f);
            desert.Pole(pole.X, pole.Y, 620 * nearness, Ink);
        }

        desert.Saguaro(150, 960, 340, Ink);
        desert.Saguaro(470, 790, 120, Color.Hex(0x3a2030));
        // Listed from far to near, so nearer riders cover farther ones.
        foreach (var (across, nearness) in new[] { (260f, 0.2f), (480f, 0.46f), (-330f, 0.62f) })
        {
            var (foot, size) = (OnRoad(across, nearness), new Vector2(120, 170) * nearness * 3.2f);
            // The shadow falls towards the viewer, as the sun is behind the riders. For the
            // nearest one it ends at 0.62 * 1.6 = 0.992, just inside the picture.
            Strip(across - 70, across + 70, nearness * 0.98f, nearness * 1.6f, Ink.WithAlpha(0.4f));
            desert.Silhouette("RiderFromBehind", foot, size, Ink, Color.Hex(0xffe0a0));
            // Measured up from the foot by a share of the size, so the light stays on the same
            // spot of the drawing at each distance. It is painted after the silhouette, which
            // would otherwise hide it.
            var tailLight = foot - new Vector2(0, size.Y * 0.36f);
            desert.Glow(tailLight, size.X * 0.3f, Color.Hex(0xff2a20));
            desert.Painter.Fill(Figure.Ellipse(tailLight, size * new Vector2(0.06f, 0.022f)), Color.Hex(0xffb0a0));
        }
    }

    private static void PaintRoadhouse(DesertPainter desert)
    {
        const float Ground = 860;
        desert.Band(0, Ground, Hues(0x080f24, 0x14204a, 0x3a2f6a, 0x9a4470));
        desert.Stars(320, 700, 1);
        desert.Sun(new(330, 270), 84, Color.Hex(0xf4f6ff), Color.Hex(0x8fa6e0));
        desert.Clouds(7, 260, 620, Color.Hex(0x8a6ab0).WithAlpha(0.35f));
        desert.Ridge(830, 60, Color.Hex(0x4a2f62), Color.Hex(0x2c2048));
        desert.Mesa(260, Ground, 300, 300, Color.Hex(0x221a40), Color.Hex(0x3d3068));
        // Covers the lower part of the ridge and gives the ground a straight edge at 860, on which
        // the roadhouse is placed.
        desert.Band(Ground, Height, Color.Hex(0x2c1f3c), Ink);
        desert.Scrub(40, Ground + 20, Height, Ink);
        RoadhousePainter.Paint(desert, new Vector2(1000, Ground), Ink);
        desert.Saguaro(110, 980, 330, Ink);
        desert.Pole(560, Ground + 6, 300, Ink);
        // The bikes come last and stand 34 pixels below the ground line, in front of the building.
        // Each is 275 pixels wide and they are 300 apart, so 25 pixels stay free between them.
        foreach (var x in (float[])[790, 1090, 1390])
        {
            desert.Silhouette("Chopper", new(x, Ground + 34), ChopperSize * 1.25f, Ink, Color.Hex(0xff7aa8));
        }
    }

    private static void PaintNight(DesertPainter desert)
    {
        desert.Band(0, 900, Hues(0x0b1c2a, 0x15303f, 0x2a4350, 0x6b4f4c));
        desert.Stars(220, 640, 0.55f);
        // The glow is centred on the horizon. The ridge painted after it covers the lower half,
        // leaving a dome of light above the skyline.
        desert.Glow(new(960, 900), 800, Color.Hex(0xd6742c).WithAlpha(0.4f));
        desert.Clouds(9, 300, 720, Color.Hex(0x9a8078).WithAlpha(0.14f));
        desert.Ridge(890, 50, Color.Hex(0x3d3a46), Color.Hex(0x232c38));
        desert.Mesa(640, 920, 70, 190, Color.Hex(0x2a323f), Color.Hex(0x403c46));
        desert.Mesa(220, 960, 320, 400, Color.Hex(0x172531), Color.Hex(0x2c303c));
        desert.Mesa(1680, 960, 300, 330, Color.Hex(0x172531), Color.Hex(0x2c303c));
        // This second ridge is the foreground. Its edge lies between 943 and 965 and so rises up
        // to 17 pixels over the feet of the two near tables at 960.
        desert.Ridge(965, 22, Color.Hex(0x101c27), Color.Hex(0x08121a));
        desert.Saguaro(90, 1060, 320, Color.Hex(0x060e15));
        desert.Saguaro(1330, 980, 140, Color.Hex(0x0c1721));
        desert.Scrub(30, 990, Height, Color.Hex(0x060e15));
    }
}
