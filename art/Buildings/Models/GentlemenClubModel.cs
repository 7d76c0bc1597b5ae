/*
 * Assembles the gentlemen's club from a central house and up to two turrets. Build sizes the house
 * by stage and hangs dormers, porch and hat on it, with offsets taken from its width and height.
 * Turret is called from stage 2 with the house's height, and at stage 3 once more for a lower one
 * on the right. Finish is given the house alone.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A town house under a slate mansard, which grows into a mansion with turrets and a limousine.</summary>
internal static class GentlemenClubModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Leaf.Shade(0.85f), 15, 11.4f).At(0, 0, -4).Apron(Paints.Plaster, 15, 2.6f, 0.07f);
        var (width, height) = plot.ByStage((7f, 3.6f), (9.2f, 6.2f), (9.2f, 9f));
        var house = plot.At(0, 2.2f).Volume(Paints.Wine, width, height, 6.4f).Hipped(Paints.Slate, 2, 1).Glazed(0.9f);
        house.Band(Paints.Cream, 3.1f).Front.Door(Paints.Iron, 1.3f).Up(1.65f).Windows(2, width * 0.66f, 1);
        foreach (var dormer in house.Front.At(0, height + 0.2f, 0.5f).Row(plot.ByStage(2, 3, 3), 2.7f))
        {
            dormer
                .Paint(Paints.Cream)
                .Block(1.1f, 1.1f, 1.4f)
                .Up(1.1f)
                .Turn(90)
                .Paint(Paints.Slate)
                .Roof(1.6f, 0.5f, 1.4f);
            // The dormer's block is 1.4 deep, so its face is at -0.7 and the lit panel sits 0.02
            // before it.
            dormer.Paint(Paints.LitWindow).At(0, 0.6f, -0.72f).Panel(0.65f, 0.7f);
        }
        var porch = house.Front.At(0, 0, -1.3f).Paint(Paints.Cream);
        porch
            .At(0, 2.7f, 0.55f)
            .Block(5.4f, 0.3f, 1.6f)
            .At(0, 0.3f, -0.7f)
            .RaisedSign("GENTLEMEN", Paints.Brass, 5, 1.05f, 0);
        foreach (var side in porch.BothSides())
        {
            side.At(1.4f, 0, 0).Column(2.7f, 0.18f).At(3, 0, 0).Hedge(3.6f, 0.7f);
        }
        TopHat(house.Top.Up(2.1f).Scale(plot.ByStage(0.7f, 0.9f, 1)).Roll(6));

        if (plot.Stage >= 2)
        {
            plot.At(3.4f, -4.2f).Up(0.07f).Saloon(Paints.Rubber, plot.ByLaterStage(4.4f, 6.4f));
            Turret(plot.At(-5.6f, 1), height);
        }
        if (plot.Stage == 3)
        {
            Turret(plot.At(5.6f, 1), height - 2.6f);
        }
        return plot.Finish(house);
    }

    private static void Turret(Sketch ground, float height)
    {
        // Half of an eighth turn brings the flats of an eight-sided drum to where Around(8) puts
        // the windows. Such flats lie 1.6 * cos 22.5 = 1.48 from the axis, so panels at 1.5 just
        // clear them.
        ground
            .Turn(22.5f)
            .Paint(Paints.Wine.Shade(1.15f))
            .Cylinder(1.6f, height)
            .Paint(Paints.Cream)
            .Up(height)
            .Cylinder(1.8f, 0.25f)
            .Paint(Paints.Slate)
            .Up(0.25f)
            .Cone(1.8f, 3);
        // Rows stop 1 below the top, so that the panels, 1.3 high, stay under the cornice.
        for (var y = 1.7f; y < height - 1; y += Volume.Storey)
        {
            foreach (var side in ground.Up(y).Around(8))
            {
                side.Paint(Paints.LitWindow).At(0, 0, -1.5f).Panel(0.55f, 1.3f);
            }
        }
    }

    private static void TopHat(Sketch brim) =>
        brim.Loft(
            10,
            new Ring(0, 1.6f) { Paint = Paints.Rubber.Shade(1.5f).Glossy(0.5f) },
            new(0.14f, 1.6f),
            new Ring(0.15f, 0.95f) { Paint = Paints.Brass },
            new Ring(0.6f, 0.95f) { Paint = Paints.Rubber.Shade(1.5f).Glossy(0.5f) },
            new(2, 1.12f)
        );
}
