/*
 * Builds the body from waist to ankles in one of seven styles. Build drapes the seat over the
 * trunk and closes it below, then asks LegOf for the height of the hem and for a method that
 * decorates one leg. Each leg gets bare skin below the hem, cloth above it and then that detail.
 * Last comes the waist, either a plain band or a belt with pockets, which is drawn on the seat and
 * so has to follow it.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;
using static Brask.Art.Characters.Anatomy.Physique;

namespace Brask.Art.Characters.Clothes;

/// <summary>The body from waist to ankles, with what it wears. Below the knee all of it fits into a boot.</summary>
public static class TrouserModels
{
    /// <summary>
    /// Must stay above the 4 by which shirts are lifted, or a tucked shirt would show through the
    /// seat.
    /// </summary>
    private const float ClothLift = 6;

    private enum Style
    {
        Underwear,
        Jeans,
        Cargo,
        Leather,
        Suit,
        Tracksuit,
        CutOffs,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        var cut = (Style)style;
        var paint = cut == Style.Underwear ? 0x7C2C34 : new Paint(color, Gloss: cut == Style.Leather ? 0.16f : 0);
        var seat = fitting.Trunk.Paint(paint).Raised(ClothLift).Band(Crotch, 985);
        // Closes the seat from below with a face through its lowest edge. The angles are reversed
        // so that the face looks down.
        seat.Sketch.Face([.. seat.Hull.Angles.Skip(1).Reverse().Select(angle => seat.Point((angle, Crotch)))]);
        var (hem, detail) = LegOf(cut);
        foreach (var leg in fitting.Legs)
        {
            if (hem > Ankle)
            {
                // The skin goes 10 past the hem so that no gap shows when looking up the leg:
                // cut-offs end at 560 and the skin at 570. Full-length styles have their hem at
                // the ankle and need none.
                leg.Band(Ankle, hem + 10);
            }
            detail(leg.Paint(paint).Raised(ClothLift).Band(hem, LegTop));
        }

        if (cut is Style.Underwear or Style.Tracksuit)
        {
            seat.Paint(cut == Style.Underwear ? Trims.Linen : Paints.Iron).Raised(3).Band(965, Waist);
        }
        else
        {
            Belt(seat, cut is Style.Jeans or Style.CutOffs ? (0x4E3220, Trims.Brass) : (Paints.Rubber, Paints.Chrome));
            Pockets(seat.Trim.Above());
        }
        return fitting.ToMesh();
    }

    /// <summary>
    /// The detail receives a leg that is already painted, lifted and drawn, so it only adds to it.
    /// An unknown style throws here, before any mesh is given back.
    /// </summary>
    private static (float Hem, Action<Drape> Detail) LegOf(Style style) =>
        style switch
        {
            Style.Underwear => (730, leg => leg.Trim.Above().Band(730, 745)),
            Style.Jeans => (Ankle, Faded),
            Style.Cargo => (Ankle, CargoPocket),
            Style.Leather => (Ankle, KneePad),
            Style.Suit => (Ankle, leg => leg.Trim.Above().Patch(-2, 2, Ankle, 820)),
            Style.Tracksuit => (
                Ankle,
                leg => leg.Paint(Trims.Linen).Above().Patch(70, 84, Ankle, 880).Patch(96, 110, Ankle, 880)
            ),
            Style.CutOffs => (560, Frayed),
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };

    private static void Belt(Drape seat, (Paint Strap, Paint Buckle) belt)
    {
        var strap = seat.Paint(belt.Strap).Raised(4).Band(958, Waist);
        // The buckle stands out from the strap on both edges, by 6 below 958 and by 3 above the
        // waist.
        strap
            .Paint(belt.Buckle)
            .Raised(5)
            .Cover((-11, 952), (11, 952), (14, 978), (12, Waist + 3), (-12, Waist + 3), (-14, 978));
        strap.Paint(belt.Buckle.Shade(0.55f)).Above(6.5f).Cover((0, 962), (8, 978), (0, 994), (-8, 978));
        // Drawn from the seat and not from the strap, so that the belt loops have the colour of
        // the trousers.
        seat.Above(6).CoverBoth((38, 952), (43, 952), (43, Waist), (38, Waist));
    }

    private static void Pockets(Drape seam)
    {
        seam.Patch(-1, 2, 850, 958);
        foreach (var side in seam.BothSides())
        {
            side.Strap(6, (32, 955), (42, 918), (66, 905))
                .Cover((136, 940), (166, 940), (166, 885), (151, 868), (136, 885));
        }
    }

    private static void Faded(Drape leg) =>
        leg.Paint(leg.Sketch.CurrentPaint.Mix(0xB8C4D8, 0.1f))
            .Above()
            .Cover((0, 440), (30, 540), (32, 720), (0, 790), (-26, 720), (-26, 540));

    private static void CargoPocket(Drape leg)
    {
        leg.Shade(0.92f).Raised(16).Patch(45, 125, 580, 700);
        // The flap starts at 690 and the pocket ends at 700, and the flap is raised by 21 against
        // 16, so it lies over the pocket's top edge.
        leg.Trim.Raised(21).Patch(42, 128, 690, 730).Studs(Trims.Brass, 8, 4, (75, 708));
    }

    private static void KneePad(Drape leg)
    {
        var pad = leg
            .Trim.Raised(14)
            .Cover((-24, 420), (24, 420), (48, 460), (48, 530), (26, 570), (-26, 570), (-48, 530), (-48, 460));
        pad.Studs(Paints.Chrome, 8, 6, (-26, 495), (26, 495));
        leg.Trim.Above().Patch(-45, 45, 600, 612).Patch(-45, 45, 632, 644);
    }

    /// <summary>
    /// The outline runs along the zigzag from -180 to 180 degrees, then back along 578. The
    /// zigzag's base of 558 lies just below the hem at 560, so the threads cover the cut edge.
    /// </summary>
    private static void Frayed(Drape leg) =>
        leg.Paint(leg.Sketch.CurrentPaint.Mix(Trims.Linen, 0.55f))
            .Above()
            .Cover([.. Spot.Zigzag((-180, 558), (180, 558), 8, 20), (180, 578), (-180, 578)]);
}
