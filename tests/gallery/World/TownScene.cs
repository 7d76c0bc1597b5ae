/*
 * Builds a town of random shops around a crossroads, puts eight figures on the street and prints
 * how many triangles the scenery has. One Dice is passed through all shops and then places the
 * walkers, so the order of its draws decides how the town looks. The ground scatters its plants
 * with dice of its own. Ground and shops are merged into one node, while the walkers stay
 * separate.
 */
using Brask.Art.Kit;
using Brask.Content;
using Brask.GameData.Characters;

namespace Brask.Gallery.World;

/// <summary>As many buildings as the district has, from above: the street props, and the renderer under load.</summary>
internal sealed class TownScene : IGalleryScene
{
    private const float LotWidth = 13;

    private static readonly string[] Trades = ["BANK", "BAR", "GUNS", "BOXING", "TATTOO", "DOCTOR", "DINER", "PAWN"];

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        // The fixed seed gives the same town on each run. A draw added or removed in Shop changes
        // all that is drawn after it.
        var dice = new Dice(7);
        // Three rows of eight lots make 24 shops. Column 0 is left out for the cross street, so
        // the nearest shops are centred at x = -13 and 13.
        var lots = new[] { -13f, 10, 26 }.SelectMany(z =>
            Enumerable.Range(-4, 9).Where(x => x != 0).Select(x => new Vector3(x * LotWidth, 0, z))
        );
        var scenery = new Node("Town").Containing([Ground(), .. lots.Select(lot => Shop(dice).Placed(lot))]).Merged();
        // Lazy: the figures are made, and their dice thrown, when the list is spread into the
        // world below, after the shops. Going through it a second time would build them again.
        // They stand 5 apart, from x = -18 to 17.
        var walkers = Enumerable
            .Range(0, 8)
            .Select(index =>
                Extras.Standing(Recruits.All[index]).Placed(new(index * 5 - 18, 0, dice.Between(1, 3)), new(0, 180, 0))
            );
        var camera = new Node("Camera").Placed(new(18, 36, -40), new(38, -22, 0)).With(new Camera { FieldOfView = 34 });
        stage.Add(new Node("World").With(Daylight.Afternoon()).Containing([scenery, camera, .. walkers]));
        Console.WriteLine(
            $"{scenery.FindAllBelow<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount)} triangles of scenery"
        );
    }

    private static Node Ground()
    {
        var ground = Sketch.New();
        ground.Paint(Paints.Sand).Up(-0.04f).Floor(400, 400);
        ground.Road(200, 7);
        foreach (var side in ground.BothSides())
        {
            side.At(6, 0, 0).Crossing(7);
        }
        foreach (var arm in ground.Around(2))
        {
            // Each arm is 80 long and centred 43.5 out, so it begins at 3.5, the edge of the main
            // road, which is 7 wide.
            arm.At(0, 0, 43.5f).Turn(90).Road(80, 7);
        }

        var dice = ground.Dice();
        foreach (var strip in ground.At(0, 0, -5.5f).Row(2, 0, 0, 1.5f))
        {
            // Keeps plants off the cross street. The test looks at the place before it is shifted
            // at random.
            foreach (var place in strip.Row(30, 4).Where(place => MathF.Abs(place.Locate().X) > 6))
            {
                var spot = place.At(dice.Spread(1.5f), 0, dice.Spread(0.7f));
                // Picks a function and then calls it, so just one plant is drawn. Passing the
                // calls themselves would draw all four.
                dice.Pick<Func<Sketch>>(
                    () => spot.Rock(),
                    () => spot.Shrub(),
                    () => spot.Rock(0.3f),
                    () => spot.Cactus(1.8f)
                )();
            }
        }
        return ground.ToNode("Ground");
    }

    private static Node Shop(Dice dice)
    {
        // The 2 is listed twice to make two storeys more likely.
        var (width, depth, storeys) = (dice.Between(7, 9.5f), 7f, dice.Pick(1, 2, 2, 3));
        // One storey gives 3.8, two give 6.6 and three give 9.4.
        var height = 1 + storeys * 2.8f;
        var accent = dice.Pick<Paint>(Paints.Orange, 0x38E8DC, 0xFF5C94, 0x8CE060, 0x58B4F0);
        var site = Sketch
            .New()
            .Paint(dice.Pick(Paints.Brick, Paints.Adobe, Paints.Plaster, Paints.Teal, Paints.Plum, Paints.Olive));
        // Centred 4.7 in front of the house's middle, so the pavement starts just under the front
        // wall at 3.5 and reaches out to 6.
        site.House(width, height, depth).At(0, 0, -depth / 2 - 1.2f).Pavement(width + 2, 2.6f);

        var walls = site.Walls(width, depth);
        foreach (var (wall, length) in walls)
        {
            wall.Brickwork(length, height);
            // Starts above the ground floor, so a shop of one storey gets no windows here. The
            // cast rounds down: a wall 7 long gets three windows a storey.
            for (var storey = 1; storey < storeys; storey++)
            {
                wall.Up(2 + storey * 2.8f).Windows((int)(length / 2), 1.8f);
            }
        }
        walls[1].Wall.Up(1.8f).Windows(2, 2.6f);
        var front = walls[0].Wall.Door(Paints.DarkWood);
        front.Up(1.7f).Windows(2, width * 0.6f).Up(1.5f).Awning(width - 0.6f, accent);
        front.At(0, height + 0.8f, -0.2f).Sign(dice.Pick<string>(Trades), accent, 4.4f, 1.4f);
        front.At(width / 2 + 0.5f, 0, -2).StreetLamp();
        front
            .At(width / 2 + 0.6f, 0, 1)
            .Barrel(Paints.Blue)
            .At(0.2f, 0, 0.8f)
            .Barrel(Paints.Red)
            .At(0, 0, 1.2f)
            .Crate();

        var roof = site.Up(height);
        roof.At(-width / 4, 0, 0.5f).AirConditioner();
        roof.At(width / 3, 0, -1).Vent();
        if (storeys == 3)
        {
            roof.At(1.5f, 0, 1.5f).WaterTank();
        }
        // Even the widest shop, 9.5, puts the palm 6.35 from its middle, still inside the half lot
        // of 6.5.
        site.At(-width / 2 - 1.6f, 0, dice.Spread(4)).Palm(dice.Between(4.5f, 6.5f));
        site.At(0, 0, depth / 2 + 2).Container(dice.Pick(Paints.Blue, Paints.Orange, Paints.Rust));
        return site.ToNode("Shop");
    }
}
