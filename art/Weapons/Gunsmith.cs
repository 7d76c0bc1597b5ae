using System.Globalization;
using Brask.Art.Kit;

namespace Brask.Art.Weapons;

/// <summary>
/// The parts that guns are made of, in centimetres and seen from the side: z runs to the muzzle and y up. They are
/// half as large again as real ones, to suit the fists that hold them.
/// </summary>
internal static class Gunsmith
{
    /// <summary>The height of a barrel that just clears the fist.</summary>
    public const float Bore = 9;

    public static readonly Paint Black = new(Color.Hex(0x3A3C46), Gloss: 0.2f);
    public static readonly Paint Soot = 0x202026;
    public static readonly Paint Blued = new(Color.Hex(0x5C6474), Gloss: 0.35f);
    public static readonly Paint Steel = new(Color.Hex(0x9BA2AE), Gloss: 0.5f);
    public static readonly Paint Brass = new(Color.Hex(0xD2A03C), Gloss: 0.7f);
    public static readonly Paint Walnut = 0x7E4526;
    public static readonly Paint Beech = 0xB0713A;

    private const float Centimetre = 0.01f;

    public static Sketch Blank() => Sketch.New().Scale(Centimetre);

    extension(Sketch gun)
    {
        /// <summary>A flat part whose outline is given as "z,y z,y ...".</summary>
        public Sketch Part(Paint paint, float width, string outline)
        {
            gun.Paint(paint).Profile(width, [.. outline.Split(' ').Select(Point)]);
            return gun;
        }

        /// <summary>A bevelled block.</summary>
        public Sketch Slab(Paint paint, float width, (float From, float To) z, (float From, float To) y)
        {
            var (length, height) = (z.To - z.From, y.To - y.From);
            gun.Paint(paint)
                .At(0, y.From + height / 2, z.From + length / 2)
                .Bevelled(width, height, length, MathF.Min(MathF.Min(width, height), length) * 0.2f);
            return gun;
        }

        public Sketch Pipe(Paint paint, float radius, float from, float to, float y = Bore, float? endRadius = null)
        {
            gun.Paint(paint).Limb(new(0, y, from), new(0, y, to), radius, endRadius, sides: 8);
            return gun;
        }

        /// <summary>Grooves, vents or ribs in a row along the gun.</summary>
        public Sketch Ribs(Paint paint, int count, Vector3 size, (float From, float To) z, float y)
        {
            foreach (
                var rib in gun.Paint(paint)
                    .At(0, y, (z.From + z.To) / 2)
                    .Row(count, 0, stepZ: (z.To - z.From) / (count - 1))
            )
            {
                rib.Box(size.X, size.Y, size.Z);
            }
            return gun;
        }

        /// <summary>A round part that lies across the gun: a pin, a medallion.</summary>
        public Sketch Stud(Paint paint, float radius, float width, float z, float y)
        {
            gun.Paint(paint).Limb(new(-width / 2, y, z), new(width / 2, y, z), radius, sides: 12);
            return gun;
        }

        public Sketch Trigger(Paint paint) =>
            gun.Part(paint, 1.6f, "3,0.2 3,-1 10,-1 12,1.5 12,6 10.8,6 10.8,2 9.4,0.2")
                .Part(Steel, 1, "5.6,6 6,3 7.8,1.4 7.3,3.4 7.6,6");

        public Sketch Grip(Paint paint) => gun.Part(paint, 4.4f, "-3,6 4.5,6 3.6,1 1.6,-9 -6.2,-8 -3.2,2");

        /// <summary>An automatic's grip, with its panels and the foot of its magazine.</summary>
        public Sketch PanelledGrip(Paint frame, Paint panels) =>
            gun.Grip(frame)
                .Trigger(frame)
                .Part(panels, 5.2f, "-2,3.6 2.8,3.6 0.8,-7.4 -4.8,-6.8")
                .Part(Soot, 5, "-6.6,-7.8 2.4,-9 2.4,-10.2 -6.6,-9");

        /// <summary>All of a revolver but its barrel.</summary>
        public Sketch RevolverFrame(Paint metal, Paint grip) =>
            gun.Part(grip, 4.8f, "-2,6 3.5,4 2,0 0.8,-4 1,-9 -7,-9 -6.6,-3 -4.6,2.5")
                .Part(metal, 3.4f, "-3.5,4.5 -1,10 1.5,13.6 14,13.6 14,5.5 11,3.8 2,3")
                .Part(Blued, 1.2f, "-1.5,9 0.8,12 -2,14 -4.6,14.2 -2.6,12")
                .Trigger(metal)
                .Pipe(metal.Shade(0.85f), 4, 3.4f, 11.6f, y: 8.6f)
                .Slab(Soot, 8.2f, (6, 11.7f), (8, 9.2f))
                .Slab(Soot, 6, (6, 11.7f), (10.8f, 11.6f))
                .Slab(Soot, 6, (6, 11.7f), (5.6f, 6.4f))
                .Stud(Brass, 0.9f, 5.2f, -2, -2);

        /// <summary>A hunting stock whose neck is the grip.</summary>
        public Sketch Stock(Paint paint) =>
            gun.Part(paint, 4.8f, "2,10 3,4 -1,-3 -7,-2.5 -28,-7 -28,6.5 -10,6.5 -6,5.5")
                .Slab(Soot, 5.4f, (-30, -27.6f), (-7.4f, 7));

        /// <summary>A soldier's stock, in line with the barrel.</summary>
        public Sketch StraightStock(Paint paint) =>
            gun.Part(paint, 4.6f, "-5,12 -5,6 -13,4.5 -26,-2 -26,12").Slab(Soot, 5.2f, (-28, -25.6f), (-2.5f, 12.4f));

        /// <summary>A pump gun's receiver, barrel, tube and slide.</summary>
        public Sketch PumpAction(Paint metal, Paint slide, float muzzle) =>
            gun.Slab(metal, 5.6f, (-1, 20), (3.6f, 12.6f))
                .Slab(Soot, 5.9f, (8, 16), (8.6f, 11))
                .Trigger(metal)
                .Pipe(metal, 2.1f, 19, muzzle, y: 10.2f)
                .Pipe(metal.Shade(0.8f), 1.8f, 19, muzzle - 8, y: 5.8f)
                .Slab(metal.Shade(0.7f), 4.6f, (muzzle - 13, muzzle - 11), (3.6f, 12.6f))
                .Slab(slide, 6.6f, (23, 42), (2, 8.6f))
                .Ribs(slide.Shade(0.6f), 6, new(6.9f, 4.2f, 0.8f), (26, 39), 5.3f)
                .Sight(Brass, muzzle - 2.5f, 12);

        public Sketch Sight(Paint paint, float z, float y, float height = 1.8f)
        {
            gun.Paint(paint).At(0, y, z).Taper(new(1.2f, 2.6f), new(1, 1.2f), height);
            return gun;
        }

        public Gun Finished(float muzzle, float y = Bore)
        {
            gun.Pipe(Soot, 1, muzzle - 1, muzzle + 0.15f, y);
            return new(gun.ToMesh(), new Vector3(0, y, muzzle) * Centimetre);
        }
    }

    private static Vector2 Point(string text)
    {
        var numbers = Array.ConvertAll(text.Split(','), number => float.Parse(number, CultureInfo.InvariantCulture));
        return new(numbers[0], numbers[1]);
    }
}
