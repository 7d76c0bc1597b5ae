/*
 * Assembles the clinic for the plot's stage. Build picks sizes by stage, raises the main block
 * through Ward and dresses the Volume it gets back; from stage 2 it calls Ward again for a wing,
 * whose roof HelicopterDeck needs at stage 3. Negative z leads out from a front wall, so porch,
 * sign and posts have negative offsets. Finish is given the main block alone, not the wing.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A white block that gains floors, an ambulance and a helicopter deck.</summary>
internal static class ClinicModel
{
    private static readonly Paint White = 0xE4E6E4;
    private static readonly Paint Mint = 0x2CB4B0;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete.Shade(1.1f), 14, 11.4f);
        var (width, floors) = plot.ByStage((7f, 1), (7.6f, 2), (7.6f, 4));
        var ward = Ward(plot.At(-2.6f, 2), width, floors, 6.6f);
        var porch = ward.Front.Paint(Mint).At(0, 2.6f, -0.9f).Box(5, 0.25f, 1.8f);
        porch.At(0, 0.1f, -0.8f).RaisedSign("CLINIC", Paints.Aqua, 4.2f, 1.1f, 0);
        ward.Front.Up(1.15f).Paint(White).Plate(2.6f, 2.3f, 0.12f).At(0, 0, -0.12f).ShowWindow(2.2f, 2.1f);
        foreach (var post in ward.Front.Paint(White).At(0, 0, -1.6f).Row(2, 4.5f))
        {
            post.Block(0.18f, 2.5f, 0.18f);
        }
        var cross = ward.Top.At(width / 2 - 1.6f, 1.6f, -2.4f).Paint(Paints.Aqua.Glowing(0.8f));
        // The bars differ in depth, 0.5 against 0.54, because equal faces would share a plane
        // where they cross and flicker.
        cross.Box(2.6f, 0.9f, 0.5f).Box(0.9f, 2.6f, 0.54f);
        ward.Top.At(-2, 0.28f, 1).AirConditioner().At(1.6f, 0, 0.6f).Vent();
        plot.At(-5.2f, -4.9f).Hedge(3);

        if (plot.Stage >= 2)
        {
            // At width 7.6 the main block ends at x = -2.6 + 3.8 = 1.2, just where this wing
            // begins (3.9 - 2.7), so moving or resizing one means adjusting the other.
            var wing = Ward(plot.At(3.9f, 2.4f), 5.4f, plot.Stage - 1, 5.6f);
            plot.At(3.8f, -3.4f).Up(0.05f).Turn(-15).Van(White, Paints.Red);
            if (plot.Stage == 3)
            {
                HelicopterDeck(wing.Top.Up(0.28f));
            }
        }
        return plot.Finish(ward);
    }

    private static Volume Ward(Sketch site, float width, int floors, float depth)
    {
        const float Floor = 2.7f;
        // Four floors give 4 * 2.7 + 0.6 = 11.4. The extra 0.6 leaves wall above the last band,
        // which sits at 10.9.
        var ward = site.Volume(White, width, floors * Floor + 0.6f, depth).Slabbed(White, 0.15f);
        for (var floor = 0; floor < floors; floor++)
        {
            var glass = floor % 2 == 0 ? Paints.LitWindow : new Paint(Color.Hex(0x9CDCF0), Glow: 0.8f);
            ward.Band(Mint, (floor + 1) * Floor + 0.1f, 0.3f);
            ward.Front.Up(floor * Floor + 1.7f).ShowWindow(width - 1, 1.1f, glass);
            ward.Right.Up(floor * Floor + 1.7f).ShowWindow(depth - 1.2f, 1.1f, glass);
        }
        return ward;
    }

    private static void HelicopterDeck(Sketch roof)
    {
        // The slate disc is 0.02 taller than the yellow one and 0.25 smaller in radius, so yellow
        // shows only as a rim.
        var deck = roof.Paint(Paints.Yellow)
            .Cylinder(2.7f, 0.35f, 12)
            .Paint(Paints.Slate)
            .Cylinder(2.45f, 0.37f, 12)
            .Up(0.37f);
        var body = deck.Turn(25).Up(0.95f).Paint(Paints.Red.Glossy());
        body.Scale(1.6f, 0.95f, 0.9f).Ball(0.75f);
        body.Paint(Paints.DarkGlass).At(0.6f, 0.12f, 0).Ball(0.6f, 6);
        body.Limb(new(-0.8f, 0.1f, 0), new(-2.8f, 0.4f, 0), 0.25f, 0.08f, 4)
            .At(-2.8f, 0.65f, 0)
            .Box(0.35f, 0.8f, 0.08f);
        body.Paint(Paints.Iron)
            .Up(0.65f)
            .Block(0.14f, 0.3f, 0.14f)
            .Up(0.3f)
            .Turn(30)
            .Box(4.6f, 0.05f, 0.22f)
            .Box(0.22f, 0.06f, 4.6f);
        foreach (var skid in body.Paint(Paints.Iron).Up(-0.8f).Row(2, 0, 0, 1))
        {
            skid.Box(1.9f, 0.25f, 0.08f);
        }
    }
}
