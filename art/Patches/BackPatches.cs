using Brask.Art.Characters;
using static Brask.Art.Patches.Needlework;

namespace Brask.Art.Patches;

/// <summary>The pieces of a group's logo, as the back of a vest has them. All but the emblem take the group's colours.</summary>
public static class BackPatches
{
    private const float Edge = 5;
    private const float RockerRadius = 196;
    private const float RockerWidth = 62;
    private const float TopSweep = 92;
    private const float BottomSweep = 80;
    private const float NameMargin = 4;
    private const float FieldRadius = 104;
    private const float EmblemSize = 238;

    private static readonly Rect Area = VestLayout.Back;
    private static readonly Vector2 TopCenter = new(0, 32);
    private static readonly Vector2 BottomCenter = new(0, -32);
    private static readonly Vector2 BadgeOffset = new(136, 40);

    /// <summary>The square of a logo's texture that the logo fills, for an image.</summary>
    public static Rect Region { get; } =
        SewnPatch.RegionOf(new(Area.Center - new Vector2(Area.Height / 2), new(Area.Height)));

    /// <summary>The banner for the name, and the round field that the emblem lies on. Only full members wear either.</summary>
    public static SewnPatch TopRocker { get; } =
        new(
            Area,
            painter =>
            {
                Sew(painter, Rocker(TopCenter, RockerRadius, RockerWidth, -90 - TopSweep / 2, TopSweep));
                Sew(painter, Figure.Circle(default, FieldRadius));
                painter.Clipped(
                    Figure.Circle(default, FieldRadius - 2 * Edge),
                    () => painter.Fill(Star(default, 2 * FieldRadius, 16, 0.2f), Color.White.Shaded(0.3f))
                );
            }
        );

    public static SewnPatch BottomRocker { get; } =
        new(
            Area,
            painter =>
            {
                Sew(painter, Rocker(BottomCenter, RockerRadius, RockerWidth, 90 - BottomSweep / 2, BottomSweep));
                painter.TextAlong(
                    "BRASK",
                    Figure.Arc(BottomCenter, new(RockerRadius), 120, -60),
                    Stitching(50, Color.White) with
                    {
                        Spacing = 0.14f,
                    }
                );
                foreach (var degrees in (float[])[59, 121])
                {
                    painter.Fill(Star(BottomCenter + Direction(degrees) * RockerRadius, 15), Color.White);
                }
            }
        );

    public static SewnPatch Mc { get; } = Badge(BadgeOffset, Figure.Box(new(-26, -22, 52, 44), 4), "MC", 32);

    public static SewnPatch OnePercent { get; } =
        Badge(BadgeOffset with { X = -BadgeOffset.X }, Figure.Parse("M0 -35 L30 0 L0 35 L-30 0Z"), "1%", 26);

    public static Rect EmblemArea { get; } = new(Area.Center - new Vector2(EmblemSize / 2), new(EmblemSize));

    /// <summary>The arc along the top rocker on which the name is written, on a whole canvas.</summary>
    public static (Vector2 Center, float Radius, float Sweep) NameCourse { get; } =
        (Area.Center + TopCenter, RockerRadius, TopSweep - 2 * NameMargin);

    public static Lettering NameLettering { get; } = Stitching(50, Color.White);

    public static SewnPatch Center(Emblem emblem) =>
        new(EmblemArea, painter => emblem.Draw(painter, default, EmblemSize));

    private static SewnPatch Badge(Vector2 offset, Figure shape, string text, float textSize) =>
        new(
            new(Area.Center + offset - new Vector2(40), new(80)),
            painter =>
            {
                painter.Cloth(shape, Color.Black, Color.White, Edge - 1);
                painter.Text(text, default, Stitching(textSize, Color.White));
            }
        );

    private static void Sew(Painter painter, Figure shape) => painter.Cloth(shape, Color.Black, Color.White, Edge);
}
