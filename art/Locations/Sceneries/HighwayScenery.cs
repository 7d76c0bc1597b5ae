using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>
/// The open road of the ride-in and the standoff. It runs along x from -120 to 120 and is 9 m wide, with desert on both
/// sides, and is whole for a camera that looks along it or across it towards +z.
/// </summary>
public static class HighwayScenery
{
    private const float Length = 240;

    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Light.ShadowArea = new Bounds(new(-42, 0, -8), new(14, 6, 12));
        set.Ground.Paint(Paints.Sand).Up(-0.04f).Floor(900, 900);
        set.Ground.Road(Length, 9).Mesas().Turn(90).Mesas().Turn(180).Mesas();
        foreach (var edge in set.Ground.Paint(Paints.RoadWhite).Up(Facades.Layer).Row(2, 0, 0, 8.2f))
        {
            edge.Floor(Length, 0.14f);
        }
        set.At(0, 6.5f).PowerLine(11);
        set.At(-10, 14).Scrub(50, 140, 14);
        set.At(-10, -20).Scrub(24, 140, 12);
        set.At(-6, 8)
            .Paint(Paints.Steel)
            .Block(0.15f, 2, 0.15f)
            .At(0, 2.6f, -0.1f)
            .Placard("BRASK 5", Paints.Cream, Paints.Baize, 3.2f, 1.3f);
        return set.Finish();
    }
}
