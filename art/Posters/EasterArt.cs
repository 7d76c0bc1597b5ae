/*
 * Draws the Easter egg in two forms, a flat picture and a solid model, and builds the event's art
 * from them. Egg and Logo go through PaintInkedEgg, which sets an ink line around the egg of
 * EventPosters; EggModel and EggTruck go through PaintedEgg, which lofts a striped egg one unit
 * tall. Shells has to stay declared above Logo, because static initialisers run from top to bottom
 * and Logo's painter reads it.
 */
using Brask.Art.Kit;
using Brask.Art.Patches;

namespace Brask.Art.Posters;

/// <summary>The eggs that are hidden and collected at Easter.</summary>
public static class EasterArt
{
    private const int EggPixels = 256;

    public static IReadOnlyList<Color> Shells { get; } =
    [Color.Hex(0xEB3C89), Color.Hex(0x3DB8CC), Color.Hex(0xF2B01E)];

    /// <summary>The game's logo between eggs.</summary>
    public static Sprite Logo { get; } =
        Sprite.Painted(
            1600,
            800,
            painter =>
            {
                painter.Draw(KeyArt.Logo, painter.Bounds);
                foreach (var (index, x) in ((float[])[165, 1445, 70, 1535]).Index())
                {
                    // The first two eggs, at 165 and 1445, are the large ones; the small ones at
                    // 70 and 1535 come later in the list and so are painted over them. With three
                    // shells, the fourth egg takes the first colour again.
                    var size = index < 2 ? 0.85f : 0.5f;
                    painter.Placed(
                        new(x, 780),
                        x < 800 ? -6 : 6,
                        new(size),
                        () => PaintInkedEgg(painter, Shells[index % Shells.Count])
                    );
                }
            }
        );

    public static Sprite Egg(Color shell) =>
        Sprite.Painted(
            EggPixels,
            EggPixels,
            painter => painter.Placed(new(112, 242), 9, new(0.88f), () => PaintInkedEgg(painter, shell))
        );

    /// <summary>Stands on the origin, a metre tall.</summary>
    public static Mesh EggModel(Color shell) => Sketch.New().PaintedEgg(shell).ToMesh();

    /// <summary>
    /// A pickup with one giant egg on its back, for the district's traffic. It faces -z, and like every car it brings a
    /// dark patch in place of a shadow.
    /// </summary>
    public static Prop EggTruck(Color shell) =>
        District.Vehicles.Driving(
            4.4f,
            truck =>
            {
                truck = truck.Paint(Paints.Cream);
                truck.Up(0.7f).Bevelled(1.8f, 0.65f, 4.4f, 0.1f);
                truck.Paint(shell).Up(0.72f).Box(1.84f, 0.16f, 4.1f);
                truck.Paint(Paints.DarkGlass).At(0, 1, -0.7f).Taper(new(1.66f, 1.5f), new(1.46f, 1), 0.55f);
                truck.Paint(shell).At(0, 1.55f, -0.7f).Block(1.52f, 0.08f, 1.08f);
                // The egg is one unit tall from its foot, so from 0.95 it reaches up to 3.15.
                // PaintedEgg brings its own paints.
                truck.At(0, 0.95f, 1.15f).Scale(2.2f).PaintedEgg(shell);
                foreach (var side in truck.BothSides())
                {
                    side.Paint(Paints.Lamplight).At(0.6f, 0.8f, -2.2f).Plate(0.3f, 0.16f, 0.04f);
                    foreach (var wheel in side.Paint(Paints.Rubber).At(0.7f, 0.38f, 0).Row(2, 0, stepZ: 2.7f))
                    {
                        // A wheel's centre lies as high as its radius, 0.38, so that it touches
                        // the ground.
                        wheel.Limb(default, new(0.26f, 0, 0), 0.38f, sides: 10);
                    }
                }
            }
        );

    private static Sketch PaintedEgg(this Sketch sketch, Color shell)
    {
        var paint = new Paint(shell, Glow: 0.25f, Gloss: 0.6f);
        return sketch.Loft(
            12,
            new(0, 0.1f) { Paint = paint },
            new(0.08f, 0.25f),
            new(0.22f, 0.35f) { Paint = Paints.Cream },
            new(0.3f, 0.375f) { Paint = paint },
            new(0.42f, 0.38f) { Paint = Paints.Orange },
            new(0.5f, 0.37f) { Paint = paint },
            new(0.62f, 0.335f) { Paint = Paints.Cream },
            new(0.7f, 0.3f) { Paint = paint },
            new(0.9f, 0.18f),
            new(1, 0.05f)
        );
    }

    private static void PaintInkedEgg(Painter painter, Color shell)
    {
        // Half of the 18 wide line falls inside the outline and is covered by the egg, which
        // leaves 9 on show. The stroke therefore has to come first.
        painter.Stroke(Figure.Parse(EventPosters.EggOutline), Threads.Ink, 18);
        EventPosters.PaintEgg(painter, shell);
    }
}
