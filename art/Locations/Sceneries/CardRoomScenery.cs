/*
 * Furnishes the shared hall as a card room. Hall hands back the rear wall, which carries ribbing,
 * pilasters, curtain, sign and lamps, while tables and slot machines stand on the set's floor.
 * Chips dresses a table top and SlotMachine builds one machine from its foot. Build returns the
 * finished set.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A card room with green tables, low lamps and one-armed bandits.</summary>
public static class CardRoomScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Ground.Tiles(0x543044, 0x4A283C, 1.5f);
        var wall = set
            .Ground.Hall(0x24483C, Paints.Wood)
            .Ribbing(Indoors.Width, 8, 0.7f)
            .Pilasters(Paints.Brass.Shade(0.7f), 7);
        // The pilasters nearest the middle stand at 3.5 on each side, so a curtain 6.2 wide fits
        // between them.
        wall.Curtain(Paints.Wine.Shade(1.2f), 6.2f, 8)
            .At(0, 3.7f, -0.35f)
            .LitSign("HIGH STAKES", Paints.Yellow, 4.8f, 1);
        foreach (var table in set.At(0, 5.1f).Row(3, 4.6f))
        {
            Chips(table.Table(Paints.Baize.Shade(1.25f), Paints.Timber, 1, 5));
        }
        // The lamps hang at -4.6 and 4.6, over the two outer tables.
        set.At(-4.6f, 5.1f).Pendant(Paints.Baize, 2.4f).At(9.2f, 0, 0).Pendant(Paints.Baize, 2.4f);
        foreach (var (index, side) in wall.Row(2, 14).Index())
        {
            side.Up(3.4f).Emblem(index == 0 ? Icons.Dice : Icons.Diamond, Paints.Brass, 0.85f);
            foreach (var lamp in side.Up(3.4f).Row(2, 4))
            {
                lamp.Lantern().Halo(Glows.Warm, 2.4f, 3);
            }
        }
        foreach (var bank in set.At(0, 6.3f).Row(2, 17.4f))
        {
            foreach (var machine in bank.Row(3, 1.05f))
            {
                SlotMachine(machine);
            }
        }
        return set.Finish();
    }

    private static void Chips(Sketch top)
    {
        // One dice serves the whole table, so each seat takes the next draws for the colour and
        // height of its stack.
        var dice = top.Dice();
        foreach (var seat in top.Around(5))
        {
            seat.At(0.15f, 0, 0.55f)
                .Paint(dice.Pick(Paints.Red, Paints.Blue, Paints.Yellow))
                .Cylinder(0.07f, dice.Between(0.06f, 0.22f), 5);
            seat.At(-0.1f, 0.01f, 0.65f).Paint(Paints.Cream).Floor(0.2f, 0.24f);
        }
    }

    private static void SlotMachine(Sketch ground)
    {
        // Moves to the face of the cabinet, half its depth of 0.7 forward, from where window, sign
        // and lever are placed.
        var front = ground.Paint(Paints.Red).Block(0.85f, 1.9f, 0.7f).At(0, 0, -0.35f);
        front
            .Up(1.35f)
            .ShowWindow(0.62f, 0.32f, Paints.Cream.Glowing(), 0.2f)
            .Up(0.42f)
            .Neon(Paints.Yellow, 0.7f, 0.16f);
        front
            .Paint(Paints.Chrome)
            .Up(0.9f)
            .Plate(0.85f, 0.14f, 0.2f)
            .Rod(new(0.47f, 0.1f, 0.2f), new(0.47f, 0.7f, 0), 0.06f);
    }
}
