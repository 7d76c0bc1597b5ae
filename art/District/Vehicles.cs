/*
 * Draws cars and trucks out of a shared chassis and cabin. The extension methods put a vehicle on
 * any sketch, parked or wrecked as in Landmarks, and return the ground unmoved so that calls can
 * be chained. Cars and Trucks wrap them in Driving, which makes finished props for traffic, and
 * keep the result after the first use. Sizes hang together: the chassis ends at 0.92, and cabins,
 * beds and loads are placed by that height.
 */
using Brask.Art.Kit;

namespace Brask.Art.District;

/// <summary>Cars and trucks, which stand on the origin and face -z.</summary>
public static class Vehicles
{
    private const float Width = 1.9f;

    private static readonly Paint Glass = 0x2C4560;
    private static readonly Paint Taxi = 0xF0B428;

    public static IReadOnlyList<Prop> Cars =>
        field ??= [
            Driving(4.6f, road => road.Sedan(Paints.Red)),
            Driving(4.6f, road => road.Sedan(Paints.Teal.Shade(1.3f), Paints.Cream)),
            Driving(4.6f, road => road.Sedan(Taxi).Paint(Paints.Lamplight).At(0, 1.5f, 0.3f).Block(0.7f, 0.2f, 0.25f)),
            Driving(4.6f, Patrol),
            Driving(4.8f, road => road.Pickup(Paints.Blue)),
            Driving(4.8f, road => road.Pickup(Paints.Rust)),
            Driving(4.8f, road => road.Van(Paints.Cream, Paints.Orange)),
            Driving(4.8f, road => road.Van(Paints.Plum, Paints.Cream)),
        ];

    public static IReadOnlyList<Prop> Trucks =>
        field ??= [
            Driving(8, road => road.Truck(Paints.Red, isTanker: false)),
            Driving(8, road => road.Truck(Paints.Olive, isTanker: true)),
        ];

    /// <summary>A model for the traffic. It brings a dark patch along in place of a shadow, which would be redrawn every frame.</summary>
    public static Prop Driving(float length, Action<Sketch> draw)
    {
        // Shadowless is set before drawing, so that the vehicle inherits it.
        var road = Sketch.New().Shadowless();
        draw(road);
        // Shifted to one side and back like a shadow, and slightly above the road so that it is
        // not lost in the surface. Length serves only this patch and should match the vehicle's
        // own.
        road.Paint(Color.Hex(0x262838)).At(0.2f, 0.04f, 0.25f).Floor(Width + 0.6f, length + 0.3f);
        return road.ToProp();
    }

    extension(Sketch ground)
    {
        public Sketch Sedan(Paint paint, Paint? roof = null)
        {
            Chassis(ground, paint, 4.6f);
            Cabin(ground.At(0, 0.92f, 0.3f), roof ?? paint, 2.5f, 1.5f);
            return ground;
        }

        public Sketch Pickup(Paint paint)
        {
            Chassis(ground, paint, 4.8f);
            Cabin(ground.At(0, 0.92f, -0.3f), paint, 1.7f, 1.15f);
            // Lies 0.01 above the chassis, enough for the darkened floor to show over its top.
            var bed = ground.At(0, 0.93f, 1.45f).Paint(paint.Shade(0.45f)).Floor(Width - 0.3f, 1.7f);
            foreach (var side in bed.Paint(paint).BothSides())
            {
                side.At(Width / 2 - 0.12f, 0, 0).Block(0.14f, 0.25f, 1.8f);
            }
            bed.Paint(Paints.Wood).At(0.2f, 0, 0.1f).Turn(12).Block(0.8f, 0.55f, 0.8f);
            return ground;
        }

        public Sketch Van(Paint paint, Paint stripe)
        {
            Chassis(ground, paint, 4.8f);
            Cabin(ground.At(0, 0.92f, -0.9f), paint, 1.7f, 1.1f, 0.8f);
            ground.Paint(paint).At(0, 0.92f, 0.85f).Taper(new(Width - 0.08f, 3), new(Width - 0.25f, 2.95f), 1.05f);
            // Wider than the body, which measures 1.82 at its foot, so the stripe stands out from
            // the walls.
            ground.Paint(stripe).At(0, 1.05f, 0.85f).Box(Width, 0.28f, 3.04f);
            return ground;
        }

