/*
 * Builds the sights around the town from a table of places, along with the railway and the turning
 * wheel of the wind pump. Pieces draws each table entry and the stretches of track as separate
 * models, which TownScenery merges into its still scenery; WindWheel is added beside them,
 * unmerged, so that it can move. Occupies reads the radii of the same table, and Wilderness asks
 * it where nothing may grow. The drawing methods receive a sketch with its origin at their place
 * on the ground. Moves add up along a chain, while drawing a shape leaves the origin where it was.
 */
using Brask.Art.Kit;
using static Brask.Art.District.TownPlan;
using static Brask.Art.District.TownScenery;

namespace Brask.Art.District;

/// <summary>What the town has besides the player's buildings, and by which one finds one's way when panning.</summary>
internal static class Landmarks
{
    /// <summary>
    /// The z of the track, which runs along x. It must stay a constant, because Wilderness uses it
    /// inside a pattern.
    /// </summary>
    public const float Railway = 53;

    /// <summary>
    /// Shared by the trestle, the head on top of it and the separate wheel, so that the three stay
    /// together when it changes.
    /// </summary>
    private const float WindPumpHeight = 9;

    /// <summary>
    /// Must stay above Places: static fields are initialised in the order of the text, and Places
    /// copies X and Z from here. Declared below it, the pump would be drawn at the origin while its
    /// wheel still turned here.
    /// </summary>
    private static readonly Vector3 WindPumpFoot = new(108, 0, 14);

    /// <summary>
    /// Radius is the circle to be kept clear of plants and stones. Zero keeps nothing clear, since
    /// no distance is below zero; the entries with zero lie where Wilderness.IsFree lets nothing
    /// grow anyway, such as the water tower at z 38, within the town's bounds of -30 to 57.
    /// </summary>
    private static readonly (float X, float Z, float Radius, Action<Sketch> Draw)[] Places =
    [
        (77, -12, 0, FillingStation),
        (28, -34, 13, CarPark),
        (52, -35, 8, Oasis),
        (76, -35, 11, TrailerPark),
        (-28, -36, 13, Scrapyard),
        (9, -33, 4, TownSign),
        (-68, 14, 8, Freight),
        (-67, -12, 6, Oasis),
        (110, -10, 6, site => Billboard(site, "LAST GAS 90 MILES", Paints.Orange)),
        (-70, 32, 6, site => Billboard(site, "SEE THE MIRAGE", 0xFF5C94)),
        (57, 38, 0, WaterTower),
        (WindPumpFoot.X, WindPumpFoot.Z, 5, WindPump),
        (30, Railway, 0, Train),
        (-42, 78, 17, site => site.Mesa(18, 13)),
        (38, 84, 20, site => site.Mesa(22, 15)),
        (86, 72, 13, site => site.Mesa(14, 10)),
        (132, 36, 15, site => site.Mesa(16, 11)),
        (-104, 30, 16, site => site.Mesa(17, 12)),
        (-92, 88, 22, site => site.Mesa(24, 16)),
    ];

    public static IEnumerable<Node> Pieces()
    {
        const float TrackLength = 24;
        foreach (var (x, z, _, draw) in Places)
        {
            yield return Piece(x, z, draw);
        }
        // The pieces are centred on x, so the first, at -170, reaches from -182 to -158, and the
        // next one begins where it ends.
        for (var x = Land.Min.X; x < Land.Max.X; x += TrackLength)
        {
            yield return Piece(x, Railway, middle => Track(middle, TrackLength));
        }
    }

    /// <summary>
    /// Height is ignored, and a spot exactly on the circle counts as free.
    /// </summary>
    public static bool Occupies(Vector3 spot) =>
        Places.Any(place => Vector2.Distance(new(spot.X, spot.Z), new(place.X, place.Z)) < place.Radius);

    /// <summary>
    /// Returns a node of its own instead of drawing into a piece, because the clip needs a node to
    /// turn.
    /// </summary>
    public static Node WindWheel()
    {
        var wheel = Sketch.New().Shadowless().Paint(Paints.Cream);
        for (var blade = 0; blade < 12; blade++)
        {
            // Twelve blades at 30 degrees fill the circle. The outer corners lie 0.1 before and
            // behind the plane, which gives each blade its twist.
            wheel
                .Roll(blade * 30)
                .Sheet(new(-0.08f, 0.4f, 0), new(-0.35f, 2, 0.1f), new(0.35f, 2, -0.1f), new(0.08f, 0.4f, 0));
        }
        // The head of the pump is a box 1.4 long centred on the trestle, so 0.7 towards -z puts
        // the hub on its front end, opposite the tail.
        var node = wheel.ToNode("WindWheel").Placed(WindPumpFoot + new Vector3(0, WindPumpHeight, -0.7f));
        return node.With(
            new ClipPlayer
            {
                Clip = Clip.Loop("Turn", 5).Roll(node, (0, 0), (5, 360, Ease.Linear)),
                PlaysWhenEnabled = true,
            }
        );
    }

