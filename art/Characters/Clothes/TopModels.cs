/*
 * Builds the mesh of trunk, neck and arms in one of nine styles, the first of them bare. Build
 * wraps a new Fitting and the paint in an instance, runs the method that the style number picks,
 * and turns what the fitting has gathered into the mesh. The garment methods draw bands of skin
 * where it can show and lay cloth over them in thin layers, whose lifts decide what covers what.
 * Outlines are lists of spots, each an angle in degrees from the front and a height. IsChecked and
 * IsBareChested tell a caller which styles also need a picture.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;
using static Brask.Art.Characters.Anatomy.Physique;

namespace Brask.Art.Characters.Clothes;

/// <summary>The body from waist to neck and wrists, with what it wears. Above the waist nothing is thicker than a vest allows.</summary>
public sealed class TopModels
{
    /// <summary>
    /// The trousers' seat reaches up to 985, so a hem at 975 ends 10 inside it and leaves no gap at
    /// the waist.
    /// </summary>
    private const float TuckedIn = 975;
    /// <summary>
    /// Lies below the belt, whose strap starts at 958, so the hem hides it. Cloth that comes down
    /// this far needs the flare of Coat to clear the belt.
    /// </summary>
    private const float OverTheBelt = 930;
    private const float ClothLift = 4;

    private readonly Fitting _fitting;
    private readonly Paint _paint;

    private TopModels(Fitting fitting, Paint paint) => (_fitting, _paint) = (fitting, paint);

    private enum Style
    {
        Bare,
        Tank,
        Tee,
        Flannel,
        Jacket,
        Hoodie,
        Suit,
        Tracksuit,
        Western,
    }

    /// <summary>
    /// Each read starts again from the trunk with the garment's own paint and lift, so what one
    /// chain of calls sets does not carry over to the next.
    /// </summary>
    private Drape Cloth => _fitting.Trunk.Paint(_paint).Raised(ClothLift);

    /// <summary>Cloth that flares out below the waist, to hang over a belt.</summary>
    private Drape Coat => Cloth.On(Cloth.Hull.Grown(spot => spot.Level <= Waist ? 17 : 0)).Raised(0, rim: 0);

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var top = new TopModels(new Fitting(gender), color);
        Action model = (Style)style switch
        {
            Style.Bare => top.Bare,
            Style.Tee => top.Tee,
            Style.Tank => top.Tank,
            Style.Flannel => top.Flannel,
            Style.Jacket => top.Jacket,
            Style.Hoodie => top.Hoodie,
            Style.Suit => top.Suit,
            Style.Tracksuit => top.Tracksuit,
            Style.Western => top.Western,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        model();
        return top._fitting.ToMesh();
    }

    /// <summary>Whether the style needs <see cref="BodyPictures.Checks"/>; all others have their colours in the mesh.</summary>
    public static bool IsChecked(int style) => (Style)style == Style.Flannel;

    /// <summary>Whether the style shows a chest that needs <see cref="BodyPictures.Muscles"/>.</summary>
    public static bool IsBareChested(GameWire.Gender gender, int style) =>
        (Style)style == Style.Bare && gender == GameWire.Gender.Male;

    /// <summary>
    /// Draws the trunk from the given height up and the arms from the wrist up to the given height.
    /// Callers let the skin run a little under the cloth: the tee asks for arms up to 1290, while
    /// its sleeves end at 1285 or 1250.
    /// </summary>
    private void Skin(float trunkFrom, float armsTo)
    {
        _fitting.Trunk.Band(trunkFrom, NeckTop);
        foreach (var arm in _fitting.Arms)
        {
            arm.Band(Wrist, armsTo);
        }
    }

    private Drape[] Sleeves(Paint paint, float end) =>
        [.. _fitting.Arms.Select(arm => arm.Paint(paint).Raised(5).Band(end, ArmTop))];

    /// <summary>Down to the wrist, where a glove's cuff goes over them.</summary>
    private Drape[] LongSleeves(Paint paint, Paint cuff)
    {
        // The forearm ends at 860, inside the cuff that spans 842 to 880, so no gap shows between
        // skin and sleeve.
        Skin(1435, 860);
        var sleeves = Sleeves(paint, 880);
        Array.ForEach(sleeves, sleeve => sleeve.Paint(cuff).Raised(1, rim: 0).Band(842, 880));
        return sleeves;
    }

    /// <summary>
    /// One half of the body from front to back; CoverBoth adds the other. The point at 25 degrees
    /// lies halfway between collar and neckline, and Tee repeats these points for its neck trim, so
    /// the two must change together.
    /// </summary>
    private static Drape Bodice(Drape cloth, float hem, float neckline) =>
        cloth.CoverBoth(
            (0, hem),
            (180, hem),
            (180, Collar),
            (55, Collar),
            (25, (Collar + neckline) / 2),
            (0, neckline)
        );

    /// <summary>
    /// The garment colour plays no part here. The female singlet has a fixed paint, and its linen
    /// band ends at 1190, just where the singlet begins.
    /// </summary>
    private void Bare()
    {
        Skin(TuckedIn, ArmTop);
        if (_fitting.IsFemale)
        {
            Singlet(Cloth.Paint(0x34363F), 1190);
            Cloth.Paint(Trims.Linen).Raised(1, rim: 6).Band(1168, 1190);
        }
    }

    private static void Singlet(Drape cloth, float hem)
    {
        // Front and back are separate outlines that meet at 90 degrees, up to 1270 and again from
        // 1455 to 1476. What stays open between those heights is the armhole.
        cloth.CoverBoth(
            (0, hem),
            (90, hem),
            (90, 1270),
            (55, 1310),
            (42, 1385),
            (52, 1445),
            (90, 1455),
            (90, 1476),
            (45, 1468),
            (25, 1375),
            (0, 1350)
        );
        cloth.CoverBoth(
            (180, hem),
            (90, hem),
            (90, 1270),
            (125, 1300),
            (142, 1385),
            (128, 1445),
            (90, 1455),
            (90, 1476),
            (135, 1468),
            (155, 1435),
            (180, 1425)
        );
    }

    private void Tank()
    {
        // Skin starts at 1270, the lowest point of the armhole, as the cloth hides everything
        // below it.
        Skin(1270, ArmTop);
        Singlet(Cloth, TuckedIn);
    }

    private void Tee()
    {
        var neckline = _fitting.IsFemale ? 1400 : 1452;
        Skin(1370, 1290);
        Bodice(Cloth, TuckedIn, neckline);
        // A strip along the neckline: its first four points are those of the bodice, and its last
        // ones lie lower. With a neckline of 1452 it covers 1438 to 1452 at the front.
        Cloth
            .Trim.Raised(2, rim: 7)
            .CoverBoth(
                (0, neckline),
                (25, (Collar + neckline) / 2),
                (55, Collar),
                (180, Collar),
                (180, 1477),
                (55, 1476),
                (25, (Collar + neckline) / 2 - 12),
                (0, neckline - 14)
            );
        Sleeves(_paint, _fitting.IsFemale ? 1285 : 1250);
    }

    private void Flannel()
    {
        _fitting.Trunk.Band(Collar, NeckTop);
        // Keeps the trunk's own paint instead of the garment's, because the checks come from a
        // picture, as IsChecked tells the caller.
        var shirt = _fitting.Trunk.Raised(ClothLift).Band(TuckedIn, Collar);
        shirt.Paint(Trims.Linen).Above().Cover((0, 1370), (30, Collar), (-30, Collar));
        Buttoned(shirt.Paint(_paint.Shade(0.7f)), 1370);
        foreach (var arm in _fitting.Arms)
        {
            arm.Band(Wrist, 1130).Raised(6).Band(1130, ArmTop);
            // The rolled cuff spans 1110 to 1160 and so hides the step at 1130, where the bare
            // forearm turns into sleeve.
            arm.Paint(_paint.Mix(Trims.Linen, 0.3f)).Raised(14).Band(1110, 1160);
        }
    }

    private void Buttoned(Drape cloth, float top)
    {
        // The highest button sits at 1330, so top must be above that to keep it on the strip; the
        // callers pass 1370 and 1440.
        cloth.Above().Patch(-4, 4, TuckedIn, top).Studs(Trims.Linen, 8, 4, (0, 1060), (0, 1150), (0, 1240), (0, 1330));
        cloth.Collar(_fitting.Physique, 30, 0, 40).Raised(9).CoverBoth((8, 1440), (24, 1405), (50, 1462), (40, Collar));
    }

    private void Jacket()
    {
        var leather = Coat.Polished();
        // The negative layer puts the shirt beneath the leather. It starts at 1190, so its hem
        // stays hidden behind the jacket, which opens only from 1230 up.
        Bodice(Cloth.Paint(leather.IsDark ? Trims.Linen.Shade(0.8f) : Paints.Iron).Above(-3), 1190, 1450);
        leather.CoverBoth((0, 960), (180, 960), (180, Collar), (55, Collar), (20, 1400), (0, 1230));
        leather.Trim.Raised(3, rim: 16).Band(935, 975);
        leather.Paint(Paints.Chrome).Above().Patch(-1.5f, 1.5f, 975, 1230);
        leather.Trim.Collar(_fitting.Physique, 48, 0, 58);
        foreach (var side in leather.BothSides())
        {
            side.Trim.Raised(7)
                .Cover((1, 1235), (42, 1365), (30, 1390), (50, 1420), (55, Collar), (20, 1400))
                .Studs(Paints.Chrome, 7, 4, (33, 1362));
            side.Paint(Paints.Chrome).Above().Strap(7, (24, 1130), (42, 1070));
        }
        // The paints are read from the leather and not from the field, so that the sleeves get the
        // polish too.
        foreach (var sleeve in LongSleeves(leather.Sketch.CurrentPaint, leather.Trim.Sketch.CurrentPaint))
        {
            sleeve.Trim.Raised(4).Patch(20, 160, 1345, 1420);
        }
    }

    private void Hoodie()
    {
        var (neck, level) = (_fitting.Physique.NeckRadius, _fitting.Physique.NeckBase);
        Bodice(Coat, 965, 1455).Trim.Raised(-2, rim: 12).Band(OverTheBelt, 965);
        Coat.Shade(0.9f).Raised(6).Cover((-38, 1005), (38, 1005), (38, 1050), (24, 1130), (-24, 1130), (-38, 1050));
        LongSleeves(_paint, _paint.Shade(0.8f));
        foreach (var side in Cloth.BothSides())
        {
            // Runs from the front of the neck round to the back. Both ends have x = 0, so that
            // this half and its mirror image join there, and the neck's own measures make the roll
            // fit either gender.
            Vector3[] roll =
            [
                new(0, level - 36, neck + 34),
                new(neck + 20, level + 2, neck - 20),
                new(neck + 26, level + 16, -neck + 6),
                new(0, level + 8, -neck - 52),
            ];
            side.Shade(1.1f).Sketch.Tube(17, roll, 42);
            side.Paint(Trims.Linen).Above(4).Cord(4.5f, (11, 1435), (9, 1370), (9, 1290));
        }
        Cloth
            .Shade(0.9f)
            .Sketch.Loft(
                6,
                new(level, neck + 20, 40, 0, -neck - 50),
                new(level - 50, neck, 30, 0, -neck - 76),
                new(level - 90, 10, 8, 0, -neck - 86)
            );
    }

    private void Suit()
    {
        var (shirt, tie) = Cloth.IsDark ? (Trims.Linen, (Paint)0xA82428) : ((Paint)0x5A2C7C, Trims.Brass);
        // Only a front panel, since the coat hides the rest. It starts at 1080, which is 50 below
        // the point where the coat opens at 1130, and the tip of the tie meets that same point.
        var under = Cloth.Paint(shirt).Above(-3).Patch(-55, 55, 1080, Collar).Collar(_fitting.Physique, 30, -8, 14);
        under.Paint(tie).Raised(5).CoverBoth((0, 1130), (8, 1180), (3.5f, 1425), (12, 1470), (0, 1470));
        Coat.Raised(0, rim: 14)
            .CoverBoth((0, 1010), (14, 890), (180, 890), (180, Collar), (55, Collar), (20, 1370), (0, 1130));
        Coat.Trim.Raised(5)
            .CoverBoth((0, 1130), (36, 1350), (29, 1375), (42, 1400), (68, 1470), (55, Collar), (20, 1370));
        Coat.Trim.Above().CoverBoth((32, 1005), (62, 1005), (62, 1028), (32, 1028));
        // Studs gives back the coat and not the metal, so the paint that follows colours the
        // handkerchief. Cover, unlike CoverBoth, keeps it to one side of the chest.
        Coat.Studs(Trims.Brass, 10, 5, (0, 1110), (0, 1045))
            .Paint(tie)
            .Above()
            .Cover((-48, 1285), (-33, 1285), (-42, 1318));
        LongSleeves(_paint, shirt);
    }

    private void Tracksuit()
    {
        // With a neckline just 1 below the collar, the halfway point is only 0.5 below it, so the
        // top closes almost level round the neck.
        Bodice(Coat, 965, Collar - 1).Paint(Paints.Iron).Raised(-2, rim: 12).Band(OverTheBelt, 965);
        Coat.Collar(_fitting.Physique, 44, -10, 10);
        var stripes = Coat.Paint(Trims.Linen).Above().Patch(-1.5f, 1.5f, 965, Collar);
        stripes.CoverBoth((1.5f, 1270), (70, 1335), (70, 1365), (1.5f, 1300));
        foreach (var sleeve in LongSleeves(_paint, Paints.Iron))
        {
            sleeve.Paint(Trims.Linen).Above().Patch(66, 83, 880, 1455).Patch(97, 114, 880, 1455);
        }
    }

    private void Western()
    {
        var (yoke, thread) = Cloth.IsDark ? ((Paint)0x8C2430, Trims.Linen) : ((Paint)0x7A4426, (Paint)0x2AA8A0);
        Bodice(Cloth, TuckedIn, 1440);
        Buttoned(Cloth.Trim, 1440);
        foreach (var side in Cloth.BothSides())
        {
            // The lower edge of the yoke, from front to back. The stitching follows its first four
            // points, so these must stay in order and stop at 52 degrees for the seam to end
            // there.
            Spot[] edge = [(4, 1370), (22, 1350), (36, 1305), (52, 1350), (90, 1370), (150, 1360), (180, 1310)];
            side.Paint(yoke).Above().Cover([.. edge, (180, Collar), (55, Collar), (4, 1440)]);
            var stitches = side.Paint(thread).Above(4).Strap(7, edge[..4]).Strap(7, (20, 1235), (33, 1218), (46, 1235));
            stitches.Cover((36, 1342), (43, 1372), (38, 1402), (30, 1372));
        }
        LongSleeves(_paint, yoke);
    }
}
