/*
 * Assembles the bike showroom, most of it measured from the room's width and roof so that it
 * follows the room as it grows. Build raises the room, hands its right wall to Flames, tilts a
 * wing over the roof and sets out one bike per stage. From stage 2 a large bike stands on the
 * roof.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A glass showroom under a wing of a roof, with flames on its side and a giant bike on top.</summary>
internal static class CustomGarageModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Asphalt.Shade(1.2f), 11.2f, 11.2f);
        var (width, height) = plot.ByStage((6f, 3.2f), (8.6f, 3.6f), (10f, 4.2f));
        var room = plot.At(0, 2).Volume(Paints.Iron.Shade(1.4f), width, height, 6).Slabbed(Paints.Orange, 0.2f);
        room.Front.At(width / 2 - 1.7f, 0, 0).Shutter(2.4f, 2.5f, 0.6f);
        // The window ends at width / 2 - 3.6 and the shutter begins at width / 2 - 2.9, so the gap
        // between them stays 0.7 at any width.
        room.Front.At(-1.6f, 1.55f, 0).ShowWindow(width - 4, 2.1f);
        Flames(room.Right.At(0, 0.35f, -0.03f));
        var wing = room.Top.At(0, 0.85f, -2.9f).Roll(9).Paint(Paints.Orange).Box(width + 1, 0.25f, 2);
        wing.At(0, 0, -1).Neon(Paints.Yellow, width + 1);
        wing.At(0, 0.1f, -0.7f).RaisedSign("CUSTOMS", Paints.Orange, 4.8f, 1.2f, 0);
        // The wing rises to the right by 9 degrees, so the strut's length must grow with the
        // width. At width 10 it stands 4.5 from the middle, where the wing has risen 4.5 * tan 9 =
        // 0.71, and 10 * 0.07 gives 0.7.
        room.Top.At(width / 2 - 0.5f, 0, -2.6f).Paint(Paints.Chrome).Block(0.2f, 0.85f + width * 0.07f, 0.2f);

        Paint[] lacquers = [Paints.Red, Paints.Aqua, Paints.Yellow];
        foreach (var (index, paint) in lacquers.Take(plot.Stage).Index())
        {
            var stand = plot.At(-3.7f + index * 2.9f, -3.9f).Paint(Paints.Teal).Cylinder(1.3f, 0.25f, 10);
            stand.Up(0.25f).Turn(20).Chopper(paint);
        }
        if (plot.Stage >= 2)
        {
            var plinth = room.Top.At(0, 0.28f, 1).Paint(Paints.Teal).Cylinder(plot.ByLaterStage(1.5f, 2), 1.2f, 10);
            plinth.Up(1.5f).Roll(10).Scale(plot.ByLaterStage(1.8f, 2.7f)).Chopper(Paints.Orange);
        }
        plot.At(4.8f, -4.6f).Tyres(plot.Stage + 1);
        // The added point lifts the bounds 1, 2 or 3 above the room, as the wing and the roof bike
        // are not part of the room's own bounds.
        return plot.Finish(room.Bounds.Including(room.Top.Locate(new(0, plot.Stage, 0))));
    }

    private static void Flames(Sketch wall)
    {
        var dice = wall.Dice();
        foreach (var tongue in wall.Row(6, 0.95f))
        {
            // With the 0.35 offset the tallest tongue ends at 2.95, still under the lowest wall of
            // 3.2.
            var height = dice.Between(1.4f, 2.6f);
            tongue.Paint(Paints.Red.Glowing(0.6f)).Face(new(-0.5f, 0, 0), new(0.3f, height, 0), new(0.45f, 0, 0));
            tongue
                .Paint(Paints.Yellow.Glowing(0.6f))
                .At(0, 0, -0.03f)
                .Face(new(-0.25f, 0, 0), new(0.15f, height / 2, 0), new(0.25f, 0, 0));
        }
    }
}
