/*
 * Models an indoor hall with racks along both sides and loose goods between them. Build sets up
 * the hall and calls Rack for three bays a side; Rack fills its shelves by dice, and Set.Finish
 * gives the node.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A warehouse of crates and tall racks.</summary>
public static class WarehouseScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        var wall = set
            .Ground.ShopFloor(Paints.Concrete.Shade(0.85f))
            .Hall(0x6C7C8C, Paints.Slate)
            .Ribbing(Indoors.Width, 8);
        wall.Shutter(4, 3.1f).Up(3.85f).Placard("BAY 7", Paints.Iron, Paints.Yellow, 2.4f, 0.8f);
        wall.Up(5.6f).Clerestory(Paints.LitWindow, 6, 4.4f);
        foreach (var side in set.Ground.BothSides())
        {
            foreach (var bay in side.At(7.8f, 0, 6.2f).Row(3, 3.1f))
            {
                Rack(bay);
            }
            side.At(2.8f, 0, 4.6f).Pendant(Paints.Baize, 4.4f);
        }
        set.At(-1, 5.2f).Turn(10).Forklift().At(1.5f, 0.25f, 0).Crate(0.9f);
        set.At(-7, 4.5f).Crate(1).At(1.15f, 0, 0).Crate(0.9f).At(-0.6f, 1, 0).Turn(20).Crate(0.8f);
        set.At(8.8f, 4.5f).Pallet(Paints.Teal).At(1.5f, 0, 0).Barrel(Paints.Red);
        return set.Finish();
    }

    private static void Rack(Sketch ground)
    {
        const float Shelf = 1.5f;
        var dice = ground.Dice();
        foreach (var upright in ground.Paint(Paints.Blue).At(0, 0, -0.55f).Row(2, 2.95f))
        {
            // The height is 3 * 1.5 + 0.3 = 4.8, while the top shelf is at 2 * 1.5 + 0.1 = 3.1.
            upright.Block(0.12f, 3 * Shelf + 0.3f, 0.12f);
        }
        for (var level = 0; level < 3; level++)
        {
            // The board is centred on its height, so half its thickness, 0.07, leads up to the
            // face that carries the goods.
            var shelf = ground.Up(level * Shelf + 0.1f).Paint(Paints.Orange).Box(2.95f, 0.14f, 1.15f).Up(0.07f);
            foreach (var slot in shelf.Row(2, 1.4f))
            {
                // Pick gives one of the two actions and the last brackets run it, so the other
                // draws nothing. The largest crate, 1.05, fits the clear height of 1.5 - 0.14 =
                // 1.36.
                dice.Pick<Action>(
                    () => slot.Crate(dice.Between(0.8f, 1.05f)),
                    () => slot.Pallet(dice.Pick(Paints.Timber, Paints.Olive, Paints.Adobe), dice.Between(0.5f, 1))
                )();
            }
        }
    }
}
