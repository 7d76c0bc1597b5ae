/*
 * Models the cash store from stacked containers, in units of one Tier. The open vault full of
 * banknotes is there from the start; later stages add containers beside and above it, then a
 * gantry over the stack. Sign and bounds rise with the stage, so a change to the stacking must be
 * carried into both.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>One container full of banknotes, then a stack of them under a gantry.</summary>
internal static class CashContainerModel
{
    private const float Tier = 2.35f;

    private static readonly Paint Banknotes = 0x62B058;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete.Shade(0.85f), 13, 11);
        // Turned to lay the container along z and then back, so that what is placed from the vault
        // uses the plot's axes. Its open end is therefore at -3, half its length.
        var vault = plot.At(-3.2f, 0.6f).Turn(90).Container(Paints.Baize, 6).Turn(-90);
        OpenEnd(vault.At(0, 0, -3));
        plot.At(-0.6f, -4).Turn(15).Pallet(Banknotes, 0.6f);
        plot.At(4.8f, -4).Barrel(Paints.Blue);

        if (plot.Stage >= 2)
        {
            plot.At(1.8f, 2.6f).Container(Paints.Blue, 6).At(-1.8f, Tier, 0).Container(Paints.Orange, 7);
            plot.At(2, -0.4f).Container(Paints.Red, 5.5f);
            plot.At(1, -3.6f).Pallet(Banknotes);
        }
        if (plot.Stage == 3)
        {
            plot.At(-0.5f, -0.2f).Up(Tier).Container(Paints.Teal, 7);
            plot.At(0.6f, 2.5f).Up(2 * Tier).Container(Paints.Baize, 6);
            Gantry(plot.At(0, 0.6f).Paint(Paints.Yellow));
            plot.At(3.4f, -3.7f).Turn(180).Forklift();
        }
        var top = plot.ByStage(vault.Up(Tier), plot.At(0, 1.6f).Up(2 * Tier), plot.At(-0.5f, -1.1f).Up(2 * Tier));
        top.RaisedSign("CASH", Paints.Lime, 3.8f, 1.3f, 0.2f).At(2.8f, 0.85f, 0).Emblem(plot.Icon, Paints.Lime, 0.85f);
        // The top is one unit above the tiers: 3.35, 5.7 and 8.05 for the three stages.
        return plot.Finish(new Bounds(new(-4.6f, 0, -2.6f), new(plot.ByStage(0, 5, 5), plot.Stage * Tier + 1, 3.8f)));
    }

    private static void OpenEnd(Sketch end)
    {
        end.Paint(Paints.LitWindow.Shade(0.8f)).At(0, 1.15f, -0.03f).Panel(2, 2);
        foreach (var side in end.BothSides())
        {
            // The order matters: go to the hinge, turn, then move half the door's width out, so
            // that it swings about its edge and not its middle.
            side.At(1.15f, 0, 0).Turn(35).At(0.55f, 0, 0).Paint(Paints.Baize).Block(1.1f, 2.25f, 0.08f);
        }
        end.At(0, 0, -0.5f).Pallet(Banknotes, 1.1f);
    }

    private static void Gantry(Sketch ground)
    {
        const float Height = 9.5f;
        foreach (var leg in ground.Row(2, 11.6f))
        {
            leg.Truss(Height, 1.1f, 0.7f, 0.16f);
        }
        // The beam is 12.8 long over legs 11.6 apart, so it juts out 0.6 beyond each leg's middle.
        // At 9.5 it clears the three tiers, which end at 7.05.
        var hoist = ground.Up(Height).Block(12.8f, 0.7f, 0.9f).At(3.8f, 0, 0).Paint(Paints.Iron).Box(1.2f, 0.6f, 1.2f);
        hoist.Rod(default, new(0, -2, 0), 0.08f).Up(-3.1f).Pallet(Banknotes);
    }
}
