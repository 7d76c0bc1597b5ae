using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A street of bungalows, each with a for-sale sign.</summary>
public static class SuburbScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Roadside(Paints.Sand.Mix(Paints.Olive, 0.3f)).Mesas();
        set.At(0, 5).Pavement(70, 1.6f);
        Paint[] paints = [Paints.Plaster, 0xA8C8A0, 0xE0A898, 0xA0C0D8, 0xE8D08C, 0xC0A8D0, Paints.Cream];
        foreach (var (index, lot) in set.At(0, 6).Row(paints.Length, 9.4f).Index())
        {
            Bungalow(lot, paints[index], isGabled: index % 2 == 1);
        }
        set.At(-4.8f, 9.4f).Turn(80).Saloon(Paints.Red);
        set.At(4.8f, 12).Palm(5.4f).At(-19, 0, 0).Palm(6);
        set.At(0, 19).PowerLine(7);
        return set.Finish();
    }

    private static void Bungalow(Sketch gate, Paint paint, bool isGabled)
    {
        var house = gate.At(0, 0, 7).Volume(paint, 7, 2.9f, 6);
        house = gate.Locate().X > 0 ? house.SeenFromLeft() : house;
        house = isGabled ? house.Gabled(Paints.Slate, 1.8f) : house.Hipped(Paints.Rust, 1.6f, 3);
        house
            .Boards()
            .Front.Door(Paints.Wine)
            .Up(1.6f)
            .Windows(2, 4.2f, 0.2f)
            .Up(1.05f)
            .Awning(2, Paints.Teal, 0.8f, 0.3f);
        house.Front.At(2.6f, 0, -0.8f).Shrub(0.6f);
        gate.At(0, 0, 2).Apron(Paints.Concrete, 1.2f, 4);
        foreach (var side in gate.At(0, 0, 0.2f).Row(2, 4.2f))
        {
            side.PicketFence(2.9f);
        }
        var post = gate.At(-2.4f, 0, 1)
            .Paint(Paints.Cream)
            .Block(0.1f, 2.2f, 0.1f)
            .At(0.7f, 2.1f, 0)
            .Box(1.7f, 0.08f, 0.08f);
        post.At(0.1f, -0.42f, 0).Placard("FOR SALE", Paints.Cream, Paints.Red, 1.4f, 0.65f);
        gate.At(1, 0, -0.2f)
            .Paint(Paints.Wood)
            .Block(0.08f, 1.1f, 0.08f)
            .Up(1.2f)
            .Paint(Paints.Blue)
            .Bevelled(0.28f, 0.28f, 0.5f, 0.06f);
    }
}