    private static void FillingStation(Sketch site)
    {
        // The floor fills the gap in the front row that has no lots: 28 wide from x 63 to 91, and
        // as deep as a lot.
        site.Paint(Paints.Concrete.Shade(0.8f)).Floor(28, Lot.Depth);
        var shop = site.At(8, 0, 2).Paint(Paints.Cream.Shade(0.9f)).House(10, 3.8f, 6.5f);
        var walls = shop.Walls(10, 6.5f);
        // The heights add up: windows at 1.7, awning at 3.1 and sign at 4.7, which puts the sign
        // above the wall of 3.8.
        walls[0]
            .Wall.Door(Paints.Red)
            .Up(1.7f)
            .Windows(2, 5.5f, 1)
            .Up(1.4f)
            .Awning(9, Paints.Red)
            .Up(1.6f)
            .Sign("DINER", 0x38E8DC, 5, 1.4f);
        walls[1].Wall.Up(1.8f).Windows(2, 2.6f);
        shop.At(-2, 3.8f, 1).AirConditioner().At(5, 0, 0).Vent();

        var forecourt = site.At(-5.5f, 0, 0.5f);
        // The canopy is centred at 4.4 and 0.6 thick, so its underside is at 4.1 and the posts of
        // 4.2 below end inside it. Change these heights together.
        forecourt.Paint(Paints.Red).Up(4.4f).Box(11, 0.6f, 4.6f).Paint(Paints.Cream).Up(0.3f).Block(10.4f, 0.08f, 4);
        forecourt.At(0, 5.4f, -1.9f).Sign("GAS", Paints.Orange, 3.6f, 1.3f);
        foreach (var island in forecourt.At(0, 0, -1.4f).Row(2, 6))
        {
            island.Paint(Paints.Concrete).Block(3, 0.2f, 1).Paint(Paints.Steel).At(-1, 0, 0).Block(0.3f, 4.2f, 0.3f);
            var pump = island.At(0.4f, 0.2f, 0).Paint(Paints.Red).Block(0.85f, 1.6f, 0.55f);
            pump.Paint(Paints.LitWindow).At(0, 1.2f, -0.29f).Panel(0.6f, 0.4f);
        }
        site.At(-6, 0, -3.6f).Turn(90).Sedan(Paints.Orange, Paints.Cream);
        site.At(1.6f, 0, 3).Tyres(4).At(0, 0, -1.2f).Barrel(Paints.Red);
        site.At(11, 0, -4.2f).Turn(-84).Pickup(Paints.Olive);
    }

    private static void CarPark(Sketch site)
    {
        site.At(0, 0, 2.5f).Paint(Paints.Asphalt.Shade(1.18f)).Floor(22, 8);
        foreach (var line in site.Up(Facades.Layer).Paint(Paints.RoadWhite).Row(8, 3))
        {
            line.At(0, 0, 1.2f).Floor(0.12f, 5);
        }
        // Seven bays between eight lines with the same spacing: the lines fall at 1.5, 4.5 and so
        // on from the middle, the bays at 0, 3, 6 and 9. Bays 1, 4 and 5 stay empty.
        var bays = site.At(0, 0, 1.2f).Row(7, 3);
        bays[0].Sedan(Paints.Plum, Paints.Cream);
        bays[2].Turn(3).Pickup(Paints.Red);
        bays[3].Turn(178).Sedan(Paints.Blue);
        bays[6].Van(Paints.Teal, Paints.Cream);
        site.At(-12.5f, 0, 2).Palm(5).At(25, 0, 1).Palm(4.4f);
    }

