/*
 * Models a palm, cactus, rock, shrub and mesa by drawing onto the sketch they are called on. Every
 * public method takes dice from that sketch for its angles, sizes or shades, then gives back the
 * same sketch, so that further calls start from the caller's own origin. Palm hands its leaves to
 * Frond, while Rock and Shrub share Lump and pass it their dice. Draws follow one another, so a
 * new or moved draw changes what the later ones receive.
 */
namespace Brask.Art.Kit;

/// <summary>Plants and stones. Each stands on the origin, and differs from place to place.</summary>
public static class Desert
{
    extension(Sketch ground)
    {
        public Sketch Palm(float height = 5.5f)
        {
            const int Joints = 7;
            var dice = ground.Dice();
            var tree = ground.Turn(dice.Spread(180));
            var lean = dice.Between(0.06f, 0.16f) * height;
            // Seven joints need eight rings, as both ends count. The lean grows with the square of
            // the share, so the trunk starts upright and bends more towards the top: with a lean
            // of 0.49, joint 1 is off by 0.01 and joint 7 by the full 0.49.
            var rings = Enumerable
                .Range(0, Joints + 1)
                .Select(joint =>
                {
                    var share = (float)joint / Joints;
                    var radius = float.Lerp(0.22f, 0.12f, share);
                    return new Ring(share * height, radius, radius, lean * share * share)
                    {
                        Paint = Paints.Wood.Shade(joint % 2 == 0 ? 0.95f : 0.8f),
                    };
                });
            tree.Sleeve(6, [.. rings]);

            // The last ring has a share of 1, so its centre is at lean and height; the crown needs
            // the same two values to sit on the trunk.
            var crown = tree.At(lean, height, 0).Paint(Paints.DarkWood).Ball(0.26f, 5);
            foreach (var (index, place) in crown.Around(10).Index())
            {
                var frond = place.Turn(dice.Spread(10)).Pitch((index % 2 == 0 ? -24 : 6) + dice.Spread(8));
                Frond(frond.Scale(dice.Between(0.85f, 1.1f)).Paint(Paints.Leaf.Shade(dice.Between(0.8f, 1.1f))));
            }
            return ground;
        }

        public Sketch Cactus(float height = 2.4f)
        {
            var dice = ground.Dice();
            var plant = ground.Turn(dice.Spread(40)).Paint(Paints.Leaf.Mix(Paints.Teal, 0.35f));
            plant.Sleeve(6, new(0, 0.2f), new(height - 0.2f, 0.22f), new(height, 0.1f), new(height + 0.03f, 0));
            foreach (var side in plant.BothSides())
            {
                // Drawn inside the loop, so that the arms fork at different heights. An arm ends
                // at most at 0.5 + 0.36 = 0.86 of the height, below the top.
                var fork = height * dice.Between(0.3f, 0.5f);
                side.Tube(
                    0.13f,
                    [
                        new(0, fork, 0),
                        new(0.42f, fork + 0.04f, 0),
                        new(0.56f, fork + 0.24f, 0),
                        new(0.56f, fork + height * 0.36f, 0),
                    ],
                    0.1f,
                    5
                );
            }
            return ground;
        }

        public Sketch Rock(float size = 0.5f)
        {
            var dice = ground.Dice();
            Lump(ground.Paint(Paints.Rock.Shade(dice.Between(0.85f, 1.15f))), size, dice);
            return ground;
        }

        public Sketch Shrub(float size = 0.45f)
        {
            var dice = ground.Dice();
            foreach (var place in ground.Around(3))
            {
                var paint = Paints.Olive.Mix(Paints.Leaf, dice.Between(0, 0.5f));
                Lump(place.At(0, 0, size * 0.45f).Paint(paint), size * dice.Between(0.6f, 1), dice);
            }
            return ground;
        }

        /// <summary>A flat-topped mountain for the horizon.</summary>
        public Sketch Mesa(float radius, float height)
        {
            var dice = ground.Dice();
            // Takes shares and turns them into metres: with a radius of 40 and a height of 20, the
            // second ring lies at 8 with radii of 24.8 and 17.36.
            Ring Stratum(float y, float reach, Paint paint) =>
                new(y * height, reach * radius, reach * radius * 0.7f, dice.Spread(radius * 0.05f)) { Paint = paint };
            var cliff = Paints.Brick.Mix(Paints.Adobe, 0.45f);
            ground
                .Shadowless()
                .Turn(dice.Spread(30))
                .Loft(
                    7,
                    Stratum(0, 1, Paints.Adobe),
                    Stratum(0.4f, 0.62f, cliff),
                    Stratum(0.75f, 0.56f, cliff.Shade(1.1f)),
                    Stratum(1, 0.5f, Paints.Sand)
                );
            return ground;
        }
    }

    /// <summary>
    /// Both halves keep the ridge and the tip at x = 0, so they meet along the middle. The leaf
    /// rises to 0.35, then droops to -0.45.
    /// </summary>
    private static void Frond(Sketch frond)
    {
        foreach (var half in frond.BothSides())
        {
            Vector3 ridge = new(0, 0.35f, 1.05f);
            Vector3 edge = new(0.36f, 0.12f, 1.1f);
            half.Sheet(Vector3.Zero, ridge, edge).Sheet(ridge, new(0, -0.45f, 2.3f), edge);
        }
    }

    /// <summary>
    /// Shapes a lump of about unit size and scales it. The lowest ring is below the origin, which
    /// sinks the foot into the ground, and the last has no radius, which closes the top.
    /// </summary>
    private static void Lump(Sketch ground, float size, Dice dice) =>
        ground
            .Turn(dice.Spread(180))
            .Scale(size, size * dice.Between(0.7f, 1.1f), size * dice.Between(0.7f, 1))
            .Sleeve(
                5,
                new(-0.1f, 0.9f),
                new(0.4f, 0.85f),
                new Ring(0.75f, 0.4f, 0.45f, dice.Spread(0.2f)),
                new(0.8f, 0)
            );
}
