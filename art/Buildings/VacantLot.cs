using Brask.Art.District;
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A lot before anything is built: a ruin, weeds, junk, and a faded board that tells what could stand here.</summary>
internal static class VacantLot
{
    public static StageModel Build(Lot lot)
    {
        var dice = new Dice(lot.Center);
        var ground = Sketch.New();
        var (width, depth) = (lot.Width - 5, 6.5f);
        var site = ground.At(0, 0, 1);
        site.Apron(Paints.Sand.Mix(Paints.Concrete, 0.55f), width, depth, 0.08f);
        Ruin(site.At(0, 0, depth / 2).Paint(dice.Pick(Paints.Brick, Paints.Adobe, Paints.Plaster)), width, dice);

        var yard = dice.Chance(0.5f) ? site : site.Mirrored();
        var junk = yard.At(width / 2 - 2, 0.08f, dice.Between(-0.5f, 1)).Turn(dice.Spread(30));
        dice.Pick<Action>(
            () => junk.Wreck(dice.Pick(Paints.Blue, Paints.Teal, Paints.Cream)),
            () => junk.Tyres(3).At(0.9f, 0, -0.4f).Tyres(1),
            () => junk.Barrel(Paints.Rust).At(0.8f, 0, 0.2f).Barrel(Paints.Blue),
            () => junk.Stack(Paints.Wood, 2.6f, 2)
        )();
        yard.At(-width / 2 + 1, 0, 2).Heap(Paints.Rock, 1.3f, 0.8f);
        yard.At(-width / 2 - 1.2f, 0, dice.Spread(2)).Cactus(dice.Between(1.8f, 2.6f));
        foreach (var weed in ground.At(0, 0, -4).Row(4, lot.Width / 4.4f))
        {
            weed.At(dice.Spread(0.6f), 0, dice.Spread(1)).Shrub(dice.Between(0.3f, 0.55f));
        }

        var post = yard.At(-width / 2 + 2.2f, 0, 0.5f).Locate();
        var board = ground.At(post).Roll(dice.Spread(6));
        board.Paint(Paints.DarkWood).At(0, 0, 0.08f).Block(0.16f, 2, 0.16f);
        board.Up(2.2f).Emblem(BuildingIcons.Of(lot.Type), Paints.Wood, 0.85f, Paints.Plaster);
        return new StageModel(
            ground.ToProp(),
            new Bounds(new(-width / 2, 0, 1 - depth / 2), new(width / 2, 2.5f, 1 + depth / 2))
        );
    }

    private static void Ruin(Sketch wall, float width, Dice dice)
    {
        const int Pieces = 6;
        foreach (var piece in wall.Row(Pieces, width / Pieces))
        {
            var height = dice.Pick(0.3f, 0.5f, 0.9f, 1.3f, 1.9f);
            piece.Block(width / Pieces, height, 0.35f).At(0, 0, -0.175f).Brickwork(width / Pieces, height, 3);
        }
    }
}
