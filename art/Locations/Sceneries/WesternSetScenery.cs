/*
 * Models a row of propped-up facades on open land, with two lamps and a camera facing them. Build
 * places everything on one Set and ends with Set.Finish, which gives the node. FalseFront draws
 * one facade from its foot, while StudioLamp and FilmCamera both start from Tripod and build on
 * the sketch at its top.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>The false fronts of an abandoned western set, with its lamps and camera still standing.</summary>
public static class WesternSetScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Land(Paints.Adobe.Mix(Paints.Sand, 0.5f)).Mottle(Paints.Adobe.Mix(Paints.Sand, 0.5f)).Mesas();
        (string Name, Paint Paint)[] fronts =
        [
            ("STABLES", Paints.Rust),
            ("SHERIFF", Paints.Teal),
            ("SALOON", Paints.Brick),
            ("HOTEL", Paints.Timber),
            ("UNDERTAKER", Paints.Slate),
        ];
        // The 2 is the middle index of five fronts, so the turns run 14, 7, 0, -7, -14 and the row
        // curves. A longer or shorter list needs another middle.
        foreach (var (index, place) in set.At(0, 8).Row(fronts.Length, 7.2f).Index())
        {
            FalseFront(place.Turn((index - 2) * -7).Paint(fronts[index].Paint), fronts[index].Name);
        }
        set.At(0, 26).Scrub(26, 80, 16);
        StudioLamp(set.At(-8, 4.6f).Turn(-35));
        StudioLamp(set.At(8.8f, 4.8f).Turn(35));
        FilmCamera(set.At(-3.6f, 4.8f));
        set.At(-5.2f, 4.9f).Turn(-20).Chair(Paints.Red);
        set.At(3.4f, 5.6f).Barrel(Paints.Wood).At(0.9f, 0, 0.1f).Crate();
        return set.Finish();
    }

    private static void FalseFront(Sketch foot, string name)
    {
        const float Width = 5.4f;
        // The second block is narrower but rises to 5, which gives the stepped top. Being 0.02
        // thinner, it shares no face with the first.
        foot.Block(Width, 4.3f, 0.16f).Block(Width * 0.55f, 5, 0.14f);
        // Half the thickness of 0.16 leads to the front face, towards -z; the beams below run
        // towards +z and so prop the wall from behind.
        var wall = foot.At(0, 0, -0.08f).Boarding(Width, 4.3f);
        wall.Door(Paints.Wood)
            .Up(1.6f)
            .Windows(2, 3.3f, 0)
            .Up(2.15f)
            .Placard(name, Paints.DarkWood, Paints.Cream, 3.6f, 0.85f);
        wall.At(0, 0, -0.8f)
            .Shelter(Paints.Wood, Width - 0.4f, 2.85f, 1.1f)
            .Paint(Paints.Wood)
            .Block(Width, 0.14f, 1.6f);
        foreach (var side in foot.Paint(Paints.Timber).BothSides())
        {
            side.Beam(new(Width / 2 - 0.1f, 3.8f, 0.1f), new(Width / 2 + 0.9f, 0, 2.8f), 0.14f);
        }
    }

    private static Sketch Tripod(Sketch ground, float height)
    {
        foreach (var leg in ground.Paint(Paints.Iron).Around(3))
        {
            leg.Rod(new(0, 0, 0.55f), new(0, 1.3f, 0), 0.07f);
        }
        // The legs meet at 1.3 and the post starts at 1.2, so they overlap without a gap. The
        // height must be above 1.2; the result is the top of the post.
        return ground.Paint(Paints.Iron).Rod(new(0, 1.2f, 0), new(0, height, 0), 0.08f).Up(height);
    }

    private static void StudioLamp(Sketch ground)
    {
        // A pitch of 105 degrees from upright points the lamp 15 degrees below level. The Up that
        // follows runs along the tilted axis, to the open end where light and flaps go.
        var head = Tripod(ground, 2.9f).Pitch(-105).Cylinder(0.42f, 0.55f).Up(0.55f);
        head.Paint(Paints.Lamplight).Cylinder(0.36f, 0.02f);
        foreach (var flap in head.Around(4))
        {
            flap.At(0, 0.15f, 0.5f).Pitch(35).Box(0.65f, 0.4f, 0.02f);
        }
    }

    private static void FilmCamera(Sketch ground)
    {
        var body = Tripod(ground, 1.5f)
            .Block(0.75f, 0.45f, 0.35f)
            .Limb(new(0.35f, 0.22f, 0), new(0.8f, 0.22f, 0), 0.1f, 0.2f);
        foreach (var reel in body.Up(0.7f).Row(2, 0.54f))
        {
            reel.Turn(90).Disc(0.28f, 0.12f, 10).Paint(Paints.Steel).Disc(0.1f, 0.16f, 6);
        }
    }
}
