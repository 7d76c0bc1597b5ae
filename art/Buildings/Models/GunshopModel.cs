/*
 * Assembles the gun shop and the large revolver on its roof. Build sizes the shop by stage, spaces
 * its windows in proportion to the width, and passes Revolver a scaled spot on the ridge. Stage 2
 * adds a bunker with sandbags, and stage 3 a cannon in front of it. The bunker's base begins at x
 * = 2.9, just where the shop of width 9 ends, so the two must be moved together.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A log store with barred windows under a revolver that grows with it.</summary>
internal static class GunshopModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, -3.6f).Apron(Paints.Concrete, 13.6f, 4.4f);
        var (width, height) = plot.ByStage((6.4f, 3.4f), (9f, 4f), (9f, 6.2f));
        var shop = plot.At(-1.6f, 1.8f)
            .Volume(Paints.Wood, width, height, 6.6f)
            .Ridged(Paints.Olive.Shade(0.8f), 1.6f)
            .Boards()
            .Glazed();
        shop.Front.Door(Paints.Olive).Up(3).Awning(width - 0.4f, Paints.Orange, 1.1f, 0.4f);
        // Both factors scale with the wall: at width 6.4 the windows are 1.73 wide and start 0.99
        // from the middle, which leaves room for the door.
        foreach (var window in shop.Front.Up(1.5f).Row(2, width * 0.58f))
        {
            window.ShowWindow(width * 0.27f, 1.2f).Paint(Paints.Iron).Bars(width * 0.27f, 1.3f);
        }
        shop.Top.At(0, 0, -3.5f).RaisedSign("GUNS", Paints.Orange, 4.2f, 1.35f, 0.1f);
        // The ridge rises 1.6, so an offset of 1.5 sinks the grip slightly into the roof and
        // leaves no gap.
        Revolver(shop.Top.At(-0.4f, 1.5f, 0).Scale(plot.ByStage(0.7f, 1, 1.15f)));
        plot.At(-5.6f, -4.2f).Crate().At(1.2f, 0, -0.2f).Pallet(Paints.Olive, 0.5f);

        if (plot.Stage >= 2)
        {
            var bunker = plot.At(4.9f, 2).Paint(Paints.Concrete);
            var rise = plot.ByLaterStage(2.4f, 3.6f);
            bunker.Taper(new(4, 6), new(3.2f, 5.2f), rise).Up(rise).Vent();
            bunker
                .At(0, 0, -2.85f)
                .Paint(Paints.Olive)
                .Block(1.5f, 2, 0.5f)
                .At(0, 1.2f, -0.25f)
                .Emblem(plot.Icon, Paints.Orange, 0.55f);
            plot.At(4.6f, -5).Sandbags(3.6f, 2);
        }
        if (plot.Stage == 3)
        {
            // The lift equals the wheels' radius of 0.6, so they just touch the ground.
            var cannon = plot.At(4.4f, -3.2f).Turn(-60).Up(0.6f);
            cannon.Paint(Paints.Iron).Limb(new(0, 0.1f, 0.7f), new(0, 0.8f, -1.5f), 0.3f, 0.18f);
            foreach (var wheel in cannon.Paint(Paints.Red).Row(2, 0.95f))
            {
                wheel.Disc(0.6f, 0.14f, 10);
            }
        }
        return plot.Finish(shop);
    }

    private static void Revolver(Sketch butt)
    {
        butt.Paint(Paints.Rust)
            .Extrude(0.5f, new(-2.5f, 0), new(-2.2f, 1.2f), new(-1.6f, 1.9f), new(-1, 1.4f), new(-1.5f, 0));
        var steel = butt.Paint(Paints.Chrome);
        steel.Extrude(
            0.36f,
            new(-1.7f, 1.8f),
            new(-1.9f, 2.7f),
            new(-1.3f, 2.35f),
            new(0.5f, 2.45f),
            new(0.5f, 1.2f),
            new(-1.1f, 1.2f)
        );
        // The barrel is 2.8 long around x = 1.8, so it starts at 0.4, inside the frame that ends
        // at 0.5. The sight is placed from the barrel's middle and lands at 2.95, near the muzzle.
        steel.At(1.8f, 2.1f, 0).Disc(0.24f, 2.8f, 6).At(1.15f, 0.3f, 0).Box(0.25f, 0.25f, 0.1f);
        steel.Paint(Paints.Slate).At(-0.3f, 1.85f, 0).Disc(0.52f, 1.1f, 6);
        steel.At(-0.55f, 1.15f, 0).Turn(90).Arc(0.55f, 0.16f, 0.12f, 90, 270, 5);
    }
}
