/*
 * Builds a bridge deck at ground level and a dry river bed 7 below it. Road, pavement, girder and
 * railing are placed from the set, while land, mesas, scrub and river hang on the lowered bed
 * sketch and so share its depth. Girder repeats one bay of the truss ten times.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A red steel bridge over the dry river.</summary>
public static class BridgeScenery
{
    private const float Span = 6;
    private const float Side = 5.4f;
    private const float Riverbed = -7;

    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Light.Haze = (40, 330);
        set.At(0, -3).Road(120, 15).At(0, 0, 8.4f).Pavement(120, 1.8f);
        set.Ground.Mottle(Paints.Asphalt, 30, 9);
        // Joints come every two spans, which puts them in line with posts of the girder, such as
        // those at x = 6 and 18.
        foreach (var joint in set.At(0, -3).Up(0.02f).Paint(Paints.Iron).Row(6, 2 * Span))
        {
            joint.Floor(0.2f, 15);
        }
        Girder(set.At(0, Side).Paint(Paints.Red.Shade(0.85f)));
        set.At(0, Side + 0.7f).Paint(Paints.Steel).Railing(60, 1.1f, 1.5f);
        set.At(-3, Side - 0.3f).Up(3.6f).Placard("DRY RIVER", Paints.Cream, Paints.Baize, 3, 0.8f);
        set.At(7.8f, 4.1f).TrafficCone().At(0.9f, 0, -0.2f).TrafficCone();

        var bed = set.Ground.Up(Riverbed).Land(Paints.Sand.Shade(1.08f)).Mesas();
        bed.At(0, 0, 55).Scrub(20, 40, 40);
        foreach (var (index, reach) in bed.At(0, 0, 70).Row(5, 0, 0, 24).Index())
        {
            // Odd and even reaches alternate between x = 4 and -3 and turn 15 degrees opposite
            // ways, so the river winds. Each is laid 0.03 higher than the last, which keeps
            // overlapping pieces from sharing a plane.
            var bend = reach.At(index % 2 * 7 - 3, 0, 0);
            bend.Paint(Paints.Plaster.Shade(1.15f)).Up(0.05f + index * 0.03f).Turn(index % 2 * 30 - 15).Floor(12, 30);
            foreach (var bank in bend.Row(2, 56))
            {
                bank.Mesa(17, bank.Dice().Between(8, 12));
            }
        }
        return set.Finish();
    }

    private static void Girder(Sketch foot)
    {
        const float Height = 5.2f;
        // The second step is relative to the top chord: 5.2 + 0.35 - 5.2 puts the lower one at
        // 0.35.
        foot.Up(Height).Box(10 * Span, 0.5f, 0.5f).Up(0.35f - Height).Box(10 * Span, 0.45f, 0.5f);
        foreach (var bay in foot.Row(10, Span))
        {
            bay.At(Span / 2, 0, 0).Block(0.3f, Height, 0.3f);
            foreach (var half in bay.BothSides())
            {
                half.Beam(new(Span / 2, 0.4f, 0), new(0, Height, 0), 0.32f, 0.36f);
            }
            // The chords reach 0.25 forward, so the gusset at -0.26 shows in front of them.
            var gusset = bay.At(Span / 2, 0.75f, -0.26f).Plate(1.3f, 0.9f, 0.04f);
            foreach (var rivet in gusset.Paint(Paints.Wine).At(0, 0, -0.06f).Row(4, 0.3f))
            {
                rivet.Up(0.25f).Panel(0.09f, 0.09f).Up(-0.5f).Panel(0.09f, 0.09f);
            }
        }
    }
}
