/*
 * Makes the sign for a lot that is for sale, and the scaffolding with its crane for one under
 * construction. ForSaleSign keeps one prop per text and hands it out again. Around measures the
 * building's bounds, draws scaffold, barriers and mast into a single model, and hangs the jib
 * below it as a node of its own, since only the jib moves. The player on the outer node runs the
 * swing.
 */
using Brask.Art.Kit;

namespace Brask.Art.District;

/// <summary>What stands on a lot before and while it is built on.</summary>
public static class Worksite
{
    private const float Clearance = 0.35f;
    private const float DeckWidth = 0.8f;
    private const float Storey = 2.6f;
    private const float Bay = 2.6f;

    private static readonly Paint CraneYellow = 0xF0B428;
    private static readonly Dictionary<string, Prop> Signs = [];

    /// <summary>
    /// Fits the board, 5.2 wide, whatever the text, because the lettering is held within the
    /// poster's width.
    /// </summary>
    public static Bounds SignBounds => new(new(-2.6f, 0, -0.3f), new(2.6f, 4, 0.3f));

    public static Prop ForSaleSign(string text)
    {
        if (!Signs.TryGetValue(text, out var sign))
        {
            var site = Sketch.New();
            foreach (var post in site.Paint(Paints.Wood).At(0, 0, 0.15f).Row(2, 4))
            {
                post.Block(0.24f, 4.1f, 0.24f);
            }
            var board = site.Up(2.8f).Roll(2);
            board.Paint(Paints.Cream).Box(5.2f, 2.2f, 0.12f);
            board
                .At(0, 0, -0.08f)
                .Poster(
                    4.9f,
                    1.9f,
                    painter =>
                    {
                        painter.Clear(Paints.Red.Color);
                        painter.Text(
                            text,
                            painter.Bounds.Center,
                            new Lettering(Font.Heading, painter.Height * 0.7f, Paints.Cream.Color)
                            {
                                MaxWidth = painter.Width * 0.88f,
                            }
                        );
                    },
                    glow: 0.6f
                );
            Signs[text] = sign = site.ToProp();
        }
        return sign;
    }

    /// <summary>Scaffolding on the two walls that are seen, barriers, and a crane that swings.</summary>
    public static Node Around(Bounds body)
    {
        var foot = body.Center with { Y = 0 };
        var site = Sketch.New().At(foot);
        // Clearance counts twice, once for each side. The height is taken from the top of the
        // body, as the site starts at ground level.
        var (width, height, depth) = (body.Size.X + 2 * Clearance, body.Max.Y + 0.6f, body.Size.Z + 2 * Clearance);
        foreach (var (wall, length) in site.Walls(width, depth)[..2])
        {
            Scaffold(wall, length, height);
        }

        // Beyond the scaffold's deck, so that barriers and cones stand clear of its outer poles.
        var street = site.At(0, 0, -depth / 2 - DeckWidth - 0.7f);
        foreach (var place in street.Row(2, width * 0.6f))
        {
            Barrier(place);
            place.At(1.8f, 0, -0.1f).Paint(Paints.Orange).Block(0.5f, 0.18f, 0.5f).Cone(0.22f, 0.85f, 6);
        }

        var mastHeight = height + 4;
        // The back corner on the -x side, away from the two scaffolded walls.
        var mast = site.At(0.3f - width / 2, 0, depth / 2 - 0.3f);
        Mast(mast, mastHeight);
        // Locate turns the top of the mast into the coordinates of the whole model, where the jib
        // is placed. Its reach follows the shorter side of the site.
        var jib = Jib(MathF.Min(width, depth) * 0.8f).Placed(mast.Locate(Vector3.UnitY * mastHeight));
        // Rests at 75 degrees from second 5 to 6 and at 5 degrees from 11 to 12. The loop thus
        // ends in the pose in which it begins.
        var swing = Clip.Loop("Swing", 12)
            .Turn(
                jib,
                (0, new Vector3(0, 5, 0)),
                (5, new Vector3(0, 75, 0), Ease.InOut),
                (6, new Vector3(0, 75, 0)),
                (11, new Vector3(0, 5, 0), Ease.InOut)
            );
        return site.ToNode("Scaffolding")
            .Containing(jib)
            .With(new ClipPlayer { Clip = swing, PlaysWhenEnabled = true }, BoxCollider.Around(body));
    }

