/*
 * Models the bank in three stages. Build sizes the hall, puts a portico on its front, and for the
 * first two stages ends there with a skylight. The third stage goes on to the wings and the domed
 * drum, and hands Finish larger bounds for them.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A small temple of money, which gains columns, wings and a gilded dome.</summary>
internal static class BankModel
{
    private static readonly Paint Stone = 0xD8CCB0;
    private static readonly Paint Copper = 0x4E9478;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete, 14, 11.4f);
        var (width, height) = plot.ByStage((6f, 4.2f), (8.4f, 6f), (8.4f, 7f));
        var hall = plot.At(0, 1.8f).Volume(Stone, width, height, 6.4f).Slabbed(Stone).Glazed();
        hall.Front.Up(0.54f).Door(Paints.Brass, 1.4f, 2.4f);
        Portico(hall.Front, width, height, plot.ByStage(2, 4, 6), plot.Icon);
        foreach (var side in plot.At(0, -4.8f).BothSides())
        {
            side.At(width / 2 + 0.9f, 0, 0).Topiary();
        }
        if (plot.Stage < 3)
        {
            hall.Top.At(0, 0.3f, 1.6f).Skylight(3);
            return plot.Finish(hall);
        }

        // The wings stand 5.5 either side of the middle and are 2.6 wide, so their inner walls
        // meet the hall's at 4.2, half its width of 8.4.
        foreach (var side in plot.At(0, 2.2f).Row(2, 11))
        {
            side.Volume(Stone.Shade(0.92f), 2.6f, 4.6f, 5.4f)
                .Hipped(Copper, 0.9f, 1.3f)
                .Glazed()
                .Front.Up(2.2f)
                .Window(true, 1, 2);
        }
        var drum = hall.Top.At(0, 0.3f, 0.6f).Paint(Stone).Cylinder(2.3f, 2.2f, 12);
        // Half of a 30 degree side is turned away, so that the windows face the drum's flats and
        // not its corners. A flat lies 2.3 * cos 15° = 2.22 out, and the panels just before it at
        // 2.25.
        foreach (var side in drum.Turn(15).Around(12))
        {
            side.At(0, 1.3f, -2.25f).Paint(Paints.LitWindow).Panel(0.55f, 1.1f);
        }
        drum.Up(2.2f)
            .Cylinder(2.55f, 0.25f, 12)
            .Paint(Paints.Brass)
            .Up(0.25f)
            .Dome(2.25f, 12)
            .Up(2.1f)
            .Cone(0.3f, 1.3f, 5);
        return plot.Finish(hall.Bounds.Including(drum.Locate(new(0, 3.5f, 0))));
    }

    private static void Portico(Sketch wall, float width, float height, int columns, Sprite icon)
    {
        const float Reach = 2;
        var floor = wall.At(0, 0, -Reach / 2).Paint(Stone.Shade(0.85f)).Block(width, 0.54f, Reach);
        floor.At(0, 0, -Reach / 2).Steps(3, width - 1);
        // The spacing needs at least two columns. They come 5 apart at the first stage and 7.4 / 5
        // = 1.48 apart at the third.
        foreach (
            var column in wall.At(0, 0.54f, 0.45f - Reach).Paint(Paints.Cream).Row(columns, (width - 1) / (columns - 1))
        )
        {
            // From the floor at 0.54 a column ends at height - 1.06, which is 0.04 inside the
            // beam.
            column.Column(height - 1.6f);
        }
        var beam = wall.At(0, height - 1.1f, -Reach / 2).Paint(Stone).Block(width, 1.1f, Reach);
        beam.At(0, 0.55f, -Reach / 2).Sign("BANK", Paints.Lime, 3.8f, 1);
        var gable = beam.Up(1.1f).Extrude(Reach, new(-width / 2, 0), new(0, width * 0.22f), new(width / 2, 0));
        gable.Paint(Copper).Rafters(width, width * 0.22f, Reach + 0.3f);
        gable.At(0, width * 0.09f, -Reach / 2).Emblem(icon, Paints.Brass, width * 0.075f);
    }
}
