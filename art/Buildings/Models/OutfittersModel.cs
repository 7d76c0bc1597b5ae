/*
 * Assembles the clothes store with its racks and boot. Build sizes the store by stage and sets a
 * stepped gable on its front wall, then places Rack on the pavement and Boot either beside it or
 * on the roof. Garment draws one shirt outline in the current paint, and serves both the shop
 * windows and the racks.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A mission-style store with racks on the pavement and a giant boot.</summary>
internal static class OutfittersModel
{
    private static readonly Paint Denim = 0x40608C;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Adobe.Shade(1.1f), 10.2f, 11.2f);
        var (width, height) = plot.ByStage((6f, 3.4f), (8.6f, 3.8f), (9f, 6f));
        var store = plot.At(0, 1.8f).Volume(Denim, width, height, 6.4f).Flat().Bricks().Glazed();
        store.Front.Door(Paints.Timber).Up(3).Awning(width - 0.3f, Paints.Rust, 1.1f, 0.4f);
        foreach (var window in store.Front.Up(1.4f).Row(2, width * 0.6f))
        {
            window.ShowWindow(width * 0.28f, 1.7f, pane: 3).At(0, 0.3f, -0.12f).Paint(Paints.Wine).Garment();
        }
        var gable = store.Front.At(0, height, -0.1f).Paint(Paints.Cream);
        gable.Extrude(
            0.4f,
            new(-3, 0),
            new(-3, 1.4f),
            new(-1.4f, 1.55f),
            new(-0.7f, 2.1f),
            new(0.7f, 2.1f),
            new(1.4f, 1.55f),
            new(3, 1.4f),
            new(3, 0)
        );
        gable.At(0, 0.72f, -0.2f).Sign("OUTFITTERS", Paints.Cream, 5.4f, 1.1f);
        // At stage 1 the single rack moves left, as the boot stands on the right of the pavement.
        // Later the boot is on the roof and two racks stand at -2.8 and 2.8.
        foreach (var rack in plot.At(plot.Stage == 1 ? -2.6f : 0, -4.3f).Row(Math.Min(plot.Stage, 2), 5.6f))
        {
            Rack(rack);
        }
        // All three spots are worked out, but only the chosen one gets a boot.
        Boot(
            plot.ByStage(
                plot.At(3, -3.8f).Scale(0.7f),
                store.Top.At(1.4f, 0, 0.8f).Scale(1.2f),
                store.Top.At(1.6f, 0, 0.8f).Scale(1.35f)
            )
        );
        store.Top.At(-width / 2 + 1.4f, 0, 1.6f).AirConditioner();
        return plot.Finish(store);
    }

    private static void Rack(Sketch ground)
    {
        ground
            .Paint(Paints.Chrome)
            .Tube(0.04f, [new(-1.3f, 0, 0), new(-1.3f, 1.7f, 0), new(1.3f, 1.7f, 0), new(1.3f, 0, 0)], sides: 4);
        Paint[] cloths = [Paints.Red, Paints.Iron, Paints.Yellow, Paints.Teal];
        // The outer shirts hang 0.87 from the middle and, turned by 40 degrees, reach 0.4 further,
        // to 1.27, just inside the posts at 1.3. Their necks end at 1.25 + 0.4 = 1.65, right under
        // the rail.
        foreach (var (index, hanger) in ground.Up(1.25f).Row(cloths.Length, 0.58f).Index())
        {
            hanger.Turn(-40).Paint(cloths[index]).Garment();
        }
    }

    private static void Garment(this Sketch chest)
    {
        Vector2[] half = [new(0.15f, 0.4f), new(0.52f, 0.2f), new(0.4f, 0), new(0.27f, 0.08f), new(0.27f, -0.5f)];
        // The right half runs from neck to hem. The mirrored half is reversed to run from hem to
        // neck, so the ten points form one loop; without that the outline would cross itself.
        chest.Extrude(0.08f, [.. half, .. half.Select(point => point with { X = -point.X }).Reverse()]);
    }

    private static void Boot(Sketch sole)
    {
        sole.Paint(Paints.DarkWood).At(-0.6f, 0, 0).Block(0.8f, 0.4f, 0.9f).At(1.45f, 0, 0).Block(1.5f, 0.16f, 0.9f);
        sole.Paint(Paints.Rust.Shade(1.25f))
            .Extrude(
                0.85f,
                new(-1, 0.4f),
                new(-0.95f, 1.4f),
                new(0.1f, 1.4f),
                new(0.6f, 0.8f),
                new(1.65f, 0.5f),
                new(1.6f, 0.16f),
                new(0.3f, 0.16f),
                new(-0.2f, 0.4f)
            );
        // The shaft starts at 1.3, below the upper's top edge at 1.4, so no gap shows between
        // them.
        sole.At(-0.42f, 1.3f, 0)
            .Loft(
                8,
                new Ring(0, 0.58f, 0.48f) { Paint = Paints.Timber },
                new Ring(1.3f, 0.72f, 0.56f) { Paint = Paints.Red },
                new Ring(1.6f, 0.76f, 0.6f) { Paint = Paints.Rubber }
            );
        sole.Paint(Paints.Brass).At(-1.2f, 0.75f, 0).Turn(90).Disc(0.26f, 0.08f, 5);
    }
}
