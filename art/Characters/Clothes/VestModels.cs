/*
 * Builds a vest in one of four styles, without the body beneath it. Build makes the cloth they
 * share: the trunk's hull grown outwards, mapped for a picture of front and back, with a coated
 * paint. It then passes the two halves of that cloth, one after the other, to the style's method,
 * which therefore works with the angles of one side only. Each style first has Panels draw the
 * vest itself and then adds its own studs, straps or fringes.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Clothes;

/// <summary>Vests. Their cloth is coated, so that it takes the patches of <see cref="VestLayout"/>; studs and fringes are not.</summary>
public static class VestModels
{
    private const float Lift = 19;
    private const float Hem = 1004;

    /// <summary>
    /// The front edge from the bottom up to the shoulder. The panel and its border both start with
    /// these points, so they stay aligned. The first lies at 978, which lets the front corner hang
    /// below the hem.
    /// </summary>
    private static readonly Spot[] Opening =
    [
        (17, Hem - 26),
        (14, 1080),
        (14, 1270),
        (20, 1370),
        (32, 1435),
        (62, 1478),
    ];

    /// <summary>
    /// Starts at 1, so a style of 0 has no vest and makes Build throw.
    /// </summary>
    private enum Style
    {
        Leather = 1,
        Denim,
        Studded,
        Fringed,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        var trunk = fitting.Trunk;
        var mapped = trunk.Sketch.Mapped(UvMaps.FrontAndBack(VestLayout.Projection(gender)));
        // At the waist and below, the hull grows by 29 instead of 19, because coats flare out
        // there as well.
        var hull = trunk.Hull.Grown(spot => spot.Level <= Physique.Waist ? Lift + 10 : Lift);
        // The rim is as deep as the lift, so the edges of the vest reach back to the trunk and no
        // gap opens behind them.
        var cloth = new Drape(mapped, hull).Paint(new Paint(color).Coated()).Raised(0, rim: Lift);
        Action<Drape> model = (Style)style switch
        {
            Style.Leather => Leather,
            Style.Denim => Denim,
            Style.Studded => Studded,
            Style.Fringed => Fringed,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        Array.ForEach(cloth.BothSides(), model);
        return fitting.ToMesh();
    }

    private static Drape Panels(Drape side)
    {
        // Front and back meet at 90 degrees from the hem to 1215 and from 1449 to 1478; the
        // armhole is the part between.
        side.Cover([
            .. Opening,
            (90, 1478),
            (90, 1449),
            (60, 1432),
            (56, 1330),
            (66, 1250),
            (90, 1215),
            (90, Hem),
            (40, Hem),
        ]);
        side.Cover(
            (180, Hem),
            (90, Hem),
            (90, 1215),
            (114, 1250),
            (124, 1330),
            (120, 1432),
            (90, 1449),
            (90, 1478),
            (180, 1478)
        );
        // Goes up along the opening and back down a few degrees further round. Between 1080 and
        // 1270 the border spans 14 to 19 degrees, which is why the styles set their studs at 16.5,
        // its middle.
        side.Trim.Above()
            .Cover([.. Opening, (70, 1470), (38, 1430), (25, 1368), (18.5f, 1270), (19, 1080), (22, Hem - 20)]);
        return side;
    }

    private static void Leather(Drape side)
    {
        Panels(side.Polished()).Above().Studs(Paints.Chrome, 8, 5, (16.5f, 1040), (16.5f, 1120), (16.5f, 1200));
        side.Trim.Above().Strap(12, (28, 1075), (52, 1060)).Strap(6, (25, 1350), (40, 1335), (56, 1350));
    }

    private static void Denim(Drape side)
    {
        Panels(side).Above().Studs(Trims.Brass, 8, 5, (16.5f, 1040), (16.5f, 1120), (16.5f, 1200));
        side.Trim.Raised(4)
            .Cover((25, 1335), (52, 1335), (52, 1305), (38, 1290), (25, 1305))
            .Studs(Trims.Brass, 7, 4, (38, 1308));
        side.Trim.Above().Patch(22, 180, Hem, Hem + 26);
        // Coated(0) takes the coating off, so this worn spot does not take the patches as the
        // cloth does.
        var bleached = side.Paint(side.Sketch.CurrentPaint.Mix(Trims.Linen, 0.45f).Coated(0));
        bleached
            .Above(1)
            .Cover(
                (58, 1420),
                (64, 1432),
                (78, 1418),
                (66, 1395),
                (74, 1372),
                (63, 1352),
                (71, 1322),
                (62, 1305),
                (72, 1272),
                (64, 1255),
                (54, 1330)
            );
        side.Shade(1.15f)
            .Raised(7)
            .Cover((22, 1385), (42, 1385), (80, 1462), (180, 1455), (180, 1480), (62, 1480), (32, 1435));
    }

    private static void Studded(Drape side)
    {
        Panels(side.Polished())
            .Above()
            .Studs(Paints.Chrome, 9, 8, (16.5f, 1030), (16.5f, 1100), (16.5f, 1170), (16.5f, 1240), (19, 1310));
        var pad = side
            .Trim.Raised(9)
            .Cover((36, 1385), (62, 1385), (70, 1425), (110, 1425), (118, 1395), (140, 1405), (120, 1464), (62, 1464));
        // Far higher than wide, 40 against a radius of 14, and Studs narrows them to nothing at
        // the tip, so they come out as spikes.
        pad.Studs(Paints.Chrome, 14, 40, (50, 1405), (62, 1442), (90, 1442), (118, 1442), (90, 1457));
    }

    private static void Fringed(Drape side)
    {
        Panels(side);
        side.Trim.Above().Strap(12, (22, 1340), (56, 1365)).Strap(12, (124, 1415), (180, 1405));
        var fringe = side.Paint(side.Sketch.CurrentPaint.Shade(1.25f).Coated(0));
        // Five strands, at 24 to 48 degrees. Their tops climb from 1338.8 to 1355.6 to follow the
        // slanting strap, so a change to one needs the same change to the other.
        for (var degrees = 24f; degrees < 54; degrees += 6)
        {
            var top = 1322 + degrees * 0.7f;
            fringe.Above(5).Cover((degrees, top), (degrees + 4.5f, top), (degrees + 2, top - 70));
        }
        // Eighteen strands, at 24 to 177 degrees, that hang from 8 above the hem to 74 below it.
        for (var degrees = 24f; degrees < 180; degrees += 9)
        {
            (fringe with { IsLined = true })
                .Above()
                .Cover((degrees, Hem + 8), (degrees + 7, Hem + 8), (degrees + 4, Hem - 74));
        }
    }
}
