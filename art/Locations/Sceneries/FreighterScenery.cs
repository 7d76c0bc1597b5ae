using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>The deck of a freighter, among containers.</summary>
public static class FreighterScenery
{
    private const float Rail = 9;
    private const float Waterline = -5;

    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Light.HorizonColor = Color.Hex(0xE8CCB4);
        Paint deck = 0x4C7064;
        set.At(0, Rail - 12).Chequers(deck, deck.Shade(0.93f), 50, 8, 3);
        set.Ground.Mottle(deck.Mix(Paints.Rust, 0.2f)).At(0, 0.012f, 4).Paint(Paints.RoadYellow).Floor(60, 0.16f);
        var rail = set.At(0, Rail).Paint(Paints.Cream).Railing(150, 1.1f, 1.5f).Block(150, 0.25f, 0.2f);
        rail.At(0.5f, 0.75f, -0.12f).Turn(90).Paint(Paints.Orange).Arc(0.42f, 0.14f, 0.16f, segments: 10);
        Sea(set.Ground.Up(Waterline));

        set.At(-7.6f, 6.8f).Container(Paints.Red, 6).At(-1, 2.35f, 0.2f).Container(Paints.Blue, 6);
        set.At(-14, 6.6f).Container(Paints.Orange, 6).Up(2.35f).At(-1.2f, 0, 0).Container(Paints.Teal, 6);
        set.At(4.4f, 7.4f).Container(Paints.Yellow, 4);
        var bridge = set.At(11.6f, 7)
            .Volume(Paints.Cream, 8, 5.2f, 3.6f)
            .SeenFromLeft()
            .Slabbed(Paints.Blue)
            .Band(Paints.Blue, 2.7f);
        bridge.Front.At(-2.6f, 0, 0).Door(Paints.Steel).At(2.6f, 4.2f, 0).ShowWindow(7, 0.9f);
        bridge.Front.At(-1.8f, 3.15f, -0.07f).Placard("MARY LOU", Paints.Cream, Paints.Blue, 2.6f, 0.6f);
        foreach (var porthole in bridge.Front.At(1, 1.7f, 0).Row(4, 1.4f))
        {
            porthole.Turn(90).Paint(Paints.Brass).Disc(0.36f, 0.1f).Paint(Paints.LitWindow).Disc(0.27f, 0.14f);
        }
        foreach (var bollard in set.At(-2.4f, 6).Paint(Paints.Iron).Row(2, 0.9f))
        {
            bollard.Loft(8, new(0, 0.22f), new(0.55f, 0.2f), new(0.6f, 0.32f), new(0.72f, 0.3f));
        }
        set.At(1.2f, 5.6f)
            .Paint(Paints.Red)
            .Tube(0.26f, [new(0, 0, 0), new(0, 1.3f, 0), new(-0.2f, 1.65f, -0.5f)], 0.42f, 8);
        return set.Finish();
    }

    private static void Sea(Sketch water)
    {
        water.Land(new Paint(Color.Hex(0x2C78A0), Gloss: 0.3f));
        foreach (var column in water.At(0, 0.05f, 80).Paint(0xA8D0DC).Row(70, 2.4f))
        {
            var dice = column.Dice();
            column.At(0, 0, dice.Spread(55)).Floor(dice.Between(1.5f, 5), 0.5f);
        }
        var ship = water.At(-6, 0, 150).Shadowless().Paint(Paints.Wine).Taper(new(30, 6), new(36, 6), 3.5f).Up(3.5f);
        ship.Paint(Paints.Cream).At(12, 0, 0).Block(5, 6, 5).Paint(Paints.Orange).At(-14, 0, 0).Block(18, 2.6f, 5);
        water.At(60, 0, 240).Mesa(50, 14).At(-150, 0, 20).Mesa(40, 10);
    }
}
