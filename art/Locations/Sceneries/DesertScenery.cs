/*
 * Composes open sand with scrub, rocks, a wreck, a stone arch and a skeleton. Land and mesas come
 * first, then props from near to far, and Bones adds the skeleton close to the front before Build
 * returns the finished set.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>Open sand under a stone arch, with cacti, bones and mesas.</summary>
public static class DesertScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Land(Paints.Sand).Mottle(Paints.Sand).Mesas();
        // The ruts lie at 0.012, above the sand patches, whose tops reach 0.006.
        foreach (var rut in set.At(0, 1).Paint(Paints.Sand.Shade(0.88f)).Up(0.012f).Row(2, 0, 0, 1.6f))
        {
            rut.Floor(120, 0.3f);
        }
        set.At(0, 9).Scrub(22, 44, 7);
        set.At(0, 30).Scrub(36, 100, 30);
        set.At(-7.5f, 5.6f).Cactus(4).At(1.4f, 0, 0.6f).Rock(1.2f);
        set.At(8.6f, 6.4f).Cactus(3.4f).At(-4, 0, 4).Turn(20).Wreck(Paints.Teal);
        var arch = set.At(-9, 34).Turn(-75).Paint(Paints.Brick.Mix(Paints.Adobe, 0.4f));
        arch.Scale(1, 1.15f, 1).Arc(7, 3.4f, 2.2f, -95, 95, 7, 0.7f);
        set.At(-16, 33).Rock(3.5f).At(14, 0, 2).Rock(3);
        set.At(24, 48).Mesa(13, 12);
        Bones(set.At(-1.5f, 5.4f).Turn(-15).Paint(Paints.Cream));
        return set.Finish();
    }

    private static void Bones(Sketch ground)
    {
        foreach (var (index, rib) in ground.Row(5, 0.3f).Index())
        {
            // The radius peaks at ribs 1 and 2 with 0.7, is 0.6 at ribs 0 and 3, and falls to 0.5
            // at rib 4.
            rib.Arc(0.75f - MathF.Abs(index - 1.5f) * 0.1f, 0.08f, 0.07f, -90, 90, 6);
        }
        var skull = ground.At(1.5f, 0.35f, -0.3f).Pitch(-120).Taper(new(0.45f, 0.3f), new(0.2f, 0.16f), 0.6f);
        foreach (var side in skull.BothSides())
        {
            side.Tube(0.07f, [new(0.2f, 0.05f, 0), new(0.6f, 0, 0), new(0.75f, -0.3f, 0.2f)], 0.01f, 4);
        }
    }
}