    private static void Scaffold(Sketch wall, float length, float height)
    {
        // Fits whole bays to the wall: 14.7 / 2.6 rounds to 6 bays of 2.45. A short wall still
        // gets one, which also avoids dividing by zero.
        var bays = Math.Max(1, (int)MathF.Round(length / Bay));
        var step = length / bays;
        var steel = wall.Paint(Paints.Steel);
        // One more pole than there are bays, as both ends need one. The second block is the outer
        // pole, a deck's width from the wall.
        foreach (var pole in steel.Row(bays + 1, step))
        {
            pole.Block(0.12f, height + 0.6f, 0.12f).At(0, 0, -DeckWidth).Block(0.12f, height + 0.6f, 0.12f);
        }

        var dice = wall.Dice();
        // Starts one storey up and stops below the height: 7.6 gives decks at 2.6 and 5.2.
        for (var level = Storey; level < height; level += Storey)
        {
            wall.Paint(Paints.Adobe).At(0, level, -DeckWidth / 2).Box(length + 0.4f, 0.1f, DeckWidth);
            wall.Paint(CraneYellow).At(0, level + 0.9f, -DeckWidth).Box(length, 0.1f, 0.1f);
            foreach (var bay in steel.At(0, level, -DeckWidth).Row(bays, step))
            {
                if (dice.Chance(0.3f))
                {
                    bay.Paint(Paints.Blue).At(0, -0.8f, -0.08f).Panel(step - 0.2f, 1.5f);
                }
                else if (dice.Chance(0.6f))
                {
                    bay.Beam(new(-step / 2, -Storey, 0), new(step / 2, 0, 0), 0.08f);
                }
            }
        }
    }

    private static void Barrier(Sketch ground)
    {
        foreach (var leg in ground.Paint(Paints.Iron).Row(2, 1.9f))
        {
            leg.Taper(new(0.12f, 0.6f), new(0.12f, 0.1f), 1.1f);
        }
        // Five stripes, each as wide as the spacing, join into a plank of 2.4 with red at both
        // ends.
        foreach (var (index, stripe) in ground.At(0, 0.9f, -0.15f).Row(5, 0.48f).Index())
        {
            stripe.Paint(index % 2 == 0 ? Paints.Red : Paints.Cream).Box(0.48f, 0.4f, 0.08f);
        }
    }

    private static void Mast(Sketch ground, float height)
    {
        const float Side = 0.7f;
        foreach (var face in ground.Paint(CraneYellow).Around(4))
        {
            face.At(Side / 2, 0, Side / 2).Block(0.12f, height, 0.12f);
            // Braces are one unit high, and the cast drops the rest: a mast of 11.6 gets 11 on
            // each face.
            for (var rung = 0; rung < (int)height; rung++)
            {
                // Changes sides with each rung, so a brace starts where the one below ended and
                // they form a zigzag.
                var from = rung % 2 == 0 ? Side / 2 : -Side / 2;
                face.Beam(new(from, rung, Side / 2), new(-from, rung + 1, Side / 2), 0.07f);
            }
        }
    }

    // It casts no shadow, since that would have to be redrawn in every frame.
    private static Node Jib(float reach)
    {
        var jib = Sketch.New().Shadowless().Paint(CraneYellow);
        // The origin is the pivot on the mast. The shifted centre makes the beam run from -2.2,
        // behind the counterweight, to exactly reach.
        jib.At(reach / 2 - 1.1f, 0.2f, 0).Box(reach + 2.2f, 0.36f, 0.42f);
        jib.Taper(new(0.6f, 0.6f), new(0.12f, 0.12f), 1.9f);
        jib.Paint(Paints.Concrete).At(-1.9f, -0.5f, 0).Block(0.9f, 1.1f, 0.8f);
        jib.At(0.5f, -0.8f, -0.5f).Box(0.9f, 0.9f, 0.7f).Paint(Paints.DarkGlass).Up(0.1f).Box(0.94f, 0.4f, 0.74f);
        var cable = jib.Paint(Paints.Iron);
        cable.Beam(new(0, 1.9f, 0), new(reach * 0.8f, 0.4f, 0), 0.06f).Beam(new(0, 1.9f, 0), new(-2, 0.5f, 0), 0.06f);
        // The load's cable hangs 0.4 short of the tip, and the girder below uses the same x to
        // stay on its end.
        cable.Beam(new(reach - 0.4f, 0, 0), new(reach - 0.4f, -1.9f, 0), 0.06f);
        jib.Paint(Paints.Rust).At(reach - 0.4f, -2, 0).Box(0.35f, 0.3f, 2.6f);
        return jib.ToNode("Jib");
    }
}
