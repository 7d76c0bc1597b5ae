/*
 * Builds a fixed desert street as one merged node. Build gathers the ground, three shops, the
 * street furniture and a row of far mesas, each drawn in a sketch of its own. They share no parent
 * sketch, so what keeps them aligned is FrontLine, the kerb height and the x positions written out
 * in each method. The first wall of each house faces the road and carries the door or shutter and
 * the sign.
 */
using Brask.Art.Kit;

namespace Brask.Gallery.World;

/// <summary>A row of shops behind a road, for a camera at -z.</summary>
internal static class Street
{
    private const float FrontLine = 6.4f;

    public static Node Build() =>
        new Node("Street").Containing(Ground(), Saloon(), Garage(), Parlour(), Furniture(), Horizon()).Merged();

    /// <summary>
    /// Moves the centre back by half the depth, so that fronts line up whatever the depth: 7 deep
    /// is centred at 9.9 and 6 deep at 9.4, and both begin at 6.4.
    /// </summary>
    private static Sketch Lot(float x, float depth) => Sketch.New().At(x, Roads.KerbHeight, FrontLine + depth / 2);

    private static Node Ground()
    {
        var ground = Sketch.New();
        // Slightly below the road, as two surfaces at the same height would flicker.
        ground.Paint(Paints.Sand).At(0, -0.03f, 200).Floor(900, 500);
        ground.At(0, 0, -1.5f).Road(90, 11).At(-3.6f, 0, 0.9f).Manhole();
        // Road and pavement meet at z = 4: the road is 11 wide around -1.5, the pavement 2.8
        // around 5.4. The pavement ends at 6.8, a little under the shop fronts.
        ground.At(0, 0, 5.4f).Pavement(64, 2.8f);
        return ground.ToNode("Ground");
    }

    private static Node Saloon()
    {
        var site = Lot(0, 7).Paint(Paints.Brick).House(8, 7.2f, 7);
        var walls = site.Walls(8, 7);
        foreach (var (wall, width) in walls)
        {
            wall.Brickwork(width, 7).Up(5.9f).Windows(4, 1.8f);
        }
        var front = walls[0].Wall.Door(Paints.Teal.Shade(0.7f));
        foreach (var side in front.BothSides())
        {
            side.At(2.3f, 1.6f, 0).Window(isLit: true, 1.9f);
        }
        front.Up(3.25f).Awning(7.6f, Paints.Red);
        front.Up(4.05f).Sign("RUSTY NAIL", Paints.Orange, 4.8f, 1.05f);
        return site.ToNode("Saloon");
    }

    private static Node Garage()
    {
        var site = Lot(-9.2f, 6).Paint(Paints.Teal).House(7, 4.2f, 6);
        var walls = site.Walls(7, 6);
        walls[0]
            .Wall.Brickwork(7, 4)
            .At(0.9f, 0, 0)
            .Shutter(3.6f, 2.6f, open: 0.55f)
            .Up(3.4f)
            .Sign("GARAGE", 0x38E8DC, 3.2f, 0.8f);
        walls[0].Wall.At(3.2f, 0, 0).Drainpipe(4);
        walls[0].Wall.At(-2.3f, 1.7f, 0).Window(isLit: false);
        walls[1].Wall.Brickwork(6, 4).Up(1.9f).Windows(2, 2.4f);
        site.At(-1, 4.2f, 0.5f).WaterTank();
        return site.ToNode("Garage");
    }

    private static Node Parlour()
    {
        var site = Lot(10.2f, 6).Paint(Paints.Plum).House(6, 4.6f, 6);
        var walls = site.Walls(6, 6);
        var front = walls[0].Wall.Brickwork(6, 4.4f);
        front.At(-1.7f, 0, 0).Door(Paints.DarkWood);
        front.At(0.9f, 1.6f, 0).Window(isLit: true, 2.2f).Up(1.3f).Awning(3, 0xE84C84, 0.8f, 0.4f);
        front.At(-0.6f, 3.7f, 0).Sign("TATTOO", 0xFF5C94, 3.2f, 0.85f);
        walls[3].Wall.Brickwork(6, 4.4f).Up(2).Windows(2, 2.4f);
        return site.ToNode("Parlour");
    }

    private static Node Furniture()
    {
        // Puts z = 0 at 5.7, between kerb and fronts; the lamps at -1.2 stand at 4.5, just behind
        // the kerb.
        var pavement = Sketch.New().At(0, Roads.KerbHeight, FrontLine - 0.7f);
        pavement.At(-4.6f, 0, -1.2f).StreetLamp();
        pavement.At(6.6f, 0, -1.2f).StreetLamp();
        pavement.At(1.6f, 0, -1.2f).Hydrant();
        pavement.At(-5.3f, 0, 0.1f).Tyres(4).At(-0.7f, 0, -0.4f).Tyres(2);
        pavement.At(4.5f, 0, 0).Barrel(Paints.Blue).At(0.66f, 0, -0.2f).Barrel(Paints.Red);
        pavement.At(-3.4f, 0, -0.1f).Turn(12).Crate(0.7f);

        // The middle of the gap between saloon and parlour, which runs from x = 4 to 7.2. The
        // fence of 3.2 fills it exactly, so moving or widening either shop means changing both
        // numbers. The cactus, at x = -5, stands in the other gap, beside the garage.
        var yard = Sketch.New().At(5.6f, 0, FrontLine + 2);
        yard.At(0, 0, 1).Fence(3.2f);
        yard.At(0.4f, 0, 0).Dumpster(Paints.Olive);
        yard.At(0.7f, 0, 3).Palm(4.4f);
        yard.At(-10.6f, 0, 1.5f).Cactus();
        yard.At(-21, 0, 0).Palm();
        yard.At(10, 0, 0).Palm();
        return new Node("Furniture").Containing(pavement.ToNode("Pavement"), yard.ToNode("Yard"));
    }

    private static Node Horizon()
    {
        var desert = Sketch.New();
        var dice = desert.Dice();
        // The sand is centred at z = 200 and 500 deep, so it reaches well past these mesas.
        foreach (var place in desert.At(0, 0, 190).Row(9, 62))
        {
            place.At(dice.Spread(15), 0, dice.Spread(45)).Mesa(dice.Between(22, 40), dice.Between(12, 24));
        }
        return desert.ToNode("Horizon");
    }
}