    private static void Oasis(Sketch site)
    {
        // Only the pond is stretched into an oval. Palms, shrubs and rocks are drawn from the
        // unscaled site and so keep their shape.
        var pond = site.Shadowless().Scale(1.3f, 1, 0.85f);
        pond.Paint(Paints.Olive.Mix(Paints.Sand, 0.45f)).Cylinder(4.2f, 0.01f, 9);
        pond.Paint(new Paint(Color.Hex(0x3C9CA8), Glow: 0.25f, Gloss: 0.6f)).Turn(17).Cylinder(3, 0.04f, 9);
        site.At(-5, 0, 1).Palm(5.2f).At(1.5f, 0, 2).Palm(3.8f).At(8, 0, -1).Palm(4.6f);
        foreach (var (index, bank) in pond.Around(7).Index())
        {
            // Finds the point on the stretched bank, between the water's radius of 3 and the rim's
            // of 4.2, and takes it back to an offset from the site. This holds only while the site
            // is moved but not turned or scaled, as Piece leaves it.
            var spot = site.At(bank.Locate(new(0, 0, 3.6f)) - site.Locate());
            _ = index % 2 == 0 ? spot.Shrub(0.6f) : spot.Rock(0.55f);
        }
    }

    private static void TrailerPark(Sketch site)
    {
        Paint[] stripes = [Paints.Teal, Paints.Red];
        foreach (var (index, pitch) in site.Row(2, 10, 0, -1.5f).Index())
        {
            // Turns the first trailer by -8 degrees and the second by 8. Stripes needs a paint for
            // each trailer in the row.
            var trailer = pitch.Turn(index * 16 - 8);
            trailer
                .Paint(Paints.Cream.Shade(0.92f))
                .Up(1.6f)
                .Bevelled(6.4f, 2.4f, 2.6f, 0.45f)
                .Paint(stripes[index])
                .Up(-0.45f)
                .Box(6.44f, 0.3f, 2.64f);
            trailer.Paint(Paints.Rubber).At(-0.6f, 0.4f, 0).Turn(90).Disc(0.4f, 2.7f);
            var wall = trailer.At(0, 0.5f, -1.33f);
            wall.At(1.6f, 0, 0).Door(stripes[index], 0.8f, 1.7f).Up(2.1f).Awning(2.2f, stripes[index]);
            wall.At(-1.2f, 1.35f, 0).Window(true, 1.6f, 0.6f);
            trailer.At(4.2f, 0, -1).Barrel(Paints.Rust);
        }
        site.At(0, 0, 3.8f).Fence(18, 1.2f);
    }

    private static void Scrapyard(Sketch site)
    {
        site.At(0, 0, 5).Fence(24);
        // Sedan returns the ground it stood on, so the second car starts from the first one's
        // place and heading, 1.25 higher, and ends up lying askew on top.
        site.At(-8, 0, 1).Turn(70).Sedan(Paints.Rust).Up(1.25f).Turn(24).Roll(7).Sedan(Paints.Teal.Shade(0.8f));
        site.At(-1.5f, -0.2f, 0).Turn(-50).Roll(-6).Pickup(Paints.Olive);
        site.At(7, 0, 2).Container(Paints.Blue).At(0.5f, 2.35f, 0).Turn(8).Container(Paints.Orange);
        site.At(3, 0, -2)
            .Tyres(5)
            .At(1, 0, -0.3f)
            .Tyres(3)
            .At(3, 0, 0.6f)
            .Barrel(Paints.Red)
            .At(0.8f, 0, 0.2f)
            .Barrel(Paints.Blue);
    }

    private static void Freight(Sketch site)
    {
        // The offsets add up to (0.2, 2.35, -1.3) for the third container, which rests it across
        // the two below, at z 0 and -2.8.
        site.Container(Paints.Olive)
            .At(0.6f, 0, -2.8f)
            .Container(Paints.Red)
            .At(-0.4f, 2.35f, 1.5f)
            .Turn(6)
            .Container(Paints.Orange);
        site.At(4.5f, 0, -3).Crate(1.2f).At(0.2f, 0, 1.6f).Crate();
    }

    private static void TownSign(Sketch site)
    {
        site.Paint(Paints.Brick).Block(5.6f, 0.8f, 0.9f).Paint(Paints.DarkWood).Block(5.2f, 2.6f, 0.3f);
        site.At(0, 1.75f, -0.15f).Sign("BRASK", Paints.Orange, 4.8f, 1.5f);
        site.At(3.4f, 0, -0.4f).Cactus(2.6f).At(-6.6f, 0, -0.2f).Shrub(0.6f);
    }

    private static void Billboard(Sketch site, string text, Paint neon)
    {
        foreach (var post in site.Paint(Paints.DarkWood).At(0, 0, 0.2f).Row(3, 3.6f))
        {
            post.Block(0.3f, 6, 0.3f).Beam(new(0, 4.5f, 0), new(0, 0, 2.2f), 0.18f);
        }
        site.Up(4.7f).Sign(text, neon, 9.5f, 2.8f);
    }