        public Sketch Truck(Paint paint, bool isTanker)
        {
            Chassis(ground, paint, 8);
            // Raises the bonnet from the chassis to 1.4, the height at which the cabin stands.
            ground.Paint(paint).At(0, 0.9f, -2.95f).Block(Width - 0.05f, 0.5f, 2);
            Cabin(ground.At(0, 1.4f, -2.6f), paint, 1.5f, 1.2f, 0.85f);
            // Stands in the gap between the cabin, which ends at z -1.85, and the load, which
            // starts at -1.45.
            ground.Paint(Paints.Chrome).At(0.85f, 0.9f, -1.7f).Cylinder(0.09f, 2, 5);
            // The centre of either load. Tank and box both reach 1.05 below it, to 0.9, and so
            // rest just inside the chassis.
            var load = ground.At(0, 1.95f, 1.25f);
            if (isTanker)
            {
                load.Paint(Paints.Steel.Glossy(0.6f))
                    .Turn(90)
                    .Disc(1.05f, 5.3f, 10)
                    .Paint(Paints.Orange)
                    .Disc(1.08f, 0.7f, 10);
            }
            else
            {
                load.Paint(Paints.Cream).Box(Width + 0.3f, 2.1f, 5.4f).Paint(paint).Box(Width + 0.34f, 0.5f, 5.44f);
            }
            return ground;
        }
    }

    private static void Patrol(Sketch road)
    {
        var bar = road.Sedan(Paints.Iron, Paints.Cream).At(0, 1.5f, 0.3f);
        bar.Paint(Paints.Red.Glowing()).At(-0.3f, 0, 0).Block(0.55f, 0.16f, 0.28f);
        bar.Paint(Paints.Blue.Shade(1.5f).Glowing()).At(0.3f, 0, 0).Block(0.55f, 0.16f, 0.28f);
        // Wider than the body by 0.01 on each side, so that the pale doors cover the dark paint.
        road.Paint(Paints.Cream).At(0, 0.62f, 0.1f).Box(Width + 0.02f, 0.45f, 1.6f);
    }

    /// <summary>
    /// Draws everything up to the deck at 0.3 + 0.62 = 0.92, including lamps and wheels. The bottom
    /// of the body is left out because the steel underbody hides it.
    /// </summary>
    private static void Chassis(Sketch ground, Paint paint, float length)
    {
        ground
            .Paint(paint.Glossy(0.4f))
            .Up(0.3f)
            .Taper(new(Width, length), new(Width - 0.08f, length - 0.14f), 0.62f, omit: Faces.Bottom);
        // 0.1 longer than the body at both ends, where it shows as bumpers.
        ground.Paint(Paints.Steel).Up(0.3f).Block(Width - 0.1f, 0.16f, length + 0.2f);
        // Offsets are written for the +x side and repeated for the other.
        foreach (var side in ground.BothSides())
        {
            side.Paint(Paints.Lamplight).At(0.62f, 0.7f, -length / 2 - 0.01f).Panel(0.4f, 0.2f);
            // Panels face -z, so the rear lamps need half a turn to be seen from behind.
            side.Paint(Paints.Red.Glowing()).At(0.62f, 0.7f, length / 2 + 0.01f).Turn(180).Panel(0.45f, 0.16f);
            // Axles sit at 0.31 of the length from the middle, 1.43 for a sedan. The height equals
            // the wheel's radius, so the tyres touch the ground.
            foreach (var wheel in side.At(Width / 2 - 0.1f, 0.38f, 0).Row(2, 0, 0, length * 0.62f))
            {
                wheel
                    .Paint(Paints.Rubber)
                    .Disc(0.38f, 0.28f)
                    .Paint(Paints.Steel)
                    .At(0.15f, 0, 0)
                    .Turn(-90)
                    .Panel(0.3f, 0.3f);
            }
        }
    }

    /// <summary>
    /// Expects the deck to be moved to the cabin's foot. The glass leaves out its top and bottom,
    /// which the roof and the deck cover.
    /// </summary>
    private static void Cabin(Sketch deck, Paint roof, float length, float roofLength, float height = 0.52f)
    {
        deck.Paint(Glass.Glossy(0.5f))
            .Taper(new(Width - 0.16f, length), new(Width - 0.45f, roofLength), height, omit: Faces.Bottom | Faces.Top);
        deck.Paint(roof).Up(height).Block(Width - 0.4f, 0.07f, roofLength + 0.06f);
    }
}
