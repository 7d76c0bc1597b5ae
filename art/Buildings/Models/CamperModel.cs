/*
 * Models the camper's pitch, which gains a greenhouse and then a second caravan on a deck above
 * the first. The later parts are placed from the home sketch, and roof holds the top of the
 * highest caravan so far, on which the sign and the bounds depend.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A caravan that puts down roots: a deck, a greenhouse, and a second caravan on stilts.</summary>
internal static class CamperModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(-1.5f, -1.6f).Apron(Paints.Leaf.Mix(Paints.Sand, 0.4f), 8, 5);
        var home = plot.At(-2, 1.4f).Caravan(Paints.Cream, Paints.Aqua.Shade(0.8f), 6.4f);
        home.At(0, 2.5f, -1.15f).Awning(4.2f, Paints.Aqua.Shade(0.8f), 1.3f, 0.25f);
        plot.At(-4.4f, -3).ParkBench(Paints.Pink);
        var fridge = plot.At(1.6f, -0.6f).Paint(Paints.Cream).Up(0.85f).Bevelled(0.9f, 1.7f, 0.8f, 0.08f);
        fridge.At(0, 0.25f, -0.32f).Emblem(Icons.MedicineFlat, Paints.Aqua, 0.36f);
        plot.At(-6.3f, 4).Cactus();
        if (plot.Stage >= 2)
        {
            Greenhouse(plot.At(4.8f, 1.4f));
            plot.At(0.4f, -3.4f).Parasol(Paints.Pink);
            plot.At(-2.6f, -5.2f).PicketFence(7.6f);
        }
        var roof = home.Up(2.75f);
        if (plot.Stage == 3)
        {
            var deck = home.At(0, 0, 1).Shelter(Paints.Wood, 7, 3.1f, 3.4f).Up(3.25f);
            // Moves roof to the upper caravan, so this must come before the sign is placed.
            roof = deck.At(0, 0, 0.2f).Caravan(Paints.Chrome, Paints.Red).Up(2.75f);
            home.At(-3.2f, 0, -1.3f).Ladder(3.6f);
            plot.At(2.4f, 4.8f).WindPump(6.4f);
            plot.At(0, 0)
                .Bunting(new(1.4f, 3.2f, 0.6f), new(6.4f, 2.6f, -4.4f), Paints.Pink, Paints.Yellow, Paints.Aqua);
            // Holds up the far end of the bunting, which is tied at 2.6 on the same spot; move the
            // two together.
            plot.At(6.4f, -4.4f).Paint(Paints.DarkWood).Block(0.12f, 2.7f, 0.12f);
        }
        roof.At(0, 0, -0.6f).RaisedSign("MEDS", Paints.Aqua, 3.4f, 1.15f, 0.1f);
        // The sides are fixed around the lower caravan, 6.4 long about x = -2, with 0.1 to spare
        // at each end. Only the top follows the roof.
        return plot.Finish(new Bounds(new(-5.3f, 0, 0), new(1.3f, roof.Locate().Y + 0.5f, 3.6f)));
    }

    private static void Greenhouse(Sketch ground)
    {
        var house = ground.Volume(new Paint(Color.Hex(0x9CDCA0), Glow: 0.45f), 3.2f, 1.8f, 5);
        house.Gabled(new Paint(Color.Hex(0x9CCCC4), Gloss: 0.6f), 1.1f).Ribs();
        foreach (var plant in house.Front.At(0, 0, -0.7f).Row(3, 1))
        {
            plant.Scale(0.7f).Topiary(1.6f);
        }
    }
}
