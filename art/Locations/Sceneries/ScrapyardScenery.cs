using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>A gang's scrapyard: stacked wrecks and oil drums behind a tin wall.</summary>
public static class ScrapyardScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Dusk);
        set.Light.SkyLight = new(0.42f, 0.38f, 0.6f);
        set.Ground.Land(Paints.Rock).Mottle(Paints.Rock.Shade(0.9f)).Mesas();
        var dice = set.Ground.Dice();
        foreach (var sheet in set.At(0, 10).Row(36, 1.7f))
        {
            var height = dice.Between(2.4f, 3.1f);
            sheet
                .Paint(dice.Pick(Paints.Rust, Paints.Steel.Shade(0.7f), Paints.Teal))
                .Block(1.68f, height, 0.06f)
                .At(0, 0, -0.03f)
                .Ribbing(1.68f, height, 0.3f);
        }
        foreach (
            var (x, z, count) in new[]
            {
                (-8.2f, 6.4f, 4),
                (-4, 7.8f, 2),
                (4.6f, 7.6f, 3),
                (9, 6.2f, 4),
                (-13, 6.4f, 2),
                (13.6f, 6.6f, 2),
            }
        )
        {
            for (var level = 0; level < count; level++)
            {
                set.At(x + dice.Spread(0.3f), z)
                    .Up(level)
                    .Turn(dice.Pick(0, 180))
                    .Wreck(dice.Pick(Paints.Blue, Paints.Yellow, Paints.Red, Paints.Cream, Paints.Teal));
            }
        }
        set.At(0.2f, 9.6f).RaisedSign("LOBOS SALVAGE", Paints.Orange, 5.4f, 1.1f, 3);
        set.At(-1, 6.4f)
            .Barrel(Paints.Blue)
            .At(0.75f, 0, 0.2f)
            .Barrel(Paints.Red)
            .At(-0.35f, 0.92f, -0.1f)
            .Barrel(Paints.Yellow);
        set.At(1.6f, 6).Tyres(4).At(0.8f, 0, -0.5f).Tyres(2);
        set.Emit(set.At(-4.6f, 4.8f).Brazier(), ParticlePresets.Flames());

        var crane = set.At(-12, 22).Paint(Paints.Yellow);
        crane.Roll(-50).Truss(10.5f, 0.9f, bar: 0.16f);
        crane.Paint(Paints.Iron).At(8, 4.6f, 0).Rod(default, new(0, 2.2f, 0), 0.08f).Cylinder(0.9f, 0.35f);
        set.At(9, 20).Heap(Paints.Rust.Shade(0.7f), 7, 5.2f);
        return set.Finish();
    }
}
