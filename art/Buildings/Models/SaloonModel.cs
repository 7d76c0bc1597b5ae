using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A western saloon with a false front, beside the dry well that it is named after.</summary>
internal static class SaloonModel
{
    public static StageModel Build(Plot plot)
    {
        var (width, height) = plot.ByStage((6f, 3.2f), (8f, 6f), (9f, 6.2f));
        var saloon = plot.At(-1.8f, 1.6f).Volume(Paints.Plum, width, height, 6.6f);
        saloon.Gabled(Paints.Rust, 1.5f).Boards().Glazed();
        var crest = saloon.Front.At(0, height, -0.3f).Paint(Paints.Plum.Shade(1.15f));
        crest.Block(width + 0.3f, 1.9f, 0.4f).Block(width * 0.5f, 2.5f, 0.36f);
        crest
            .Paint(Paints.Cream)
            .Up(1.9f)
            .Box(width + 0.6f, 0.16f, 0.6f)
            .Up(0.6f)
            .Box(width * 0.5f + 0.3f, 0.16f, 0.6f);
        crest.At(0, 0.95f, -0.2f).Sign("THE DRY WELL", Paints.Pink, width - 0.8f, 1.3f);

        saloon.Front.Door(Paints.Timber, 1.3f).Up(1.6f).Windows(2, width * 0.6f, 1);
        var porch = saloon.Front.At(0, 0, -1).Paint(Paints.Wood).Block(width + 0.4f, 0.15f, 2);
        porch.At(0, 0, 0.2f).Shelter(Paints.Timber.Shade(0.8f), width, 2.9f, 1.4f);
        plot.At(-6, -4.4f).Barrel(Paints.Wood);
        Well(plot.At(4.8f, -3.4f));
        if (plot.Stage >= 2)
        {
            porch.At(0, 2.9f, -0.7f).Paint(Paints.Cream).Railing(width, 0.85f, 0.7f);
            plot.At(-4, -4.8f).Turn(50).Chopper(Paints.Teal);
            plot.At(5, 3.4f).WindPump(plot.ByLaterStage(6, 8));
        }
        if (plot.Stage == 3)
        {
            Mug(crest.At(0, 2.55f, 0.6f).Roll(-8));
            plot.At(4.9f, 0).Parasol(Paints.Pink).At(-3.6f, 0, -4.6f).Parasol(Paints.Pink);
            plot.At(0, 0).Bunting(new(2.8f, 5.6f, -1.8f), new(5, 5, 3), Paints.Pink.Glowing(), Paints.Lamplight);
        }
        return plot.Finish(saloon);
    }

    private static void Well(Sketch ground)
    {
        ground.Paint(Paints.Concrete).Cylinder(0.85f, 0.8f).Paint(Paints.Rubber).Cylinder(0.62f, 0.82f);
        foreach (var post in ground.Paint(Paints.DarkWood).Row(2, 1.5f))
        {
            post.Block(0.12f, 1.9f, 0.12f);
        }
        ground.Paint(Paints.Rust).Up(1.9f).Roof(2, 0.6f, 1.4f);
    }

    private static void Mug(Sketch foot)
    {
        foot.Paint(Paints.Orange.Glowing(0.6f)).Cylinder(0.8f, 1.7f);
        foot.Paint(Paints.Cream.Glowing(0.4f)).Loft(8, new(1.6f, 0.85f), new(1.9f, 0.98f), new(2.25f, 0.55f));
        foot.Paint(Paints.Cream)
            .Tube(0.13f, [new(0.75f, 1.4f, 0), new(1.4f, 1.3f, 0), new(1.4f, 0.5f, 0), new(0.75f, 0.35f, 0)], sides: 4);
    }
}