    private static void WaterTower(Sketch site)
    {
        Trestle(site.Paint(Paints.Iron.Shade(1.5f)), 2.1f, 1.5f, 9);
        var tank = site.Up(9)
            .Paint(Paints.Iron)
            .Cylinder(2.9f, 0.15f, 12)
            .Paint(Paints.Cream.Shade(0.9f))
            .Cylinder(2.5f, 3.4f, 12);
        tank.Paint(Paints.Red).Up(3.4f).Cone(2.8f, 1.4f, 12);
        // Turned by the camera's yaw, so that the name on the round tank faces the viewer instead
        // of the street.
        tank.Turn(ViewAngles.Y).At(0, 1.7f, -2.5f).Sign("BRASK", Paints.Cream, 3.4f, 1.3f);
        site.At(-1, 0, -6).Shrub(0.8f).At(2.5f, 0, -2).Cactus();
    }

    private static void WindPump(Sketch site)
    {
        Trestle(site.Paint(Paints.Wood), 1.3f, 0.2f, WindPumpHeight);
        site.Paint(Paints.Red)
            .Up(WindPumpHeight)
            .Box(0.3f, 0.3f, 1.4f)
            .Sheet(new(0, 0, 0.7f), new(0, 0.7f, 2.8f), new(0, -0.7f, 2.8f));
        site.At(3.4f, 0, -1).Paint(Paints.Steel).Cylinder(1.6f, 0.9f, 10).Paint(Paints.Teal).Cylinder(1.45f, 0.92f, 10);
    }

    private static void Trestle(Sketch site, float footReach, float topReach, float height)
    {
        const int Tiers = 3;
        // Gives a corner of a face at a tier, with side 1 or -1. For the water tower, tier 1 of 3
        // is 3 high with a reach of 1.9, a third of the way from 2.1 to 1.5. Without the cast to
        // float the division would give 0 below the top tier.
        Vector3 Corner(float side, int tier)
        {
            var reach = float.Lerp(footReach, topReach, (float)tier / Tiers);
            return new(side * reach, height * tier / Tiers, reach);
        }
        foreach (var face in site.Around(4))
        {
            // Each face draws just the leg on its +x side; the four quarter turns supply the other
            // legs without doubling any.
            face.Beam(Corner(1, 0), Corner(1, Tiers), 0.22f);
            for (var tier = 0; tier < Tiers; tier++)
            {
                face.Beam(Corner(-1, tier), Corner(1, tier + 1), 0.1f);
            }
        }
    }

    private static void Track(Sketch middle, float length)
    {
        const float SleeperSpacing = 1.2f;
        middle.Paint(Paints.Rock.Mix(Paints.Concrete, 0.5f)).Up(-0.025f).Floor(length, 4);
        // 24 / 1.2 gives 20 sleepers, the outer ones half a spacing from the ends, so the rhythm
        // runs on into the next piece. A length that is no multiple of the spacing would break it.
        foreach (
            var sleeper in middle
                .Paint(Paints.DarkWood)
                .Up(0.03f)
                .Row((int)MathF.Round(length / SleeperSpacing), SleeperSpacing)
        )
        {
            sleeper.Floor(0.4f, 2.7f);
        }
        foreach (var rail in middle.Shadowless().Paint(Paints.Steel).Row(2, 0, 0, 1.6f))
        {
            rail.Block(length, 0.16f, 0.14f);
        }
        var pole = middle.At(0, 0, 3.4f).Paint(Paints.DarkWood).Block(0.24f, 6.5f, 0.24f).Up(5.9f).Box(0.16f, 0.16f, 2);
        foreach (var wire in pole.Shadowless().Paint(Paints.Iron).Row(2, 0, 0, 1.7f))
        {
            // The wire sags by 0.7 halfway and ends one length further on, where the next piece
            // has its pole.
            wire.Beam(Vector3.Zero, new(length / 2, -0.7f, 0), 0.05f)
                .Beam(new(length / 2, -0.7f, 0), new(length, 0, 0), 0.05f);
        }
    }

    private static void Train(Sketch middle)
    {
        Paint[] paints = [Paints.Rust, Paints.Blue, Paints.Olive, Paints.Red];
        foreach (var (index, wagon) in middle.Row(paints.Length, 10.5f).Index())
        {
            wagon.Paint(Paints.Iron).Up(0.75f).Block(10, 0.3f, 2.4f).Up(0.3f).Container(paints[index], 9.2f);
            foreach (var axle in wagon.Paint(Paints.Iron).Up(0.55f).Row(2, 6.5f))
            {
                // A disc's axle lies along x, as cars need it. The quarter turn lays it across the
                // track.
                axle.Turn(90).Disc(0.42f, 1.9f);
            }
        }
    }
}
