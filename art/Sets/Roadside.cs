/*
 * Draws a stretch of desert road and a separate dog, each returned as a node for a scene to place.
 * Build works through one sketch: ground and mesas first, then the station, the sign and loose
 * props, and last the scattered plants and stones. Everything drawn through a sketch taken from
 * the land ends up in the one node made at the end. The dog's tail is a node of its own, so that a
 * clip can move it.
 */
using Brask.Art.Kit;

namespace Brask.Art.Sets;

/// <summary>A desert highway along x, with a filling station behind it. A bike pulls up on the origin.</summary>
public static class Roadside
{
    private const float RoadWidth = 6.4f;

    public static Node Build()
    {
        var land = Sketch.New();
        // Things drawn through flat still join the land's node, but cast no shadow; upright props
        // near the road go through land instead.
        var flat = land.Shadowless();
        flat.At(0, -0.03f, 150).Paint(Paints.Sand).Floor(700, 330);
        flat.At(0, 0, -1.5f).Road(72, RoadWidth);
        // The road's near edge is at -1.5 + 6.4 / 2 = 1.7, so this line runs 0.3 inside it, raised
        // by one layer to keep it from flickering against the asphalt.
        flat.At(0, Facades.Layer, 1.4f).Paint(Paints.RoadWhite).Floor(72, 0.12f);
        foreach (
            var (x, z, radius, height) in new[]
            {
                (-62f, 150f, 20f, 23f),
                (-16f, 210f, 10f, 25f),
                (28f, 190f, 24f, 17f),
                (95f, 170f, 22f, 27f),
            }
        )
        {
            flat.At(x, 0, z).Mesa(radius, height);
        }

        Station(land.At(7.5f, 0, 13).Turn(12));
        RouteSign(land.At(-2.75f, 0, 2.6f).Turn(-12));
        land.At(-6.1f, 0, 7).Cactus(2.6f);
        land.At(-3.2f, 0, 17).Cactus(2.4f);
        land.At(-13, 0, 24).Cactus(3.4f);
        land.At(3.5f, 0, 3.4f).Barrel(Paints.Rust);
        land.At(4.3f, 0, 3.1f).Tyres(3);

        var dice = land.Dice();
        // Each spot draws four numbers in turn: the shrub's distance and size, then the rock's.
        // Another draw in between would shift those that follow. The distances start at 2.6, which
        // keeps the shrubs' centres off the road's edge at 1.7.
        foreach (var spot in land.At(-5, 0, 0).Row(26, 1))
        {
            spot.At(0, 0, dice.Between(2.6f, 9)).Shrub(dice.Between(0.25f, 0.5f));
            spot.At(0.5f, 0, dice.Between(3, 26)).Rock(dice.Between(0.15f, 0.55f));
        }

        return land.ToNode("Roadside");
    }

    /// <summary>A stray that sits by the road, facing +z, and wags its tail.</summary>
    public static Node Dog()
    {
        Paint coat = 0xB9793C;
        var dog = Sketch.New().Paint(coat);
        dog.Limb(new(0, 0.15f, -0.16f), new(0, 0.47f, 0.06f), 0.16f, 0.125f);
        dog.Paint(Paints.Cream).At(0, 0.38f, 0.1f).Ball(0.1f, 6);
        dog.Paint(Paints.Red).At(0, 0.5f, 0.07f).Pitch(20).Cylinder(0.12f, 0.04f);
        var head = dog.At(0, 0.63f, 0.11f).Ball(0.12f, 7);
        head.Paint(Paints.Cream).At(0, -0.035f, 0.14f).Box(0.1f, 0.085f, 0.14f);
        head.Paint(Paints.Rubber).At(0, 0, 0.21f).Ball(0.027f, 5);
        foreach (var side in head.BothSides())
        {
            side.Paint(Paints.Rubber).At(0.05f, 0.04f, 0.095f).Ball(0.016f, 5);
            side.Paint(coat.Shade(0.6f)).At(0.07f, 0.07f, -0.02f).Roll(-20).Cone(0.05f, 0.14f, 4);
        }

        foreach (var side in dog.BothSides())
        {
            side.Limb(new(0.075f, 0.38f, 0.1f), new(0.075f, 0, 0.15f), 0.048f, 0.034f);
            side.At(0.12f, 0.12f, -0.1f).Ball(0.115f, 6);
            // The second At counts from the front paw, not from the dog, so the hind paw lands at
            // x 0.165 and z 0.02, under the haunch.
            side.Paint(Paints.Cream)
                .At(0.075f, 0, 0.17f)
                .Block(0.075f, 0.045f, 0.11f)
                .At(0.09f, 0, -0.15f)
                .Block(0.07f, 0.045f, 0.14f);
        }

        // The limb starts at the tail node's own origin, so the roll swings it about its root;
        // Placed then sets that root on the dog's back end.
        var tail = Sketch
            .New()
            .Paint(coat)
            .Limb(default, new(0, 0.24f, -0.16f), 0.035f, 0.012f)
            .ToNode("Tail")
            .Placed(new(0, 0.08f, -0.28f));
        // The last key repeats the first, so the loop closes without a jump.
        var wag = Clip.Loop("Wag", 0.4f).Roll(tail, (0, -35), (0.2f, 35), (0.4f, -35));
        return dog.ToNode("Dog").Containing(tail).With(new ClipPlayer { Clip = wag, PlaysWhenEnabled = true });
    }

    private static void Station(Sketch site)
    {
        // Walls must be given the same width and depth as House, or the door, windows and awning
        // would not sit on the building's face.
        var front = site.Paint(Paints.Adobe).House(8, 3.3f, 5).Walls(8, 5)[0].Wall;
        front.At(-2.6f, 0, 0).Door(Paints.Teal);
        front.At(0.9f, 1.5f, 0).Windows(3, 1.6f, litShare: 1);
        front.Up(2.85f).Awning(7.6f, Paints.Red);
        front.At(-1.6f, 3.6f, -0.1f).Sign("LAST GAS", Paints.Orange, 3.6f, 0.9f);
        foreach (var pump in site.At(-1.5f, 0, -5.5f).Row(2, 1.5f))
        {
            pump.Paint(Paints.Red).Block(0.55f, 1.35f, 0.4f);
            pump.Paint(Paints.Cream).At(0, 1, -0.2f).Plate(0.4f, 0.36f, 0.02f);
            pump.Paint(Paints.Lamplight).Up(1.52f).Ball(0.19f);
            pump.Paint(Paints.Rubber)
                .Tube(0.025f, [new(0.28f, 1.1f, 0), new(0.45f, 0.6f, 0), new(0.4f, 0.25f, 0), new(0.28f, 0.4f, 0)]);
        }
    }

    private static void RouteSign(Sketch foot)
    {
        foot.Paint(Paints.Steel).Cylinder(0.035f, 2.1f, 6);
        // Set 0.04 forward, just clear of the pole's radius of 0.035.
        foot.At(0, 1.85f, -0.04f).Sign("BRASK 13", Paints.Cream, 1.05f, 0.4f);
    }
}
