/*
 * Places and draws the patches on a vest's front. Apart from Outline, which spans the canvas, each
 * is set by its distance from the top of a panel: on the left the rows run from 42 to 72, 74 to
 * 104, 108 to 162, 166 to 220 and 226 to 278, below the rank strip, which takes the first 40. Tabs
 * and rockers are made once, while pins are made for a tier by Pin, which adds rays, ring and face
 * in that order. The painting callbacks measure from the patch's centre.
 */
using Brask.Art.Characters;
using static Brask.Art.Patches.Needlework;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Patches;

/// <summary>
/// What is earned for the front of a vest: the group's and the seasons' honours on one panel, fame on the other. Each
/// has a place of its own, so that all can be worn at once.
/// </summary>
public static class FrontPatches
{
    /// <summary>Pins are bronze, silver, gold, and at last gold on a burst of rays.</summary>
    public const int PinTiers = 4;

    private const float PinSize = 54;
    private const float TabHeight = 30;

    /// <summary>
    /// Indexed by tier from 0. Gold stands twice because the last tier differs only by its rays.
    /// </summary>
    private static readonly Color[] Metals = [Bronze, Steel, Gold, Gold];

    public static SewnPatch Original { get; } = Tab(Left(42, TabHeight), "ORIGINAL", Color.Black, Color.White);
    public static SewnPatch FirstSix { get; } = Tab(Left(74, TabHeight), "FIRST 6", Color.Black, Color.White);
    public static SewnPatch Elite { get; } = SideRocker(Left(226, 52), "ELITE", Ink, Gold);

    public static SewnPatch Fearless { get; } = Tab(Right(118, TabHeight), "FEARLESS", Blood, Cream);
    public static SewnPatch BadAss { get; } = Tab(Right(152, TabHeight), "BAD ASS", Gold, Ink);
    public static SewnPatch Bastard { get; } = Tab(Right(186, TabHeight), "BASTARD", Night, Teal);
    public static SewnPatch FameSide { get; } = SideRocker(Right(226, 52), "OUTLAW", Cream, Blood);

    public static SewnPatch Legend { get; } =
        new(
            Right(0, 56),
            painter =>
            {
                // The crown goes first, so that the ribbon, whose top is at -5, covers its foot at
                // -4.
                painter.Cloth(Figure.Parse("M-17 -4 L-21 -23 L-9 -15 L0 -26 L9 -15 L21 -23 L17 -4Z"), Gold, Ink, 1.5f);
                painter.Cloth(Figure.Parse("M-49 -5 H49 L43 10 L49 25 H-49 L-43 10Z"), Purple.Shaded(0.6f), Gold, 2.5f);
                painter.Text("LEGEND", new(0, 10), Stitching(22, Gold));
            }
        );

    /// <summary>Gold braid and studs along the yoke and the hem, on both sides of the vest.</summary>
    public static SewnPatch Outline { get; } =
        new(
            new(0, 0, VestLayout.CanvasSize, VestLayout.CanvasSize),
            painter =>
            {
                foreach (
                    var seam in (string[])
                        ["M-256 -150 Q-150 -104 -70 -126 L0 -150 L70 -126 Q150 -104 256 -150", "M-256 196 H256"]
                )
                {
                    // Three strokes on one path, widest first: 3 of ink stays visible on either
                    // side of the gold, and a thin bronze line runs down its middle.
                    painter.Stroke(Figure.Parse(seam), Ink, 17);
                    painter.Stroke(Figure.Parse(seam), Gold, 11);
                    painter.Stroke(Figure.Parse(seam), Bronze, 2.5f);
                }
            }
        );

    public static SewnPatch League(int tier) =>
        Pin(
            Left(166, PinSize),
            tier,
            (pin, metal) => pin.Shape(Blue, Emblem.Circle(0, 0, 31)).At(0, 1, zoom: 0.95f).Shape(metal, Motifs.Star)
        );

