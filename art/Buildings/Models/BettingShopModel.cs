/*
 * Models the betting shop, whose hall, roof sign and dice grow with the stage. Most of what Build
 * adds on top is placed from the roof sketch, so it follows the hall's height. ResultsBoard and
 * the railing come with the second stage, and a second die with the third.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A green kiosk that becomes a hall with a results board and two giant dice.</summary>
internal static class BettingShopModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete, 13, 11.4f);
        var (width, height, depth) = plot.ByStage((5f, 3f, 4f), (8.5f, 3.8f, 6.5f), (11.5f, 4.2f, 7.5f));
        var shop = plot.At(0, 1.2f).Volume(Paints.Baize, width, height, depth).Slabbed(Paints.Cream, 0.6f).Glazed();
        shop.Band(Paints.Yellow, 0.7f).Front.At(width / 2 - 1.1f, 0, 0).Door(Paints.Yellow);
        shop.Front.At(-0.9f, 1.7f, 0)
            .ShowWindow(width - 2.8f, 1.2f)
            .Up(1.1f)
            .Awning(width - 2.4f, Paints.Baize, 1.1f, 0.4f);
        shop.Front.At(0, height + 0.14f, -0.6f).Bulbs(width + 1);
        var roof = shop.Top.Up(0.3f);
        roof.At(plot.ByStage(0, -1.4f, -2.6f), 0, -depth / 2 + 0.2f)
            .RaisedSign("BETS", Paints.Yellow, 4.2f, 1.4f, 0.1f);
        // The die stands on the ground at first and on the roof later. All three places are worked
        // out whatever the stage, so nothing that draws belongs among these arguments.
        Die(
            plot.ByStage(plot.At(4.4f, -2.5f), roof.At(2.6f, 0, -1), roof.At(3.6f, 0, -1.4f)).Turn(20),
            plot.ByStage(1.4f, 2, 2.4f),
            Paints.Red,
            Paints.Cream
        );
        plot.At(-4.4f, -4.6f).ParkBench(Paints.Baize);
        if (plot.Stage >= 2)
        {
            ResultsBoard(roof.At(plot.ByLaterStage(-1.2f, -2), 0, depth / 2 - 0.8f), plot.ByLaterStage(3, 5));
            plot.At(0.5f, -4.6f).Paint(Paints.Cream).Railing(4);
        }
        if (plot.Stage == 3)
        {
            // Lifted by 2.4, the size of the red die at this stage, to stand on top of it.
            Die(roof.At(3.5f, 2.4f, -1.3f).Turn(-20), 1.8f, Paints.Cream, Paints.Iron);
            plot.At(5.6f, -4.8f).Flagpole(Paints.Yellow, 5);
        }
        return plot.Finish(shop.Bounds.Including(roof.Locate(new(0, plot.Stage, 0))));
    }

    private static void ResultsBoard(Sketch roof, int rows)
    {
        // Three rows give a board 2.2 high, five give 3.4.
        var height = rows * 0.6f + 0.4f;
        var board = roof.Paint(Paints.Iron)
            .Block(4, 1.4f, 0.3f)
            .Up(1.4f)
            .Block(6, height, 0.4f)
            .At(0, height / 2, -0.22f);
        var dice = board.Dice();
        foreach (var row in board.Row(rows, 0, 0.6f))
        {
            // Each row takes a colour and then a length from the same dice, so another draw in
            // between changes the rows after it.
            row.At(-2.4f, 0, 0).Paint(dice.Pick(Paints.Red, Paints.Aqua, Paints.Pink).Glowing()).Panel(0.4f, 0.4f);
            var name = dice.Between(1.8f, 3);
            // Moving the centre by half the length lines the names up on the left at -1.9. The
            // longest ends at 1.1, clear of the lime panel that starts at 1.65.
            row.At(name / 2 - 1.9f, 0, 0).Paint(Paints.Lamplight).Panel(name, 0.24f);
            row.At(2.1f, 0, 0).Paint(Paints.Lime.Glowing()).Panel(0.9f, 0.3f);
        }
    }

    private static void Die(Sketch ground, float size, Paint paint, Paint pips)
    {
        // Scaling first makes the die a unit cube, so pips and bevel keep their proportions at any
        // size. The half step up rests it on the ground.
        var middle = ground.Scale(size).Up(0.5f).Paint(paint.Glossy(0.5f)).Bevelled(1, 1, 1, 0.07f).Paint(pips);
        void Pips(Sketch face, params ReadOnlySpan<(int X, int Y)> places)
        {
            foreach (var (x, y) in places)
            {
                face.At(x * 0.25f, y * 0.25f, -0.5f).Pitch(-90).Cone(0.1f, 0.02f, 6);
            }
        }
        // Five pips go on the front, then three and four on the opposite sides, which add up to
        // seven as on a real die, and a single one after the pitch. The other two faces stay bare.
        Pips(middle, (0, 0), (-1, -1), (-1, 1), (1, -1), (1, 1));
        Pips(middle.Turn(-90), (0, 0), (-1, -1), (1, 1));
        Pips(middle.Turn(90), (-1, -1), (-1, 1), (1, -1), (1, 1));
        Pips(middle.Pitch(90), (0, 0));
    }
}
