/*
 * Assembles the clubhouse and tells the caller where the club's own sign belongs. Build takes its
 * main hall from FeedStore at stage 1 and from Stronghold later, then adds the door, windows, sign
 * board and bikes that both share. Those parts use fixed offsets on the front wall, so the two
 * halls must stay alike in width, now 9. The model returned carries the sign's place and width,
 * while only its backing board is drawn here.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A feed store that becomes a brick stronghold with a tower, and ever more bikes at the door.</summary>
internal static class ClubhouseModel
{
    private const float ClubSignWidth = 6;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, -4).Apron(Paints.Asphalt.Shade(1.25f), 16, 3.8f);
        var hall = plot.Stage == 1 ? FeedStore(plot) : Stronghold(plot);
        var front = hall.Front;
        front.Door(Paints.Red, 1.5f);
        foreach (var side in front.BothSides())
        {
            side.At(2.7f, 1.5f, 0).ShowWindow(2.2f, 1.2f);
            side.At(1.2f, 1.7f, 0).Lantern();
        }

        var board = front.At(0, 4.3f, -0.3f);
        // The board exceeds the sign by 0.3 both ways, a rim of 0.15 on each edge, and its height
        // follows the sign's aspect.
        board.Paint(Paints.Iron).Box(ClubSignWidth + 0.3f, ClubSignWidth / StageModel.ClubSignAspect + 0.3f, 0.6f);

        Paint[] tanks = [Paints.Red, Paints.Yellow, Paints.Blue, Paints.Leaf];
        foreach (var (index, paint) in tanks.Take(plot.ByStage(1, 3, 4)).Index())
        {
            plot.At(-6.6f + index * 1.25f, -4.7f).Up(0.05f).Turn(60).Chopper(paint);
        }
        plot.At(7.3f, -4.6f).Barrel(Paints.Red);
        // The board is 0.6 deep, so its face lies 0.3 before its middle; -0.33 keeps the sign 0.03
        // clear of it.
        return plot.Finish(hall) with { ClubSign = (board.Locate(new(0, 0, -0.33f)), ClubSignWidth) };
    }

    private static Volume FeedStore(Plot plot)
    {
        var store = plot.At(0, 1.5f).Volume(Paints.Brick, 9, 3.6f, 7).Gabled(Paints.Slate, 2.6f).Boards().Glazed();
        store.Front.Up(3).Awning(8.4f, Paints.Orange);
        store.Front.At(0, 6.2f, -0.45f).Emblem(plot.Icon, Paints.Orange, 1);
        plot.At(6.2f, 2.5f).Silo(Paints.Steel, Paints.Rust, 1.3f, 4.6f);
        plot.At(-6.3f, 3).Fence(3.4f).At(0, 0, -1.5f).Tyres(3).At(-0.9f, 0, -0.7f).Crate();
        return store;
    }

    private static Volume Stronghold(Plot plot)
    {
        // Only stages 2 and 3 come here. The taller wall at stage 3 makes room for the window row
        // at 7.4.
        var hall = plot.At(0, 1.6f).Volume(Paints.Brick, 9, plot.ByLaterStage(6.2f, 9.1f), 7.4f).Flat().Bricks();
        hall.Band(Paints.Plaster, 5.7f).Front.Up(3.1f).Awning(8.6f, Paints.Orange, 1.4f);
        foreach (var window in hall.Front.Up(4.4f).Row(2, 7.6f))
        {
            window.Window(isLit: true, 0.6f);
        }
        var crest = hall.Top.At(0, 0.3f, -3.6f).RaisedSign("CLUBHOUSE", Paints.Orange, 6.4f, 1.4f, 0.1f);
        crest.At(0, 2.5f, 0.1f).Emblem(plot.Icon, Paints.Orange, 1.1f);
        hall.Top.At(2.6f, 0, 1.6f).AirConditioner();

        var garage = plot.At(-6.3f, 2.2f).Volume(Paints.Slate, 3.6f, 3.6f, 6.2f).Flat().Ribs();
        garage.Front.Shutter(2.6f, 2.5f, 0.4f);
        garage.Top.Vent();
        // Stage 2 returns early, since its parasol stands on the ground that the tower takes at
        // stage 3.
        if (plot.Stage == 2)
        {
            hall.Right.Up(4.4f).Windows(3, 2.1f).Up(-2.8f).Windows(3, 2.1f);
            plot.At(6.5f, 0.5f).Parasol(Paints.Red).At(0, 0, 3).Dumpster(Paints.Teal);
            return hall;
        }

        hall.Front.Up(7.4f).Windows(4, 2.1f, 0.8f);
        hall.Right.Up(7.4f).Windows(3, 2.1f);
        hall.Top.At(-2.6f, 0, 1.8f).WaterTank();
        // The tower's left side, 6.2 - 1.7 = 4.5, meets the hall's right wall at half of 9; the
        // garage meets the left wall in the same way.
        var tower = plot.At(6.2f, -0.9f).Volume(Paints.Brick.Shade(0.85f), 3.4f, 9.6f, 3.6f);
        tower
            .Hipped(Paints.Slate, 2.2f, 1.7f)
            .Band(Paints.Plaster, 5.7f)
            .Glazed(1)
            .Top.Up(2.2f)
            .Flagpole(Paints.Orange, 2.2f);
        tower.Front.Up(1.7f).Window(isLit: true);
        return hall;
    }
}