    public static SewnPatch Domination(int tier) =>
        Pin(
            Left(108, PinSize) with
            {
                Width = PinSize - 2,
            },
            tier,
            (pin, metal) =>
                pin.Shape(Blood, Emblem.Circle(0, 0, 31))
                    .Mirrored()
                    .Shape(metal, "M0 -27 L11 -4 L27 -18 L21 14 H0")
                    .Shape(metal, "M0 14 H21 V22 H0")
        );

    /// <summary>
    /// Shares its row with Domination: this one starts at the panel's middle, that one at its left
    /// edge. The frame turned by 45 and mirrored gives two crossed swords from one drawing.
    /// </summary>
    public static SewnPatch Conquest(int tier) =>
        Pin(
            Left(108, PinSize) with
            {
                X = VestLayout.LeftPanel.Center.X,
                Width = PinSize - 2,
            },
            tier,
            (pin, metal) =>
                pin.Shape(Green.Shaded(0.6f), Emblem.Circle(0, 0, 31))
                    .At(0, 0, 45)
                    .Mirrored()
                    .Shape(Cream, "M0 -40 L6 -30 V14 H-6 V-30Z")
                    .Shape(metal, "M-13 13 H13 V20 H4 V35 H-4 V20 H-13Z")
        );

    public static SewnPatch Fame(int tier) =>
        Pin(
            Right(60, PinSize),
            tier,
            (pin, _) => pin.Shape(Night, Emblem.Circle(0, 0, 31)).At(0, -2, zoom: 0.8f).Skull(Red)
        );

    /// <summary>
    /// Centres a square of PinSize on the area, so only the area's centre matters here. A tier
    /// above the last is drawn as the last; a tier must not be below 0, or the lookup in Metals
    /// fails when the pin is painted.
    /// </summary>
    private static SewnPatch Pin(Rect area, int tier, Action<Emblem, Color> drawFace) =>
        new(
            new(area.Center - new Vector2(PinSize / 2), new(PinSize)),
            painter =>
            {
                // Made anew for each painting, because shapes collect in the emblem's list and a
                // shared one would grow each time.
                var pin = new Emblem();
                var metal = Metals[Math.Min(tier, PinTiers - 1)];
                for (var degrees = 0; tier >= PinTiers - 1 && degrees < 360; degrees += 30)
                {
                    // Twelve rays, 30 degrees apart. Sewn before the ring of radius 41, which
                    // hides their feet at 36 and leaves the tips out to 51.
                    pin.At(0, 0, degrees).Shape(Red, "M-10 -36 L0 -51 L10 -36Z");
                }
                // The faces start with a disc of radius 31, which leaves 10 of metal; the
                // highlight runs along the middle of that, at 36.
                pin.Shape(metal, Emblem.Circle(0, 0, 41)).Line("M-34 -12 A36 36 0 0 1 -6 -35.5", 3, Cream);
                drawFace(pin, metal);
                pin.Draw(painter, default, PinSize);
            }
        );

    private static SewnPatch SideRocker(Rect area, string text, Color cloth, Color thread) =>
        new(
            area,
            painter =>
            {
                const float Radius = 70;
                // Puts the circle's lowest point at y 6, so that the band hangs like a smile
                // around the patch's centre.
                var center = new Vector2(0, 6 - Radius);
                painter.Cloth(Rocker(center, Radius, 28, 55, 70), cloth, thread);
                // The band spans 55 to 125 degrees. The text runs backwards from 119 to 61, so
                // that it reads from left to right and keeps 6 degrees from each end.
                painter.TextAlong(text, Figure.Arc(center, new(Radius), 119, -58), Stitching(21, thread));
            }
        );

    private static Rect Left(float top, float height) => Strip(VestLayout.LeftPanel, top, height);

    private static Rect Right(float top, float height) => Strip(VestLayout.RightPanel, top, height);

    private static Rect Strip(Rect panel, float top, float height) => panel with { Y = panel.Y + top, Height = height };
}
